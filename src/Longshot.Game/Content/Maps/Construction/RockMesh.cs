using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// A boulder about 2 m across: a coarse sphere pushed in and out at random, every face shaded flat so it
/// reads as broken stone. The same seed gives the same rock.
/// </summary>
internal static class RockMesh
{
    private const int Segments = 7;
    private const int Rings = 5;

    public static Mesh Build(int seed)
    {
        var random = new Random(seed);
        var points = new Vector3[(Rings + 1) * Segments];
        for (int ring = 0; ring <= Rings; ring++)
        {
            float polar = MathF.PI * ring / Rings;
            for (int column = 0; column < Segments; column++)
            {
                float azimuth = 2f * MathF.PI * (column + (ring % 2) * 0.5f) / Segments;
                float radius = 0.75f + (float)random.NextDouble() * 0.4f;
                // Flatter underneath, so the rock sits on the ground.
                float y = MathF.Cos(polar) * radius * (ring > Rings / 2 ? 0.55f : 0.85f);
                points[ring * Segments + column] = new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth) * radius, y,
                    MathF.Sin(polar) * MathF.Cos(azimuth) * radius);
            }
        }

        var builder = new MeshBuilder();
        for (int ring = 0; ring < Rings; ring++)
        {
            for (int column = 0; column < Segments; column++)
            {
                int next = (column + 1) % Segments;
                var a = points[ring * Segments + column];
                var b = points[ring * Segments + next];
                var c = points[(ring + 1) * Segments + column];
                var d = points[(ring + 1) * Segments + next];
                if (ring > 0) Facet(builder, a, b, d);
                if (ring < Rings - 1) Facet(builder, a, d, c);
            }
        }
        return builder.ToMesh($"Rock {seed}");
    }

    /// <summary>One flat triangle, wound to face away from the rock's centre, its texture projected along its steepest axis.</summary>
    private static void Facet(MeshBuilder builder, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var normal = Vector3.Cross(p1 - p0, p2 - p0);
        if (normal.LengthSquared() < 1e-10f) return;
        normal = Vector3.Normalize(normal);
        bool outward = Vector3.Dot(normal, (p0 + p1 + p2) / 3f) > 0f;
        if (!outward) normal = -normal;
        int i0 = builder.AddVertex(p0, normal, Project(p0, normal));
        int i1 = builder.AddVertex(p1, normal, Project(p1, normal));
        int i2 = builder.AddVertex(p2, normal, Project(p2, normal));
        // The engine's front face has its corners so that (b - a) x (c - a) points out of it.
        if (outward) builder.AddTriangle(i0, i1, i2);
        else builder.AddTriangle(i0, i2, i1);
    }

    private static Vector2 Project(Vector3 point, Vector3 normal)
    {
        var n = Vector3.Abs(normal);
        var uv = n.Y >= n.X && n.Y >= n.Z ? new Vector2(point.X, point.Z)
            : n.X >= n.Z ? new Vector2(point.Z, point.Y)
            : new Vector2(point.X, point.Y);
        return uv * 0.5f;
    }
}
