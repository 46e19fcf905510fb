using Longshot.Engine.Core;
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>Small shared meshes for shapes repeated many times (fruit, sandbags, domes), made once per thread.</summary>
internal static class SimpleMeshes
{
    private static readonly WorldAsset<Mesh> LowSphereMesh = new(() => Sphere("Low sphere", segments: 6, rings: 4));
    private static readonly WorldAsset<Mesh> SmoothSphereMesh = new(() => Sphere("Smooth sphere", segments: 24, rings: 12));
    private static readonly WorldAsset<Mesh[]> Blobs = new(() => Enumerable.Range(0, 4).Select(BuildBlob).ToArray());

    /// <summary>A sphere of radius 1 with few faces: fine for anything smaller than a metre or seen from afar.</summary>
    public static Mesh LowSphere => LowSphereMesh.Value;

    /// <summary>A sphere of radius 1 smooth enough for a dome.</summary>
    public static Mesh SmoothSphere => SmoothSphereMesh.Value;

    /// <summary>
    /// A flat, slightly domed patch about 2 m across with a ragged rim, lying on y = 0: sand blown over a road.
    /// <paramref name="variant"/> picks one of a few shapes.
    /// </summary>
    public static Mesh Blob(int variant)
    {
        var blobs = Blobs.Value;
        return blobs[(variant & int.MaxValue) % blobs.Length];
    }

    private static Mesh BuildBlob(int seed)
    {
        const int Rim = 11;
        var random = new Random(seed + 5);
        var builder = new MeshBuilder();
        int center = builder.AddVertex(new Vector3(0f, 0.03f, 0f), Vector3.UnitY, Vector2.Zero);
        for (int i = 0; i < Rim; i++)
        {
            float angle = i * MathF.Tau / Rim;
            float radius = 0.65f + (float)random.NextDouble() * 0.35f;
            var at = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            builder.AddVertex(at, Vector3.UnitY, new Vector2(at.X, at.Z));
        }
        // Clockwise seen from above: each rim step runs toward +x from +z.
        for (int i = 0; i < Rim; i++) builder.AddTriangle(center, 1 + i, 1 + (i + 1) % Rim);
        return builder.ToMesh($"Blob {seed}");
    }

    private static Mesh Sphere(string name, int segments, int rings)
    {
        var builder = new MeshBuilder();
        builder.AddSphere(Vector3.Zero, 1f, segments, rings);
        return builder.ToMesh(name);
    }
}
