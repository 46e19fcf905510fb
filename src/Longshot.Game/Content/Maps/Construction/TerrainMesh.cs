using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// Ground made as a grid of heights: the flat desert floor, its colour drifting in broad patches, and dunes
/// rising out of it. Texture coordinates follow world metres, so neighbouring patches meet seamlessly.
/// </summary>
internal static class TerrainMesh
{
    /// <summary>A flat square of ground <paramref name="size"/> metres across centred on <paramref name="center"/>.</summary>
    public static Mesh Flat(Vector3 center, float size, int cells, float tilesPerMetre, int seed) =>
        Build(center, new Vector2(size), cells, tilesPerMetre, seed, static (_, _) => 0f, colourNoise: 0.14f);

    /// <summary>
    /// A dune <paramref name="size"/> across, up to <paramref name="height"/> high, its crest pushed toward +z
    /// (the steep lee side) and its rim sunk just below the floor so it rises out of the sand.
    /// </summary>
    public static Mesh Dune(Vector3 center, Vector2 size, float height, float tilesPerMetre, int seed)
    {
        var noise = new Noise(seed);
        return Build(center, size, 12, tilesPerMetre, seed, (u, v) =>
        {
            // u and v run -1..1 across the dune.
            float skew = v < 0.35f ? (v + 1f) / 1.35f : 1f - (v - 0.35f) / 0.65f;
            float across = MathF.Max(0f, 1f - u * u);
            float shape = MathF.Pow(MathUtil.Clamp01(skew), 1.4f) * across;
            float ripple = 0.85f + 0.3f * noise.Fractal(u * 2f + 3f, v * 2f + 5f, 3);
            return height * shape * ripple - 0.3f;
        }, colourNoise: 0.06f);
    }

    private static Mesh Build(Vector3 center, Vector2 size, int cells, float tilesPerMetre, int seed,
        Func<float, float, float> heightAt, float colourNoise)
    {
        var noise = new Noise(seed + 1);
        int columns = cells + 1;
        var heights = new float[columns * columns];
        for (int row = 0; row <= cells; row++)
        {
            for (int column = 0; column <= cells; column++)
            {
                heights[row * columns + column] = heightAt(column * 2f / cells - 1f, row * 2f / cells - 1f);
            }
        }

        var builder = new MeshBuilder();
        var step = size / cells;
        for (int row = 0; row <= cells; row++)
        {
            for (int column = 0; column <= cells; column++)
            {
                var position = center + new Vector3(-size.X * 0.5f + column * step.X, heights[row * columns + column],
                    -size.Y * 0.5f + row * step.Y);
                float left = heights[row * columns + Math.Max(column - 1, 0)];
                float right = heights[row * columns + Math.Min(column + 1, cells)];
                float back = heights[Math.Max(row - 1, 0) * columns + column];
                float front = heights[Math.Min(row + 1, cells) * columns + column];
                var normal = Vector3.Normalize(new Vector3((left - right) / (2f * step.X), 1f, (back - front) / (2f * step.Y)));
                float patch = noise.Fractal(position.X / 60f, position.Z / 60f, 3);
                float shade = 1f + (patch - 0.5f) * 2f * colourNoise;
                builder.VertexColor = Tint.Shade(new Color32(246, 238, 230), shade);
                builder.AddVertex(position, normal, new Vector2(position.X, -position.Z) * tilesPerMetre);
            }
        }
        for (int row = 0; row < cells; row++)
        {
            for (int column = 0; column < cells; column++)
            {
                int a = row * columns + column;
                int b = a + 1;
                int c = a + columns;
                int d = c + 1;
                // Seen from above, +z is up the screen and +x to the right: c d over a b.
                builder.AddTriangle(c, d, b);
                builder.AddTriangle(c, b, a);
            }
        }
        return builder.ToMesh("Terrain");
    }
}
