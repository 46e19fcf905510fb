using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// How a house or block looks: its footprint (width along its x, depth along its z), storeys, walls and trim.
/// Its front, with the door, faces its local -z.
/// </summary>
internal sealed record BuildingPlan
{
    public required string Name { get; init; }

    public float Width { get; init; } = 8f;

    public float Depth { get; init; } = 8f;

    public int Storeys { get; init; } = 1;

    public float StoreyHeight { get; init; } = 3.2f;

    /// <summary>Mud plaster or concrete.</summary>
    public BuildingStyle Style { get; init; } = BuildingStyle.Adobe;

    public Color32 WallTint { get; init; } = Tint.Hex(0xD9C4A0);

    public Color32 TrimTint { get; init; } = Tint.Hex(0xEDE3CF);

    /// <summary>Wooden shutters and doors are painted this colour.</summary>
    public Color32 PaintTint { get; init; } = Tint.Hex(0x4F7C8A);

    /// <summary>Height of the low wall around the roof.</summary>
    public float ParapetHeight { get; init; } = 0.8f;

    /// <summary>A shop: a steel roller shutter and a cloth awning instead of the front door.</summary>
    public bool Shop { get; init; }

    public Color32 AwningTint { get; init; } = Tint.Hex(0xB8442F);

    /// <summary>Tanks, dishes, cooling units and a stair hut on the roof.</summary>
    public bool RoofClutter { get; init; } = true;

    /// <summary>Picks the variations (which windows have shutters, what stands on the roof).</summary>
    public int Seed { get; init; } = 1;

    public float Height => Storeys * StoreyHeight;
}
