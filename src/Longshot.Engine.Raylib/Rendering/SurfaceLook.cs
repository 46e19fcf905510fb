using System.Numerics;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// A material's settings as the lit shader takes them: texture coordinates times <c>UvTransform.xy</c> plus
/// <c>.zw</c>, emitted light, unlit and transparent switches.
/// </summary>
internal readonly record struct SurfaceLook(Vector4 UvTransform, Vector3 Emission, bool Unlit, bool Transparent)
{
    public static SurfaceLook Plain { get; } = new(new Vector4(1f, 1f, 0f, 0f), Vector3.Zero, false, false);
}
