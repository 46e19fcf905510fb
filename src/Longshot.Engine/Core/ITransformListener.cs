namespace Longshot.Engine.Core;

/// <summary>
/// Hears that a transform's world placement may have changed (it, a parent or its parent link moved), or that
/// its object's layer changed, so a system that keeps copies of world shapes can look at just those objects.
/// </summary>
internal interface ITransformListener
{
    void TransformChanged();
}
