using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Logs stacked in a pyramid (tagged "Wood"), at a sawmill or by a house: solid cover about a metre high.</summary>
internal static class WoodpileBuilder
{
    private static readonly Color32 Bark = Tint.Hex(0x6E5236);
    private static readonly Color32 CutEnd = Tint.Hex(0xC9A070);

    /// <summary>
    /// A pile of logs <paramref name="length"/> long lying along the piece's z turned by <paramref name="yaw"/>, in
    /// <paramref name="rows"/> rows, the bottom row <paramref name="rows"/> logs wide.
    /// </summary>
    public static void Add(PieceBuilder piece, Vector3 foot, float length, int rows, float yaw, int seed, float logRadius = 0.2f)
    {
        var p = MapPalette.Current;
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        float diameter = logRadius * 2f;
        for (int row = 0; row < rows; row++)
        {
            int logs = rows - row;
            for (int i = 0; i < logs; i++)
            {
                var local = new Vector3((i - (logs - 1) * 0.5f) * diameter, logRadius + row * diameter * 0.87f, 0f);
                var tint = Tint.Vary(Bark, seed * 13 + row * 5 + i, 0.15f);
                piece.Cylinder(p.Wood, foot + Vector3.Transform(local, turn), logRadius, length, tint, Solidity.Decoration, segments: 6,
                    euler: new Vector3(90f, yaw, 0f));
                piece.Cylinder(p.Wood, foot + Vector3.Transform(local + new Vector3(0f, 0f, length * 0.5f), turn), logRadius * 0.85f, 0.04f, CutEnd,
                    Solidity.Decoration, segments: 6, euler: new Vector3(90f, yaw, 0f));
            }
        }
        float height = logRadius + (rows - 1) * diameter * 0.87f + logRadius;
        piece.Collider(p.Wood, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(rows * diameter * 0.8f, height, length), new Vector3(0f, yaw, 0f),
            SceneTags.Wood);
    }
}
