using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// Timber barns: plank walls (tagged "Wood") under a corrugated iron roof (tagged "Iron") whose gable faces the
/// front, big braced double doors, and a hay loft. A barn with an open loft has a floor at its loft door a shooter
/// can stand on, walled in at the sides and back and roofed over.
/// </summary>
internal static class BarnBuilder
{
    private const float RoofPitch = 38f;
    private const float WallThickness = 0.2f;
    private const float LoftDoorWidth = 3.2f;
    private const float LoftDoorHeight = 2.4f;
    private const float LoftSill = 1.25f;

    private static readonly Color32 Tin = Tint.Hex(0x6E7370);
    private static readonly Color32 Brace = Tint.Hex(0xE6DCC8);

    /// <summary>
    /// Creates a barn <paramref name="width"/> across its front (local -z) and <paramref name="depth"/> deep, with walls
    /// <paramref name="wallHeight"/> high. With <paramref name="loftFloor"/> the loft door stands open over a floor at that
    /// height; without, the loft door is shut and the barn is solid.
    /// </summary>
    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, float width, float depth, float wallHeight,
        Color32 planks, float? loftFloor = null)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        float front = -depth * 0.5f;
        const string Wood = SceneTags.Wood;

        if (loftFloor is float floor)
        {
            // Solid up to the loft floor; above it, three walls and the front either side of the open door.
            piece.Box(p.Wood, new Vector3(0f, floor * 0.5f, 0f), new Vector3(width, floor, depth), planks, Solidity.Solid, Wood);
            float loft = wallHeight - floor;
            float y = floor + loft * 0.5f;
            piece.Box(p.Wood, new Vector3(0f, y, -front - WallThickness * 0.5f), new Vector3(width, loft, WallThickness), planks, Solidity.Solid, Wood);
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Box(p.Wood, new Vector3(side * (width - WallThickness) * 0.5f, y, 0f), new Vector3(WallThickness, loft, depth), planks, Solidity.Solid, Wood);
                float jamb = (width - LoftDoorWidth) * 0.5f;
                piece.Box(p.Wood, new Vector3(side * (width - jamb) * 0.5f, y, front + WallThickness * 0.5f), new Vector3(jamb, loft, WallThickness),
                    planks, Solidity.Solid, Wood);
            }
            // The lower half of the loft door stays shut, breast high: the shooter's cover.
            piece.Box(p.Wood, new Vector3(0f, floor + LoftSill * 0.5f, front + WallThickness * 0.5f), new Vector3(LoftDoorWidth, LoftSill, WallThickness),
                Tint.Shade(planks, 0.85f), Solidity.Solid, Wood);
            float lintel = wallHeight - floor - LoftDoorHeight;
            piece.Box(p.Wood, new Vector3(0f, wallHeight - lintel * 0.5f, front + WallThickness * 0.5f), new Vector3(LoftDoorWidth, lintel, WallThickness),
                planks, Solidity.Solid, Wood);
            // A ceiling under the roof, and bales along the loft's sides.
            piece.Box(p.Wood, new Vector3(0f, wallHeight - 0.05f, 0f), new Vector3(width - 0.1f, 0.1f, depth - 0.1f), Tint.Shade(planks, 0.7f), Solidity.Decoration);
            for (int side = -1; side <= 1; side += 2)
            {
                HaystackBuilder.AddBales(piece, new Vector3(side * (width * 0.5f - 1f), floor, 1f), new Vector2(1.2f, depth - 3f), 2);
            }
            // The hoist beam over the door.
            piece.Box(p.Wood, new Vector3(0f, wallHeight + 0.2f, front - 0.6f), new Vector3(0.22f, 0.22f, 1.6f), Tint.Shade(planks, 0.6f), Solidity.Decoration);
        }
        else
        {
            piece.Box(p.Wood, new Vector3(0f, wallHeight * 0.5f, 0f), new Vector3(width, wallHeight, depth), planks, Solidity.Solid, Wood);
            piece.Box(p.Wood, new Vector3(0f, wallHeight - 1.3f, front - 0.05f), new Vector3(1.6f, 1.8f, 0.1f), Tint.Shade(planks, 0.75f), Solidity.Decoration);
        }

        // The great doors, shut, with their white braces.
        float doorWidth = MathF.Min(width * 0.5f, 4.4f), doorHeight = MathF.Min(3.6f, wallHeight * 0.55f);
        piece.Box(p.Wood, new Vector3(0f, doorHeight * 0.5f, front - 0.06f), new Vector3(doorWidth, doorHeight, 0.12f), Tint.Shade(planks, 0.85f),
            Solidity.Decoration);
        float leaf = doorWidth * 0.5f;
        float angle = MathF.Atan2(leaf, doorHeight) * 180f / MathF.PI;
        float brace = MathF.Sqrt(leaf * leaf + doorHeight * doorHeight) - 0.3f;
        for (int side = -1; side <= 1; side += 2)
        {
            var middle = new Vector3(side * leaf * 0.5f, doorHeight * 0.5f, front - 0.14f);
            piece.Box(p.Wood, middle, new Vector3(0.14f, brace, 0.04f), new Vector3(0f, 0f, angle), Brace, Solidity.Decoration);
            piece.Box(p.Wood, middle, new Vector3(0.14f, brace, 0.04f), new Vector3(0f, 0f, -angle), Brace, Solidity.Decoration);
            piece.Box(p.Wood, middle + new Vector3(0f, doorHeight * 0.5f - 0.07f, 0f), new Vector3(leaf, 0.14f, 0.04f), Brace, Solidity.Decoration);
            piece.Box(p.Wood, middle + new Vector3(side * (leaf * 0.5f - 0.07f), 0f, 0f), new Vector3(0.14f, doorHeight, 0.04f), Brace, Solidity.Decoration);
        }

        float rise = PitchedRoofBuilder.RiseFor(width, RoofPitch);
        PitchedRoofBuilder.Add(piece, new Vector3(0f, wallHeight, 0f), depth, width, rise, p.Metal, Tin, p.Wood, planks, ridgeYaw: 90f,
            overhang: 0.6f, roofTag: SceneTags.Iron, gableTag: Wood);
        return piece.Create(parent, position, yaw);
    }

    /// <summary>Where a shooter stands in an open loft: on its floor, centred, a step back from the door.</summary>
    public static Vector3 LoftLookout(float depth, float loftFloor) => new(0f, loftFloor, -depth * 0.5f + 1.1f);
}
