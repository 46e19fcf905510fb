namespace Longshot.Engine.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> animates on its object.</summary>
public enum TweenAnimationKind
{
    /// <summary>The local scale, to <see cref="TweenAnimationSettings.EndValue"/>.</summary>
    Scale,

    /// <summary>The local position, to <see cref="TweenAnimationSettings.EndValue"/>.</summary>
    LocalMove,

    /// <summary>The alpha of the object's fadeable component, to <see cref="TweenAnimationSettings.EndAlpha"/>.</summary>
    Fade,
}
