using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>A corner of a UI triangle: its place in the rectangle's space and its texture coordinate (0,0 top-left).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv);
