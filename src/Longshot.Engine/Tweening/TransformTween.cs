using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Tweening;

/// <summary>
/// A tween of a transform's local scale or local position, whole or along one axis; the other axes stay free
/// for other tweens or code to move.
/// </summary>
public sealed class TransformTween : Tween
{
    private const int AllAxes = -1;

    private readonly Transform _transform;
    private readonly TransformTweenProperty _property;
    private readonly int _axis;
    private readonly Vector3 _end;
    private Vector3 _start;

    private TransformTween(Transform transform, TransformTweenProperty property, int axis, Vector3 end, float duration)
        : base(transform.GameObject.World.GetSystem<TweenSystem>(), duration, transform)
    {
        _transform = transform;
        _property = property;
        _axis = axis;
        _end = end;
    }

    internal static TransformTween Whole(Transform transform, TransformTweenProperty property, Vector3 end, float duration) =>
        new(transform, property, AllAxes, end, duration);

    /// <summary>Tweens one axis (0 = X, 1 = Y, 2 = Z) to <paramref name="end"/>.</summary>
    internal static TransformTween Axis(Transform transform, TransformTweenProperty property, int axis, float end, float duration) =>
        new(transform, property, axis, WithComponent(Vector3.Zero, axis, end), duration);

    private protected override void CaptureStart() => _start = Read();

    private protected override void Apply(float eased)
    {
        if (_axis == AllAxes)
        {
            Write(_start * (1f - eased) + _end * eased);
            return;
        }
        float value = Component(_start, _axis) * (1f - eased) + Component(_end, _axis) * eased;
        Write(WithComponent(Read(), _axis, value));
    }

    private Vector3 Read() =>
        _property == TransformTweenProperty.LocalScale ? _transform.LocalScale : _transform.LocalPosition;

    private void Write(Vector3 value)
    {
        if (_property == TransformTweenProperty.LocalScale) _transform.LocalScale = value;
        else _transform.LocalPosition = value;
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
