using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>A two-wheeled farm cart (tagged "Wood") with iron-shod wheels, its shafts resting on the ground, loaded or empty.</summary>
internal static class FarmCartBuilder
{
    private static readonly Color32 Boards = Tint.Hex(0x8A6A44);
    private static readonly Color32 Tyre = Tint.Hex(0x3A3A38);

    /// <summary>A cart whose bed is centred over <paramref name="foot"/>, its shafts pointing along the piece's z turned <paramref name="yaw"/>.</summary>
    public static void Add(PieceBuilder piece, Vector3 foot, float yaw, bool hay, int seed)
    {
        var p = MapPalette.Current;
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        var euler = new Vector3(0f, yaw, 0f);
        var boards = Tint.Vary(Boards, seed, 0.1f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);

        piece.Box(p.Wood, At(0f, 0.95f, 0f), new Vector3(1.6f, 0.12f, 2.6f), euler, boards, Solidity.Solid, SceneTags.Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Wood, At(side * 0.78f, 1.25f, 0f), new Vector3(0.06f, 0.5f, 2.6f), euler, Tint.Shade(boards, 0.9f), Solidity.Decoration);
            piece.Cylinder(p.Metal, At(side * 0.95f, 0.6f, 0f), 0.6f, 0.1f, Tyre, Solidity.Solid, SceneTags.Iron, segments: 10,
                euler: new Vector3(0f, yaw, 90f));
            // The shafts run forward and down to the ground.
            piece.Box(p.Wood, At(side * 0.45f, 0.5f, 2.3f), new Vector3(0.1f, 0.1f, 2.3f), new Vector3(22f, yaw, 0f), Tint.Shade(boards, 0.8f),
                Solidity.Decoration);
        }
        piece.Box(p.Wood, At(0f, 1.25f, -1.28f), new Vector3(1.6f, 0.5f, 0.06f), euler, Tint.Shade(boards, 0.9f), Solidity.Decoration);
        piece.Collider(p.Wood, At(0f, 0.75f, 0f), new Vector3(1.7f, 1.5f, 2.6f), euler, SceneTags.Wood);
        if (hay) HaystackBuilder.AddBales(piece, At(0f, 1.01f, 0f), new Vector2(1.5f, 2.4f), 2, yaw);
    }
}
