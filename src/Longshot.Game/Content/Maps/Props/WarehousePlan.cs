using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>How a dockside shed looks: its footprint (width along x, depth along z), height, cladding and doors.</summary>
internal sealed record WarehousePlan
{
    public required string Name { get; init; }

    public required Surface Cladding { get; init; }

    public float Width { get; init; } = 30f;

    public float Depth { get; init; } = 16f;

    public float Height { get; init; } = 8f;

    public int Doors { get; init; } = 3;

    /// <summary>A flat roof with a parapet instead of the low gable.</summary>
    public bool FlatRoof { get; init; }

    public Color32 WallTint { get; init; } = Tint.Hex(0xA9B2B8);

    public Color32 RoofTint { get; init; } = Tint.Hex(0x8A9096);

    public Color32 DoorTint { get; init; } = Tint.Hex(0x5E6E7A);

    /// <summary>What a bullet finds in the walls: "Iron" for steel sheet, "IceWall" for a cold store.</summary>
    public string Tag { get; init; } = SceneTags.Iron;
}
