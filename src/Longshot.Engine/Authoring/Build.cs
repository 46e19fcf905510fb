using System.Numerics;

namespace Longshot.Engine.Authoring;

/// <summary>Entry points of the builder API.</summary>
public static class Build
{
    public static ObjectBuilder Object(string name) => new(name);

    /// <summary>A UI object with a rectangle anchored and pivoted at a preset point.</summary>
    public static ObjectBuilder Ui(string name, Anchor anchor, Vector2 position, Vector2 size) =>
        new ObjectBuilder(name).Rect(anchor, position, size);

    /// <summary>A UI object stretched over its parent with insets.</summary>
    public static ObjectBuilder UiStretched(string name, float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        new ObjectBuilder(name).Stretch(left, bottom, right, top);
}
