using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>A run of a mesh's indices (whole triangles) and the bounds of the corners they use.</summary>
public readonly record struct TriangleRun(int FirstIndex, int IndexCount, Bounds Bounds);
