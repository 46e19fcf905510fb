using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// The four inks of a camouflage print: the ground cloth, two blotch colours and the accent (dark on most).
/// <see cref="Woodland"/> is the print the engine's camouflage texture comes in; the others are known by the
/// names in <see cref="ByName"/>, which the variants file uses.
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

    /// <summary>Snow base: white cloth with cold grey blotches.</summary>
    public static CamouflagePalette Snow { get; } = new(
        new Color(0.88f, 0.90f, 0.92f), new Color(0.72f, 0.75f, 0.79f), new Color(0.56f, 0.60f, 0.65f),
        new Color(0.34f, 0.37f, 0.41f));

    /// <summary>Harbour yard: navy grey, the colour of the ships' paint.</summary>
    public static CamouflagePalette Harbour { get; } = new(
        new Color(0.47f, 0.52f, 0.58f), new Color(0.31f, 0.36f, 0.45f), new Color(0.21f, 0.26f, 0.35f),
        new Color(0.12f, 0.14f, 0.19f));

    /// <summary>Forest village: grey-green cloth, pine green and bark brown, flecked with light moss.</summary>
    public static CamouflagePalette Forest { get; } = new(
        new Color(0.33f, 0.38f, 0.27f), new Color(0.16f, 0.24f, 0.15f), new Color(0.27f, 0.20f, 0.13f),
        new Color(0.50f, 0.52f, 0.36f));

    public static IReadOnlyDictionary<string, CamouflagePalette> ByName { get; } = new Dictionary<string, CamouflagePalette>
    {
        ["Woodland"] = Woodland,
        ["Desert"] = Desert,
        ["Urban"] = Urban,
        ["Jungle"] = Jungle,
        ["Snow"] = Snow,
        ["Harbour"] = Harbour,
        ["Forest"] = Forest,
    };

    public Color this[int index] => index switch
    {
        0 => Ground,
        1 => First,
        2 => Second,
        _ => Accent,
    };
}
