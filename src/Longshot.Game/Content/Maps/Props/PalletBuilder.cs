using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Wooden pallets, tagged "Wood": bare, stacked empty, or loaded with sacks or wrapped boxes.</summary>
internal static class PalletBuilder
{
    public const float Size = 1.2f;
    public const float Height = 0.15f;

    private static readonly Color32 Timber = Tint.Hex(0xB08A5E);
    private static readonly Color32 Sacking = Tint.Hex(0xC9B48A);
    private static readonly Color32 Wrap = Tint.Hex(0xD8DCDA);

    /// <summary>A pallet whose bottom centre is <paramref name="bottom"/>.</summary>
    public static void Add(PieceBuilder piece, Vector3 bottom, float yaw, int index)
    {
        var wood = MapPalette.Current.Wood;
        var euler = new Vector3(0f, yaw, 0f);
        var tint = Tint.Vary(Timber, index, 0.1f);
        piece.Box(wood, bottom + new Vector3(0f, Height * 0.5f, 0f), new Vector3(Size, Height, Size), euler, tint, Solidity.Solid, SceneTags.Wood);
        // The gaps under the deck boards, dark on the sides a soldier sees.
        piece.Box(wood, bottom + new Vector3(0f, Height * 0.4f, 0f), new Vector3(Size + 0.01f, Height * 0.4f, Size * 0.7f), euler,
            Tint.Shade(tint, 0.45f), Solidity.Decoration);
    }

    /// <summary>A stack of <paramref name="count"/> empty pallets.</summary>
    public static void AddStack(PieceBuilder piece, Vector3 bottom, int count, float yaw, int index)
    {
        var wood = MapPalette.Current.Wood;
        var tint = Tint.Vary(Timber, index, 0.1f);
        float height = count * Height;
        var euler = new Vector3(0f, yaw, 0f);
        piece.Box(wood, bottom + new Vector3(0f, height * 0.5f, 0f), new Vector3(Size, height, Size), euler, tint, Solidity.Solid, SceneTags.Wood);
        for (int i = 0; i < count; i++)
        {
            piece.Box(wood, bottom + new Vector3(0f, i * Height + Height * 0.4f, 0f), new Vector3(Size + 0.01f, Height * 0.35f, Size * 0.7f), euler,
                Tint.Shade(tint, 0.45f), Solidity.Decoration);
        }
    }

    /// <summary>A pallet under a load: sacks heaped three layers high, or cartons under stretch wrap.</summary>
    public static void AddLoaded(PieceBuilder piece, Vector3 bottom, float yaw, bool sacks, int index)
    {
        var p = MapPalette.Current;
        Add(piece, bottom, yaw, index);
        var top = bottom + new Vector3(0f, Height, 0f);
        var euler = new Vector3(0f, yaw, 0f);
        if (!sacks)
        {
            piece.Box(p.Painted, top + new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 1.1f, 1.1f), euler, Tint.Vary(Wrap, index, 0.06f),
                Solidity.Solid, SceneTags.Wood);
            return;
        }
        var turn = Rotations.FromEuler(euler);
        for (int layer = 0; layer < 3; layer++)
        {
            for (int row = -1; row <= 1; row += 2)
            {
                var offset = Vector3.Transform(layer % 2 == 0 ? new Vector3(0f, 0f, row * 0.28f) : new Vector3(row * 0.28f, 0f, 0f), turn);
                var radii = Vector3.Abs(Vector3.Transform(layer % 2 == 0 ? new Vector3(0.55f, 0.14f, 0.27f) : new Vector3(0.27f, 0.14f, 0.55f), turn));
                piece.Ellipsoid(p.Painted, top + offset + new Vector3(0f, 0.13f + layer * 0.25f, 0f), radii, Tint.Vary(Sacking, index * 7 + layer * 2 + row, 0.08f));
            }
        }
        piece.Collider(p.Painted, top + new Vector3(0f, 0.38f, 0f), new Vector3(1.1f, 0.76f, 1.1f), euler, SceneTags.Wood);
    }
}
