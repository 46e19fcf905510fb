using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Weapons;

/// <summary>Turns its object slowly about the vertical and bobs it up and down, so a pickup on the ground catches the eye.</summary>
public sealed class Spinner : Behaviour
{
    private Vector3 _rest;

    public float DegreesPerSecond { get; set; } = 60f;

    /// <summary>How far above and below its resting place it floats.</summary>
    public float BobHeight { get; set; } = 0.05f;

    /// <summary>Seconds for one bob up and down.</summary>
    public float BobPeriod { get; set; } = 2f;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        float time = World.Clock.Time;
        Transform.LocalRotation = Rotations.FromEuler(0f, time * DegreesPerSecond % 360f, 0f);
        float bob = BobPeriod > 0f ? MathF.Sin(time * MathF.Tau / BobPeriod) * BobHeight : 0f;
        Transform.LocalPosition = _rest + new Vector3(0f, bob, 0f);
    }
}
