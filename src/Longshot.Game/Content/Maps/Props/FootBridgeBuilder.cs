using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A timber bridge over a stream (tagged "Wood"): a plank deck low enough to walk onto, stone abutments, and railings
/// that keep walkers on the deck. It spans along the piece's z.
/// </summary>
internal static class FootBridgeBuilder
{
    private const float DeckTop = 0.28f;

    private static readonly Color32 Planks = Tint.Hex(0x7A5A3C);
    private static readonly Color32 Stone = Tint.Hex(0x8E8A80);

    public static void Add(PieceBuilder piece, Vector3 middle, float length, float width)
    {
        var p = MapPalette.Current;
        piece.Box(p.Wood, middle + new Vector3(0f, DeckTop - 0.1f, 0f), new Vector3(width, 0.2f, length), Planks, Solidity.Solid, SceneTags.Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            // The beams under the deck, and the railing along each side.
            piece.Box(p.Wood, middle + new Vector3(side * (width * 0.5f - 0.2f), DeckTop - 0.3f, 0f), new Vector3(0.25f, 0.25f, length),
                Tint.Shade(Planks, 0.7f), Solidity.Decoration);
            float x = side * (width * 0.5f - 0.08f);
            int posts = Math.Max(2, (int)(length / 1.6f));
            for (int i = 0; i <= posts; i++)
            {
                float z = -length * 0.5f + length * i / posts;
                piece.Box(p.Wood, middle + new Vector3(x, DeckTop + 0.55f, z), new Vector3(0.14f, 1.1f, 0.14f), Tint.Shade(Planks, 0.9f), Solidity.Decoration);
            }
            piece.Box(p.Wood, middle + new Vector3(x, DeckTop + 1.05f, 0f), new Vector3(0.12f, 0.12f, length), Planks, Solidity.Decoration);
            piece.Box(p.Wood, middle + new Vector3(x, DeckTop + 0.55f, 0f), new Vector3(0.08f, 0.1f, length), Planks, Solidity.Decoration);
            piece.Collider(p.Wood, middle + new Vector3(x, DeckTop + 0.55f, 0f), new Vector3(0.16f, 1.1f, length), tag: SceneTags.Wood);
            for (int end = -1; end <= 1; end += 2)
            {
                piece.Box(p.Concrete, middle + new Vector3(side * (width * 0.5f + 0.15f), 0.35f, end * (length * 0.5f - 0.4f)), new Vector3(0.6f, 0.7f, 1.2f),
                    Tint.Vary(Stone, side * 3 + end, 0.08f), Solidity.Decoration);
            }
        }
    }
}
