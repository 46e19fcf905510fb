using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Hay: tall round stacks with a pointed top, square bales stacked in rows, and round bales lying in a field.</summary>
internal static class HaystackBuilder
{
    private static readonly Color32 Hay = Tint.Hex(0xD2B45C);
    private static readonly Color32 OldHay = Tint.Hex(0xB89A50);

    /// <summary>A stack about <paramref name="height"/> high standing round a pole: solid cover a soldier can hide behind.</summary>
    public static void AddStack(PieceBuilder piece, Vector3 foot, float height, int seed)
    {
        var p = MapPalette.Current;
        float radius = height * 0.42f;
        var tint = Tint.Vary(Hay, seed, 0.1f);
        piece.Ellipsoid(p.Painted, foot + new Vector3(0f, height * 0.4f, 0f), new Vector3(radius, height * 0.45f, radius), tint);
        piece.Cone(p.Painted, foot + new Vector3(0f, height * 0.6f, 0f), radius * 0.8f, height * 0.45f, Tint.Shade(tint, 0.92f), segments: 8);
        piece.Cylinder(p.Wood, foot + new Vector3(0f, height + 0.1f, 0f), 0.05f, 0.5f, Tint.Hex(0x6E5236), Solidity.Decoration, segments: 4);
        piece.Collider(p.Painted, foot + new Vector3(0f, height * 0.4f, 0f), new Vector3(radius * 1.5f, height * 0.8f, radius * 1.5f));
    }

    /// <summary>
    /// Square bales in rows over <paramref name="footprint"/> (across x, along z) from <paramref name="bottom"/>,
    /// <paramref name="layers"/> high, as one solid block.
    /// </summary>
    public static void AddBales(PieceBuilder piece, Vector3 bottom, Vector2 footprint, int layers, float yaw = 0f)
    {
        var p = MapPalette.Current;
        const float Length = 1.1f, Width = 0.55f, Height = 0.45f;
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        int across = Math.Max(1, (int)(footprint.X / Width));
        int along = Math.Max(1, (int)(footprint.Y / Length));
        for (int layer = 0; layer < layers; layer++)
        {
            for (int i = 0; i < across; i++)
            {
                for (int j = 0; j < along; j++)
                {
                    var local = new Vector3((i - (across - 1) * 0.5f) * Width, (layer + 0.5f) * Height, (j - (along - 1) * 0.5f) * Length
                        + (layer % 2) * 0.12f);
                    var tint = Tint.Vary((i + j + layer) % 3 == 0 ? OldHay : Hay, i * 7 + j * 3 + layer * 11, 0.08f);
                    piece.Box(p.Painted, bottom + Vector3.Transform(local, turn), new Vector3(Width - 0.04f, Height - 0.03f, Length - 0.05f),
                        new Vector3(0f, yaw, 0f), tint, Solidity.Decoration);
                }
            }
        }
        piece.Collider(p.Painted, bottom + new Vector3(0f, layers * Height * 0.5f, 0f), new Vector3(across * Width, layers * Height, along * Length),
            new Vector3(0f, yaw, 0f));
    }

    /// <summary>A round bale lying on its side, its axis turned <paramref name="yaw"/> degrees.</summary>
    public static void AddRoundBale(PieceBuilder piece, Vector3 foot, float yaw, int seed)
    {
        var p = MapPalette.Current;
        const float Radius = 0.75f;
        piece.Cylinder(p.Painted, foot + new Vector3(0f, Radius, 0f), Radius, 1.2f, Tint.Vary(Hay, seed, 0.1f), Solidity.Solid, segments: 10,
            euler: new Vector3(0f, yaw, 90f));
    }
}
