using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Effects;

/// <summary>Gives a muzzle flash a different turn and size each time it fires, so no two flashes look alike.</summary>
public sealed class MuzzleFlicker : Behaviour
{
    private readonly Random _random = new();
    private Vector3 _builtScale = Vector3.One;

    protected override void Awake() => _builtScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        float roll = (float)_random.NextDouble() * 360f;
        float size = 0.8f + (float)_random.NextDouble() * 0.45f;
        Transform.LocalRotation = Rotations.FromEuler(0f, 0f, roll);
        Transform.LocalScale = _builtScale * size;
    }
}
