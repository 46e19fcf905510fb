using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>Small shared meshes for shapes repeated many times (fruit, sandbags, domes), made once per thread.</summary>
internal static class SimpleMeshes
{
    [ThreadStatic] private static Mesh? _lowSphere;
    [ThreadStatic] private static Mesh? _smoothSphere;

    /// <summary>A sphere of radius 1 with few faces: fine for anything smaller than a metre or seen from afar.</summary>
    public static Mesh LowSphere => _lowSphere ??= Sphere("Low sphere", segments: 6, rings: 4);

    /// <summary>A sphere of radius 1 smooth enough for a dome.</summary>
    public static Mesh SmoothSphere => _smoothSphere ??= Sphere("Smooth sphere", segments: 24, rings: 12);

    private static Mesh Sphere(string name, int segments, int rings)
    {
        var builder = new MeshBuilder();
        builder.AddSphere(Vector3.Zero, 1f, segments, rings);
        return builder.ToMesh(name);
    }
}
