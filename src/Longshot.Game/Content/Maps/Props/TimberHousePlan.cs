using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// How a village house looks: its footprint (width along its x, depth along its z), the height of its walls,
/// its gabled roof and its timber frame. Its front, with the door, faces its local -z.
/// </summary>
internal sealed record TimberHousePlan
{
    public required string Name { get; init; }

    public float Width { get; init; } = 8f;

    public float Depth { get; init; } = 7f;

    /// <summary>Up to the eaves; walls of 5 m and more have an upper floor.</summary>
    public float WallHeight { get; init; } = 5.4f;

    public float RoofPitch { get; init; } = 40f;

    /// <summary>The gable faces the front (the ridge runs front to back) rather than the side.</summary>
    public bool GableFront { get; init; }

    public Color32 WallTint { get; init; } = Tint.Hex(0xEFE2C6);

    public Color32 RoofTint { get; init; } = Tint.Hex(0xB5432F);

    /// <summary>The dark beams of the frame, the door and the window frames.</summary>
    public Color32 TimberTint { get; init; } = Tint.Hex(0x5A3E28);

    public Color32 ShutterTint { get; init; } = Tint.Hex(0x3E6B4F);

    /// <summary>Whether the frame shows on the walls (half-timbering) or they are plain plaster.</summary>
    public bool Timbered { get; init; } = true;

    public bool Chimney { get; init; } = true;

    /// <summary>Picks the variations (which windows have shutters, where the chimney stands).</summary>
    public int Seed { get; init; } = 1;

    public float RoofRise => PitchedRoofBuilder.RiseFor(GableFront ? Width : Depth, RoofPitch);
}
