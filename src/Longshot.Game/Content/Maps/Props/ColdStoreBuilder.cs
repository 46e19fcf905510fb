using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A cold store: an insulated block whose frosted walls are tagged "IceWall", steel at its corners, a loading door
/// under a canopy at its front (-z), cooling units and snow on its roof.
/// </summary>
internal static class ColdStoreBuilder
{
    private static readonly Color32 Rime = Tint.Hex(0xDDEFF6);
    private static readonly Color32 Steel = Tint.Hex(0x8C9496);
    private static readonly Color32 RoofSnow = Tint.Hex(0xF2F6FA);

    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, Vector3 size)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        var body = new Vector3(0f, size.Y * 0.5f, 0f);
        piece.Box(p.Ice, body, size, Rime, Solidity.Solid, SceneTags.IceWall);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                piece.Box(p.Metal, body + new Vector3(sx * size.X * 0.5f, 0f, sz * size.Z * 0.5f), new Vector3(0.2f, size.Y + 0.05f, 0.2f),
                    Steel, Solidity.Decoration);
            }
        }
        piece.Box(p.Snow, new Vector3(0f, size.Y + 0.12f, 0f), new Vector3(size.X + 0.2f, 0.24f, size.Z + 0.2f), RoofSnow, Solidity.Decoration);

        // The loading door, its canopy and the dock in front of it.
        float front = -size.Z * 0.5f;
        piece.Box(p.Metal, new Vector3(0f, 1.4f, front - 0.05f), new Vector3(2.6f, 2.8f, 0.1f), Tint.Hex(0xB9C3C4), Solidity.Solid, SceneTags.Iron);
        piece.Box(p.Metal, new Vector3(0f, 3.3f, front - 0.9f), new Vector3(4f, 0.12f, 1.8f), Steel, Solidity.Decoration);
        piece.Box(p.Snow, new Vector3(0f, 3.42f, front - 0.9f), new Vector3(4f, 0.12f, 1.8f), RoofSnow, Solidity.Decoration);
        piece.Box(p.Concrete, new Vector3(0f, 0.4f, front - 1.2f), new Vector3(4.4f, 0.8f, 2.4f), Tint.Hex(0xB0B4B0));

        for (int i = -1; i <= 1; i += 2)
        {
            var unit = new Vector3(i * size.X * 0.25f, size.Y + 0.7f, size.Z * 0.15f);
            piece.Box(p.Metal, unit, new Vector3(2f, 1f, 1.3f), Tint.Hex(0xA7AFAE), Solidity.Decoration);
            piece.Cylinder(p.Painted, unit + new Vector3(0f, 0.51f, 0f), 0.45f, 0.03f, Tint.Hex(0x303436), Solidity.Decoration, segments: 10);
        }
        return piece.Create(parent, position, yaw);
    }
}
