using System.Numerics;

namespace Longshot.Engine.Tweening;

/// <summary>How a <see cref="TweenAnimation"/> plays, as a content builder sets it up.</summary>
public sealed record TweenAnimationSettings
{
    public TweenAnimationKind Kind { get; init; } = TweenAnimationKind.Scale;

    /// <summary>The scale or local position the animation ends at.</summary>
    public Vector3 EndValue { get; init; } = Vector3.One;

    /// <summary>The scale or local position it starts from; null starts from the value found when first played.</summary>
    public Vector3? StartValue { get; init; }

    /// <summary>The alpha a fade ends at.</summary>
    public float EndAlpha { get; init; }

    /// <summary>The alpha a fade starts from; null starts from the alpha found when first played.</summary>
    public float? StartAlpha { get; init; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; init; } = 1f;

    public float Delay { get; init; }

    public Ease Ease { get; init; } = Tween.DefaultEase;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; init; } = 1;

    public LoopType LoopType { get; init; } = LoopType.Restart;

    /// <summary>Plays from the start each time the component is enabled.</summary>
    public bool AutoPlay { get; init; } = true;

    /// <summary>Runs in real time, ignoring the time scale.</summary>
    public bool Unscaled { get; init; }
}
