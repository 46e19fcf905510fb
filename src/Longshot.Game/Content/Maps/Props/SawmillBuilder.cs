using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A water-driven sawmill: an open shed on posts under a tin roof, the saw bench with its iron blade and a log on
/// the carriage, a mill house on the water side with its wheel turning in the stream, and sawn planks and logs in
/// its yard. The shed runs along the piece's x, the wheel at its +z side.
/// </summary>
internal static class SawmillBuilder
{
    private const float ShedLength = 14f;
    private const float ShedSpan = 7f;
    private const float PostHeight = 4.2f;

    private static readonly Color32 Timber = Tint.Hex(0x6E5236);
    private static readonly Color32 Boards = Tint.Hex(0x9A7A52);
    private static readonly Color32 Tin = Tint.Hex(0x7E8480);
    private static readonly Color32 Blade = Tint.Hex(0xB8BCBC);
    private static readonly Color32 Sawn = Tint.Hex(0xD8B887);

    public static GameObject Create(Transform parent, Vector3 position, float yaw)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Sawmill");
        const string Wood = SceneTags.Wood;

        // The open shed.
        for (int i = 0; i <= 3; i++)
        {
            float x = -ShedLength * 0.5f + 0.15f + i * (ShedLength - 0.3f) / 3f;
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Box(p.Wood, new Vector3(x, PostHeight * 0.5f, side * (ShedSpan * 0.5f - 0.15f)), new Vector3(0.3f, PostHeight, 0.3f), Timber,
                    Solidity.Solid, Wood);
            }
        }
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Wood, new Vector3(0f, PostHeight - 0.15f, side * (ShedSpan * 0.5f - 0.15f)), new Vector3(ShedLength, 0.3f, 0.3f), Timber,
                Solidity.Decoration);
        }
        PitchedRoofBuilder.Add(piece, new Vector3(0f, PostHeight, 0f), ShedLength, ShedSpan, PitchedRoofBuilder.RiseFor(ShedSpan, 25f), p.Metal, Tin,
            p.Wood, Boards, overhang: 0.7f, roofTag: SceneTags.Iron, gableTag: Wood);

        // The saw bench, its blade and a log on the carriage.
        piece.Box(p.Wood, new Vector3(0f, 0.45f, 0f), new Vector3(ShedLength - 3f, 0.9f, 1.2f), Boards, Solidity.Solid, Wood);
        piece.Cylinder(p.Metal, new Vector3(1.5f, 1.1f, 0f), 0.75f, 0.04f, Blade, Solidity.Solid, SceneTags.Iron, segments: 16, euler: new Vector3(90f, 0f, 0f));
        piece.Cylinder(p.Wood, new Vector3(-2.5f, 1.25f, 0f), 0.35f, 5f, Tint.Hex(0x6E5236), Solidity.Decoration, segments: 7, euler: new Vector3(0f, 0f, 90f));

        // The mill house by the water, and its wheel.
        var house = new Vector3(ShedLength * 0.5f + 2.5f, 0f, 0.5f);
        piece.Box(p.Wood, house + new Vector3(0f, 2.5f, 0f), new Vector3(5f, 5f, 6f), Boards, Solidity.Solid, Wood);
        PitchedRoofBuilder.Add(piece, house + new Vector3(0f, 5f, 0f), 5f, 6f, PitchedRoofBuilder.RiseFor(6f, 35f), p.Metal, Tin, p.Wood, Boards,
            overhang: 0.4f, roofTag: SceneTags.Iron, gableTag: Wood);
        var wheel = house + new Vector3(0f, 2.2f, 3.6f);
        piece.Cylinder(p.Wood, wheel, 2.3f, 0.5f, Timber, Solidity.Solid, Wood, segments: 16, euler: new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 8; i++)
        {
            piece.Box(p.Wood, wheel, new Vector3(5.2f, 0.18f, 0.7f), new Vector3(0f, 0f, i * 22.5f), Boards, Solidity.Decoration);
        }
        piece.Cylinder(p.Metal, wheel, 0.25f, 1.2f, Tint.Hex(0x3A3A38), Solidity.Decoration, segments: 8, euler: new Vector3(90f, 0f, 0f));

        // The yard: sawn planks in stacks and logs waiting.
        for (int i = 0; i < 2; i++)
        {
            var stack = new Vector3(-3f + i * 5f, 0f, -ShedSpan * 0.5f - 2.5f);
            for (int layer = 0; layer < 4; layer++)
            {
                piece.Box(p.Wood, stack + new Vector3(0f, 0.12f + layer * 0.24f, 0f), new Vector3(3.6f, 0.2f, 1.4f), Tint.Vary(Sawn, i * 5 + layer, 0.08f),
                    Solidity.Decoration);
            }
            piece.Collider(p.Wood, stack + new Vector3(0f, 0.5f, 0f), new Vector3(3.6f, 1f, 1.4f), tag: Wood);
        }
        WoodpileBuilder.Add(piece, new Vector3(-ShedLength * 0.5f - 2.5f, 0f, 0f), 5f, 3, 0f, seed: 5, logRadius: 0.3f);
        return piece.Create(parent, position, yaw);
    }
}
