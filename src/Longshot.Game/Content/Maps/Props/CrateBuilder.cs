using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Wooden crates with battens along their edges, one at a time or stacked.</summary>
internal static class CrateBuilder
{
    private const float Batten = 0.07f;

    public static readonly Color32 Pine = Tint.Hex(0xC8A070);

    /// <summary>A crate of <paramref name="size"/> whose bottom centre is <paramref name="bottom"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static void Add(PieceBuilder piece, Vector3 bottom, Vector3 size, Color32 tint, float yaw = 0f)
    {
        var wood = MapPalette.Current.Wood;
        var center = bottom + new Vector3(0f, size.Y * 0.5f, 0f);
        var euler = new Vector3(0f, yaw, 0f);
        var rotation = Rotations.FromEuler(euler);
        piece.Box(wood, center, size, euler, tint, Solidity.Solid, SceneTags.Wood);

        // Battens down the four edges, a shade darker, standing proud.
        var edge = Tint.Shade(tint, 0.72f);
        var half = size * 0.5f;
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var at = Vector3.Transform(new Vector3(sx * (half.X - Batten * 0.4f), 0f, sz * (half.Z - Batten * 0.4f)), rotation);
                piece.Box(wood, center + at, new Vector3(Batten, size.Y + 0.01f, Batten), euler, edge, Solidity.Decoration);
            }
        }
        // A band round the middle holds the boards together.
        piece.Box(wood, center, new Vector3(size.X + 0.02f, Batten, size.Z + 0.02f), euler, edge, Solidity.Decoration);
    }

    /// <summary>A small heap: <paramref name="count"/> crates of about a metre, some stacked two or three high.</summary>
    public static void AddStack(PieceBuilder piece, Vector3 bottom, int count, int seed)
    {
        var random = new Random(seed);
        // Crates with nothing on them yet, which a later crate may go on.
        var open = new List<(Vector3 Bottom, float Size)>();
        int floorSlot = 0;
        for (int i = 0; i < count; i++)
        {
            float size = 0.8f + (float)random.NextDouble() * 0.4f;
            Vector3 at;
            if (i >= 2 && open.Count > 0 && random.NextDouble() < 0.55)
            {
                int pick = random.Next(open.Count);
                var below = open[pick];
                open.RemoveAt(pick);
                at = below.Bottom + new Vector3((float)random.NextDouble() * 0.2f - 0.1f, below.Size, (float)random.NextDouble() * 0.2f - 0.1f);
                size = MathF.Min(size, below.Size);
            }
            else
            {
                at = bottom + new Vector3(floorSlot % 3 * 1.3f - 1.3f, 0f, floorSlot / 3 * 1.3f);
                floorSlot++;
            }
            open.Add((at, size));
            Add(piece, at, new Vector3(size), Tint.Vary(Pine, seed * 31 + i, 0.12f), (float)random.NextDouble() * 16f - 8f);
        }
    }
}
