using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// The ice works: a concrete shop with a cold store beside it whose frosted walls are tagged "IceWall", a
/// refrigeration plant on its roof, and blocks of ice stacked on pallets outside.
/// </summary>
internal static class IcePlantBuilder
{
    private static readonly Color32 Frost = Tint.Hex(0xDDEFF6);
    private static readonly Color32 Steel = Tint.Hex(0x8C9496);

    public static GameObject Create(Transform parent, Vector3 position, float yaw, Viewpoints? seenFrom = null)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Ice Works");
        BuildingBuilder.Add(piece, new BuildingPlan
        {
            Name = "Ice Works",
            Width = 9f,
            Depth = 9f,
            Storeys = 2,
            StoreyHeight = 3.3f,
            Style = BuildingStyle.Concrete,
            WallTint = Tint.Hex(0xC9D3D2),
            TrimTint = Tint.Hex(0xEEF1EE),
            PaintTint = Tint.Hex(0x2F6F8F),
            Shop = true,
            AwningTint = Tint.Hex(0x2F6F8F),
            Seed = 23,
        }, seenFrom is null ? null : new BuildingView(seenFrom, position, yaw));

        // The cold store: insulated walls rimed with frost, steel at the edges.
        var store = new Vector3(8.5f, 2.1f, 0.5f);
        var size = new Vector3(8f, 4.2f, 8f);
        piece.Box(p.Ice, store, size, Frost, Solidity.Solid, SceneTags.IceWall);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                piece.Box(p.Metal, store + new Vector3(sx * size.X * 0.5f, 0f, sz * size.Z * 0.5f), new Vector3(0.18f, size.Y + 0.05f, 0.18f),
                    Steel, Solidity.Decoration);
            }
        }
        piece.Box(p.Metal, store + new Vector3(0f, size.Y * 0.5f + 0.06f, 0f), new Vector3(size.X + 0.2f, 0.12f, size.Z + 0.2f), Steel,
            Solidity.Decoration);
        piece.Box(p.Metal, store + new Vector3(0f, -0.25f, -size.Z * 0.5f - 0.05f), new Vector3(1.6f, 2.6f, 0.1f), Tint.Hex(0xB9C3C4),
            Solidity.Solid, SceneTags.Iron);

        // Refrigeration units with their fans on the roof.
        for (int i = -1; i <= 1; i += 2)
        {
            var unit = store + new Vector3(i * 2f, size.Y * 0.5f + 0.6f, 1f);
            piece.Box(p.Metal, unit, new Vector3(2.2f, 1f, 1.4f), Tint.Hex(0xA7AFAE));
            piece.Cylinder(p.Painted, unit + new Vector3(0f, 0.51f, 0f), 0.5f, 0.03f, Tint.Hex(0x303436), Solidity.Decoration, segments: 14);
        }

        // Ice blocks on pallets by the store's door.
        for (int stack = 0; stack < 2; stack++)
        {
            var pallet = store + new Vector3(-1.2f + stack * 2.4f, -2.1f + 0.08f, -size.Z * 0.5f - 1.6f);
            piece.Box(p.Wood, pallet, new Vector3(1.2f, 0.16f, 1.2f), CrateBuilder.Pine, Solidity.Solid, SceneTags.Wood);
            for (int layer = 0; layer < 3 - stack; layer++)
            {
                for (int row = 0; row < 2; row++)
                {
                    piece.Box(p.Ice, pallet + new Vector3(0f, 0.33f + layer * 0.5f, -0.28f + row * 0.56f), new Vector3(1.1f, 0.48f, 0.52f),
                        Tint.Vary(Frost, stack * 10 + layer * 2 + row, 0.05f), Solidity.Solid, SceneTags.IceWall);
                }
            }
        }
        return piece.Create(parent, position, yaw);
    }
}
