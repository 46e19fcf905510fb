using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A round-roofed hangar of corrugated steel, tagged "Iron": a half barrel lying along its z, ribbed, with snow
/// along its crown and a wide sliding door in the gable at its front (-z).
/// </summary>
internal static class HangarBuilder
{
    private static readonly Color32 Shell = Tint.Hex(0x7B8896);
    private static readonly Color32 DoorDark = Tint.Hex(0x3B4550);
    private static readonly Color32 CrownSnow = Tint.Hex(0xF2F6FA);

    /// <summary>A hangar <paramref name="span"/> metres wide (its height is half that) and <paramref name="length"/> long.</summary>
    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, float span, float length, bool detailed = true)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;
        float radius = span * 0.5f;
        var alongZ = new Vector3(90f, 0f, 0f);

        // The barrel's axis lies on the ground, so only its upper half shows; the gables are its end caps.
        piece.Cylinder(p.Metal, Vector3.Zero, radius, length, Shell, Solidity.Decoration, Iron, segments: 18, euler: alongZ);
        piece.Collider(p.Metal, new Vector3(0f, radius * 0.42f, 0f), new Vector3(span * 0.9f, radius * 0.84f, length), tag: Iron);
        if (detailed)
        {
            for (int rib = 0; rib < 5; rib++)
            {
                float z = -length * 0.5f + 0.3f + rib * (length - 0.6f) / 4f;
                piece.Cylinder(p.Metal, new Vector3(0f, 0f, z), radius + 0.06f, 0.25f, Tint.Shade(Shell, 0.8f), Solidity.Decoration, Iron,
                    segments: 18, euler: alongZ);
            }
        }

        // Snow lying along the flat of the crown, a little down each side.
        piece.Box(p.Snow, new Vector3(0f, radius + 0.02f, 0f), new Vector3(span * 0.34f, 0.2f, length + 0.1f), CrownSnow, Solidity.Decoration);
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Snow, new Vector3(side * radius * 0.33f, radius * 0.93f, 0f), new Vector3(span * 0.2f, 0.18f, length + 0.1f),
                new Vector3(0f, 0f, side * -24f), CrownSnow, Solidity.Decoration);
        }

        // The door in the front gable, its frame and the small side door.
        float doorHigh = radius * 0.72f, doorWide = span * 0.5f;
        piece.Box(p.Metal, new Vector3(0f, doorHigh * 0.5f, -length * 0.5f - 0.06f), new Vector3(doorWide, doorHigh, 0.12f), DoorDark,
            Solidity.Solid, Iron);
        piece.Box(p.Metal, new Vector3(0f, doorHigh + 0.1f, -length * 0.5f - 0.1f), new Vector3(doorWide + 0.5f, 0.2f, 0.2f),
            Tint.Shade(Shell, 0.7f), Solidity.Decoration, Iron);
        if (detailed)
        {
            piece.Box(p.Metal, new Vector3(doorWide * 0.5f + 1.4f, 1.05f, -length * 0.5f - 0.05f), new Vector3(0.95f, 2.1f, 0.1f),
                Tint.Hex(0xB84A32), Solidity.Decoration, Iron);
            piece.Box(p.Painted, new Vector3(0f, doorHigh + 0.9f, -length * 0.5f - 0.04f), new Vector3(2.4f, 0.8f, 0.04f),
                Tint.Hex(0xE8C840), Solidity.Decoration);
        }
        return piece.Create(parent, position, yaw);
    }
}
