using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>A market stall: a timber frame under a striped cloth, a counter of fruit and vegetables, sacks and rugs.</summary>
internal static class MarketStallBuilder
{
    private const float Width = 3.2f;
    private const float Depth = 2.2f;
    private const float Height = 2.4f;

    private static readonly Color32[] Produce =
    {
        Tint.Hex(0xE38A1E), Tint.Hex(0xC23A22), Tint.Hex(0x6E9A2E), Tint.Hex(0xE8C640), Tint.Hex(0x7B3F6E),
    };

    private static readonly Color32[] Rugs =
    {
        Tint.Hex(0x8E2A22), Tint.Hex(0x2F4D7A), Tint.Hex(0xA8742A), Tint.Hex(0x5B2A4E),
    };

    /// <summary>A stall whose counter faces its local -z.</summary>
    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, Color32 cloth, int seed)
    {
        var p = MapPalette.Current;
        var random = new Random(seed);
        var piece = new PieceBuilder(name);
        var timber = Tint.Hex(0x8B6440);

        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                float postHeight = sz < 0 ? Height : Height - 0.3f;
                piece.Cylinder(p.Wood, new Vector3(sx * Width * 0.5f, postHeight * 0.5f, sz * Depth * 0.5f), 0.06f, postHeight,
                    timber, Solidity.Solid, SceneTags.Wood, segments: 6);
            }
        }

        // The cloth roof slopes to the back, in stripes.
        const int Stripes = 7;
        float stripe = (Width + 0.5f) / Stripes;
        var light = Tint.Hex(0xEDE4CF);
        for (int i = 0; i < Stripes; i++)
        {
            float x = -(Width + 0.5f) * 0.5f + stripe * (i + 0.5f);
            piece.Panel(p.Painted, new Vector3(x, Height - 0.12f, 0f), new Vector2(stripe, Depth + 0.6f), new Vector3(-8f, 0f, 0f),
                i % 2 == 0 ? cloth : light);
        }
        piece.Panel(p.Painted, new Vector3(0f, Height - 0.4f, -Depth * 0.5f - 0.32f), new Vector2(Width + 0.5f, 0.35f), new Vector3(90f, 0f, 0f),
            Tint.Shade(cloth, 0.85f));

        // Counter with trays of produce heaped on it.
        piece.Box(p.Wood, new Vector3(0f, 0.45f, -Depth * 0.5f + 0.4f), new Vector3(Width - 0.1f, 0.9f, 0.8f), Tint.Hex(0xA07A50),
            Solidity.Solid, SceneTags.Wood);
        for (int i = 0; i < 4; i++)
        {
            float x = -Width * 0.5f + 0.45f + i * (Width - 0.9f) / 3f;
            var tray = new Vector3(x, 0.95f, -Depth * 0.5f + 0.4f);
            piece.Box(p.Wood, tray, new Vector3(0.65f, 0.1f, 0.55f), CrateBuilder.Pine, Solidity.Decoration);
            piece.Ellipsoid(p.Painted, tray + new Vector3(0f, 0.06f, 0f), new Vector3(0.28f, 0.14f, 0.24f),
                Produce[random.Next(Produce.Length)]);
        }

        // Rugs hung on a rail across the back, sacks of grain beside the counter.
        for (int i = 0; i < 3; i++)
        {
            float x = -Width * 0.5f + 0.6f + i * 1f;
            piece.Panel(p.Painted, new Vector3(x, 1.3f, Depth * 0.5f - 0.05f), new Vector2(0.9f, 1.5f), new Vector3(90f, 0f, 0f),
                Rugs[random.Next(Rugs.Length)]);
        }
        var burlap = Tint.Hex(0xBFA277);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(Width * 0.5f + 0.45f, 0.3f, -0.6f + i * 0.6f);
            piece.Ellipsoid(p.Painted, at, new Vector3(0.28f, 0.32f, 0.26f), Tint.Vary(burlap, seed + i));
        }
        piece.Collider(p.Painted, new Vector3(Width * 0.5f + 0.45f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 1.8f));
        return piece.Create(parent, position, yaw);
    }
}
