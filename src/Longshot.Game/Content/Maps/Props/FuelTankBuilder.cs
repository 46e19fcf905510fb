using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Upright fuel tanks of steel, tagged "Iron": a banded drum under a shallow cone roof, with a ladder and a filling pipe.</summary>
internal static class FuelTankBuilder
{
    private static readonly Color32 Steel = Tint.Hex(0x5A6673);
    private static readonly Color32 RoofSnow = Tint.Hex(0xF2F6FA);

    /// <summary>A tank of <paramref name="radius"/> and <paramref name="height"/> standing at <paramref name="foot"/>.</summary>
    public static void Add(PieceBuilder piece, Vector3 foot, float radius, float height, Color32 paint, bool detailed = true)
    {
        var p = MapPalette.Current;
        const string Iron = SceneTags.Iron;
        piece.Cylinder(p.Metal, foot + new Vector3(0f, height * 0.5f, 0f), radius, height, paint, Solidity.Solid, Iron, segments: 16);
        piece.Cone(p.Snow, foot + new Vector3(0f, height, 0f), radius + 0.05f, radius * 0.25f, RoofSnow, segments: 16);
        piece.Cylinder(p.Metal, foot + new Vector3(0f, 0.15f, 0f), radius + 0.3f, 0.3f, Tint.Hex(0x9A9C98), Solidity.Decoration, segments: 16);
        if (!detailed) return;

        piece.Cylinder(p.Metal, foot + new Vector3(0f, height * 0.55f, 0f), radius + 0.03f, 0.6f, Tint.Hex(0xD8D2C0), Solidity.Decoration, segments: 16);
        for (int rail = -1; rail <= 1; rail += 2)
        {
            piece.Box(p.Metal, foot + new Vector3(rail * 0.22f, height * 0.5f, -radius - 0.3f), new Vector3(0.05f, height, 0.05f), Steel,
                Solidity.Decoration, Iron);
        }
        for (float y = 0.4f; y < height; y += 0.5f)
        {
            piece.Box(p.Metal, foot + new Vector3(0f, y, -radius - 0.3f), new Vector3(0.44f, 0.04f, 0.04f), Steel, Solidity.Decoration, Iron);
        }
        piece.Cylinder(p.Metal, foot + new Vector3(radius + 0.6f, 0.5f, 0f), 0.14f, 1.2f, Steel, Solidity.Decoration, Iron, segments: 6,
            euler: new Vector3(0f, 0f, 90f));
    }
}
