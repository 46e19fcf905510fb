using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// A mountain for the skyline: a rough cone of flat-shaded facets, grey rock below a ragged snow line and snow
/// above it. Its foot is sunk just below the ground. The same seed gives the same peak.
/// </summary>
internal static class MountainMesh
{
    private const int Segments = 14;
    private const int Rings = 5;

    public static Mesh Build(float radius, float height, float snowLine, Color32 rock, Color32 snow, int seed)
    {
        var noise = new Noise(seed);
        var points = new Vector3[Rings * Segments + 1];
        for (int ring = 0; ring < Rings; ring++)
        {
            // Ring 0 is the foot; the rings climb and draw in, the upper ones more steeply.
            float t = ring / (float)Rings;
            for (int column = 0; column < Segments; column++)
            {
                float angle = MathF.Tau * (column + (ring % 2) * 0.5f) / Segments;
                float rough = 0.7f + 0.6f * noise.Fractal(column * 0.37f + ring * 1.3f, ring * 0.7f, 3);
                float reach = radius * (1f - MathF.Pow(t, 0.8f)) * rough;
                float y = ring == 0 ? -0.5f : height * t * (0.85f + 0.3f * noise.Hash01(column, ring + 40));
                points[ring * Segments + column] = new Vector3(MathF.Sin(angle) * reach, y, MathF.Cos(angle) * reach);
            }
        }
        int top = Rings * Segments;
        points[top] = new Vector3(radius * 0.05f, height, 0f);

        var builder = new MeshBuilder();
        for (int ring = 0; ring < Rings; ring++)
        {
            for (int column = 0; column < Segments; column++)
            {
                int next = (column + 1) % Segments;
                var a = points[ring * Segments + column];
                var b = points[ring * Segments + next];
                if (ring == Rings - 1)
                {
                    Facet(builder, a, b, points[top], height, snowLine, rock, snow, noise);
                    continue;
                }
                var c = points[(ring + 1) * Segments + column];
                var d = points[(ring + 1) * Segments + next];
                Facet(builder, a, b, d, height, snowLine, rock, snow, noise);
                Facet(builder, a, d, c, height, snowLine, rock, snow, noise);
            }
        }
        return builder.ToMesh($"Mountain {seed}");
    }

    private static void Facet(MeshBuilder builder, Vector3 p0, Vector3 p1, Vector3 p2, float height, float snowLine, Color32 rock, Color32 snow,
        Noise noise)
    {
        var normal = Vector3.Cross(p1 - p0, p2 - p0);
        if (normal.LengthSquared() < 1e-8f) return;
        normal = Vector3.Normalize(normal);
        var middle = (p0 + p1 + p2) / 3f;
        bool outward = Vector3.Dot(normal, new Vector3(middle.X, 0f, middle.Z)) + normal.Y * 0.5f > 0f;
        if (!outward) normal = -normal;
        // Snow holds on the gentler faces above the line; steep faces show rock a little higher up.
        float line = snowLine + (noise.Hash01((int)(middle.X * 3f), (int)(middle.Z * 3f)) - 0.5f) * 0.16f + (1f - normal.Y) * 0.15f;
        builder.VertexColor = middle.Y / height > line ? snow : rock;
        int i0 = builder.AddVertex(p0, normal, new Vector2(p0.X, p0.Z) * 0.05f);
        int i1 = builder.AddVertex(p1, normal, new Vector2(p1.X, p1.Z) * 0.05f);
        int i2 = builder.AddVertex(p2, normal, new Vector2(p2.X, p2.Z) * 0.05f);
        if (outward) builder.AddTriangle(i0, i1, i2);
        else builder.AddTriangle(i0, i2, i1);
    }
}
