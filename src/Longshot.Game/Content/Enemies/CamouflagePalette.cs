using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// The four inks of a camouflage print, lightest first: the ground cloth, two blotch colours and the dark
/// accent. <see cref="Woodland"/> is the print the engine's camouflage texture comes in.
/// </summary>
public sealed record CamouflagePalette(Color Ground, Color First, Color Second, Color Accent)
{
    public static CamouflagePalette Woodland { get; } = new(
        new Color(0.62f, 0.58f, 0.42f), new Color(0.31f, 0.38f, 0.20f), new Color(0.40f, 0.28f, 0.17f),
        new Color(0.12f, 0.12f, 0.10f));

    public static CamouflagePalette Desert { get; } = new(
        new Color(0.80f, 0.70f, 0.52f), new Color(0.64f, 0.52f, 0.35f), new Color(0.50f, 0.37f, 0.24f),
        new Color(0.86f, 0.80f, 0.64f));

    public static CamouflagePalette Urban { get; } = new(
        new Color(0.60f, 0.61f, 0.62f), new Color(0.40f, 0.42f, 0.45f), new Color(0.27f, 0.28f, 0.31f),
        new Color(0.13f, 0.13f, 0.15f));

    public static CamouflagePalette Jungle { get; } = new(
        new Color(0.36f, 0.43f, 0.25f), new Color(0.19f, 0.27f, 0.15f), new Color(0.44f, 0.35f, 0.21f),
        new Color(0.09f, 0.11f, 0.08f));

    public Color this[int index] => index switch
    {
        0 => Ground,
        1 => First,
        2 => Second,
        _ => Accent,
    };
}
