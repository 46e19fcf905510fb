using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Dry desert scrub and litter: low grey-green bushes, dead brushwood, old tyres.</summary>
internal static class ScrubBuilder
{
    private static readonly Color32[] Leaves = { Tint.Hex(0x7A8050), Tint.Hex(0x8C8A5A), Tint.Hex(0x6A7244), Tint.Hex(0x9A8A62) };
    private static readonly Color32 Rubber = Tint.Hex(0x2A2A2A);

    /// <summary>A bush of a few overlapping clumps, about <paramref name="size"/> metres across.</summary>
    public static void AddBush(PieceBuilder piece, Vector3 foot, float size, int seed)
    {
        var random = new Random(seed);
        var p = MapPalette.Current;
        int clumps = 2;
        for (int i = 0; i < clumps; i++)
        {
            var offset = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * size * 0.6f;
            float r = size * (0.25f + (float)random.NextDouble() * 0.2f);
            piece.Ellipsoid(p.Painted, foot + offset + new Vector3(0f, r * 0.5f, 0f), new Vector3(r, r * 0.75f, r),
                Tint.Vary(Leaves[random.Next(Leaves.Length)], seed + i, 0.1f));
        }
    }

    /// <summary>An old tyre lying flat, or leaning when <paramref name="leaning"/>.</summary>
    public static void AddTyre(PieceBuilder piece, Vector3 foot, bool leaning, float yaw)
    {
        var p = MapPalette.Current;
        var euler = leaning ? new Vector3(70f, yaw, 0f) : new Vector3(0f, yaw, 0f);
        float lift = leaning ? 0.38f : 0.1f;
        piece.Cylinder(p.Painted, foot + new Vector3(0f, lift, 0f), 0.4f, 0.22f, Rubber, Solidity.Decoration, segments: 9, euler: euler);
    }

    /// <summary>Scatters bushes over a rectangle, keeping clear of the given boxes (streets, squares).</summary>
    public static void Scatter(PieceBuilder piece, (float MinX, float MinZ, float MaxX, float MaxZ) area, int count, int seed,
        params (float MinX, float MinZ, float MaxX, float MaxZ)[] keepClear)
    {
        var random = new Random(seed);
        int placed = 0;
        for (int attempt = 0; attempt < count * 8 && placed < count; attempt++)
        {
            float x = area.MinX + (float)random.NextDouble() * (area.MaxX - area.MinX);
            float z = area.MinZ + (float)random.NextDouble() * (area.MaxZ - area.MinZ);
            if (keepClear.Any(r => x > r.MinX && x < r.MaxX && z > r.MinZ && z < r.MaxZ)) continue;
            AddBush(piece, new Vector3(x, 0f, z), 0.7f + (float)random.NextDouble() * 0.9f, seed * 101 + placed);
            placed++;
        }
    }
}
