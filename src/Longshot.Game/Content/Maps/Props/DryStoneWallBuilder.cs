using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Field walls of stacked grey stone, waist high with a ragged top of cope stones: the best low cover in a village.</summary>
internal static class DryStoneWallBuilder
{
    private const float Height = 1.05f;
    private const float Thickness = 0.7f;

    private static readonly Color32 Fieldstone = Tint.Hex(0x9C978A);

    public static void Add(PieceBuilder piece, Vector3 from, Vector3 to, int seed)
    {
        var stone = MapPalette.Current.Concrete;
        var run = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = run.Length();
        if (length < 0.5f) return;
        var along = run / length;
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        var middle = (from + to) * 0.5f;
        piece.Box(stone, middle + new Vector3(0f, Height * 0.5f, 0f), new Vector3(Thickness, Height, length), new Vector3(0f, yaw, 0f),
            Tint.Vary(Fieldstone, seed, 0.06f));
        // Cope stones set on edge along the top, each a little different.
        var random = new Random(seed);
        int stones = Math.Max(1, (int)(length / 0.9f));
        for (int i = 0; i < stones; i++)
        {
            var at = from + along * ((i + 0.5f) * length / stones) + new Vector3(0f, Height + 0.1f, 0f);
            var size = new Vector3(Thickness * 0.8f, 0.2f + (float)random.NextDouble() * 0.12f, length / stones - 0.08f);
            piece.Box(stone, at, size, new Vector3(0f, yaw, (float)random.NextDouble() * 10f - 5f), Tint.Vary(Fieldstone, seed * 17 + i, 0.14f),
                Solidity.Decoration);
        }
    }
}
