namespace Longshot.Engine.Tweening;

/// <summary>Which transform value a <see cref="TransformTween"/> animates.</summary>
public enum TransformTweenProperty
{
    LocalScale,
    LocalPosition,
}
