using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A village ice house: a squat stone vault under a mound of turf, its door standing open, and blocks of river ice
/// (tagged "IceWall") stacked before it on straw. The door faces the piece's -z.
/// </summary>
internal static class IceHouseBuilder
{
    private static readonly Color32 Stone = Tint.Hex(0x8E8A80);
    private static readonly Color32 Turf = Tint.Hex(0x5E8A3E);
    private static readonly Color32 Frost = Tint.Hex(0xDDEFF6);
    private static readonly Color32 Straw = Tint.Hex(0xD2B45C);

    public static GameObject Create(Transform parent, Vector3 position, float yaw)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Ice House");
        piece.Box(p.Concrete, new Vector3(0f, 1.3f, 0f), new Vector3(4.4f, 2.6f, 5f), Stone);
        piece.Ellipsoid(p.Painted, new Vector3(0f, 2.4f, 0.3f), new Vector3(3.4f, 1.8f, 3.6f), Turf);
        piece.Box(p.Concrete, new Vector3(0f, 1.2f, -2.55f), new Vector3(1.8f, 2.4f, 0.2f), Tint.Shade(Stone, 1.1f), Solidity.Decoration);
        piece.Quad(p.Painted, new Vector3(0f, 1f, -2.67f), new Vector3(0.55f, 0f, 0f), new Vector3(0f, 1f, 0f), Tint.Hex(0x22262A));
        piece.Box(p.Wood, new Vector3(-1.1f, 1f, -3.1f), new Vector3(0.08f, 2f, 1.1f), new Vector3(0f, 30f, 0f), Tint.Hex(0x6E5236), Solidity.Decoration);

        // Ice blocks cut from the stream, stacked on straw either side of the door.
        for (int side = -1; side <= 1; side += 2)
        {
            var bed = new Vector3(side * 1.9f, 0.05f, -3.6f);
            piece.Box(p.Painted, bed, new Vector3(1.5f, 0.1f, 1.3f), Straw, Solidity.Decoration);
            for (int layer = 0; layer < (side < 0 ? 3 : 2); layer++)
            {
                for (int row = 0; row < 2; row++)
                {
                    piece.Box(p.Ice, bed + new Vector3(0f, 0.3f + layer * 0.5f, -0.3f + row * 0.6f), new Vector3(1.3f, 0.48f, 0.56f),
                        Tint.Vary(Frost, layer * 2 + row + side, 0.05f), Solidity.Solid, SceneTags.IceWall);
                }
            }
        }
        return piece.Create(parent, position, yaw);
    }
}
