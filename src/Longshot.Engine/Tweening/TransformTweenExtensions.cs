using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Tweening;

/// <summary>Scale and local-move tweens started from a transform: <c>transform.TweenScale(1.2f, 0.5f)</c>.</summary>
public static class TransformTweenExtensions
{
    public static TransformTween TweenScale(this Transform transform, Vector3 end, float duration) =>
        TransformTween.Whole(transform, TransformTweenProperty.LocalScale, end, duration);

    /// <summary>Scales to <paramref name="end"/> on all three axes.</summary>
    public static TransformTween TweenScale(this Transform transform, float end, float duration) =>
        TransformTween.Whole(transform, TransformTweenProperty.LocalScale, new Vector3(end), duration);

    public static TransformTween TweenScaleX(this Transform transform, float end, float duration) =>
        TransformTween.Axis(transform, TransformTweenProperty.LocalScale, 0, end, duration);

    public static TransformTween TweenScaleY(this Transform transform, float end, float duration) =>
        TransformTween.Axis(transform, TransformTweenProperty.LocalScale, 1, end, duration);

    public static TransformTween TweenScaleZ(this Transform transform, float end, float duration) =>
        TransformTween.Axis(transform, TransformTweenProperty.LocalScale, 2, end, duration);

    public static TransformTween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        TransformTween.Whole(transform, TransformTweenProperty.LocalPosition, end, duration);

    public static TransformTween TweenLocalMoveX(this Transform transform, float end, float duration) =>
        TransformTween.Axis(transform, TransformTweenProperty.LocalPosition, 0, end, duration);

    public static TransformTween TweenLocalMoveY(this Transform transform, float end, float duration) =>
        TransformTween.Axis(transform, TransformTweenProperty.LocalPosition, 1, end, duration);

    public static TransformTween TweenLocalMoveZ(this Transform transform, float end, float duration) =>
        TransformTween.Axis(transform, TransformTweenProperty.LocalPosition, 2, end, duration);
}
