using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A yard forklift of steel, tagged "Iron": body and counterweight, the driver's seat under an overhead guard,
/// the mast and forks at the front (+z), optionally with a pallet of goods lifted on them.
/// </summary>
internal static class ForkliftBuilder
{
    private static readonly Color32 Tyre = Tint.Hex(0x232323);
    private static readonly Color32 Steel = Tint.Hex(0x3A3C3E);

    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, Color32 paint, bool loaded, int index)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;

        piece.Box(p.Metal, new Vector3(0f, 0.75f, -0.2f), new Vector3(1.2f, 0.9f, 2.2f), paint, Solidity.Solid, Iron);
        piece.Box(p.Metal, new Vector3(0f, 1.05f, -1.3f), new Vector3(1.24f, 0.7f, 0.5f), Tint.Shade(paint, 0.7f), Solidity.Solid, Iron);
        piece.Box(p.Painted, new Vector3(0f, 1.35f, -0.55f), new Vector3(0.55f, 0.12f, 0.5f), Tint.Hex(0x2A2A2A), Solidity.Decoration);
        piece.Box(p.Painted, new Vector3(0f, 1.65f, -0.8f), new Vector3(0.55f, 0.5f, 0.1f), Tint.Hex(0x2A2A2A), Solidity.Decoration);

        // The overhead guard on four posts.
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                piece.Box(p.Metal, new Vector3(sx * 0.52f, 1.65f, -0.35f + sz * 0.5f), new Vector3(0.07f, 1.0f, 0.07f), Steel, Solidity.Decoration, Iron);
            }
        }
        piece.Box(p.Metal, new Vector3(0f, 2.17f, -0.35f), new Vector3(1.14f, 0.06f, 1.1f), Steel, Solidity.Decoration, Iron);

        // Mast and forks.
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Metal, new Vector3(side * 0.4f, 1.3f, 1.0f), new Vector3(0.1f, 2.5f, 0.12f), Steel, Solidity.Decoration, Iron);
            piece.Box(p.Metal, new Vector3(side * 0.3f, 0.1f, 1.7f), new Vector3(0.12f, 0.05f, 1.2f), Steel, Solidity.Decoration, Iron);
        }
        piece.Box(p.Metal, new Vector3(0f, 0.5f, 1.08f), new Vector3(0.9f, 0.8f, 0.05f), Steel, Solidity.Decoration, Iron);
        if (loaded) PalletBuilder.AddLoaded(piece, new Vector3(0f, 0.12f, 1.7f), 0f, sacks: index % 2 == 0, index);

        foreach (float z in new[] { 0.55f, -1.0f })
        {
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Cylinder(p.Painted, new Vector3(side * 0.55f, 0.3f, z), 0.3f, 0.22f, Tyre, Solidity.Decoration, segments: 10,
                    euler: new Vector3(0f, 0f, 90f));
            }
        }
        return piece.Create(parent, position, yaw);
    }
}
