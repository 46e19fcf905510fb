using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// A burnt patch under a blast: on its first frame after being switched on (once the effect stands where it
/// went off) it lies down on the scenery below, facing up out of it; with nothing close below it stays hidden.
/// </summary>
public sealed class ScorchMark : Behaviour
{
    public const float Size = 4.5f;
    public const float MaxDrop = 2.5f;

    private MeshRenderer? _renderer;
    private bool _placed;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void OnEnable()
    {
        _placed = false;
        if (_renderer is not null) _renderer.Enabled = false;
    }

    protected override void Update()
    {
        if (_placed) return;
        _placed = true;
        var from = Transform.Parent?.Position ?? Transform.Position;
        if (!Physics.Raycast(from + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var hit, MaxDrop + 0.3f, 1 << Layers.Default, QueryTriggerInteraction.Ignore)
            || hit.GameObject is not { IsStatic: true }) return;
        // The quad faces -z: turned so that -z points out of the surface, a hair above it.
        Transform.Position = hit.Point + hit.Normal * 0.03f;
        Transform.Rotation = Rotations.LookRotation(-hit.Normal, MathF.Abs(hit.Normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        Transform.LocalScale = new Vector3(Size);
        if (_renderer is not null) _renderer.Enabled = true;
    }
}
