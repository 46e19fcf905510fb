/*
 * Fixed palettes and single colours for the scene's builders; the lookup methods wrap a running
 * index round their palette, so callers can pass a plain counter of zero or more without knowing
 * its length.
 */
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>The colours of the forest village: cream plaster, dark oak frames, red tile roofs, ox-blood and weathered barns.</summary>
internal static class ForestTints
{
    public static readonly Color32[] Plasters =
    {
        Tint.Hex(0xEFE2C6), Tint.Hex(0xE8DCC0), Tint.Hex(0xF2E8D2), Tint.Hex(0xE4D2B0), Tint.Hex(0xEADFCF),
    };

    public static readonly Color32[] Roofs =
    {
        Tint.Hex(0xB5432F), Tint.Hex(0x8F3A2A), Tint.Hex(0xA4472F), Tint.Hex(0x7E4A2E), Tint.Hex(0x9C3E2C),
    };

    public static readonly Color32[] Shutters =
    {
        Tint.Hex(0x3E6B4F), Tint.Hex(0x2F5D86), Tint.Hex(0x8A3A2A), Tint.Hex(0x5A6E3A),
    };

    public static readonly Color32[] BarnPlanks = { Tint.Hex(0x7E3A2A), Tint.Hex(0x7A5E44), Tint.Hex(0x6A4A34) };

    public static readonly Color32 Oak = Tint.Hex(0x5A3E28);

    /// <summary>
    /// Base colour only: the ground builder varies it slightly for each lane segment.
    /// </summary>
    public static readonly Color32 Lane = Tint.Hex(0xA38C68);

    public static readonly Color32 Water = Tint.Hex(0x4E7C80);

    /// <summary>
    /// Replaces Water on the stream segments at the ford.
    /// </summary>
    public static readonly Color32 Shallows = Tint.Hex(0x7A9C8C);

    public static readonly Color32 Bank = Tint.Hex(0x7A6A4C);

    /// <summary>
    /// Index 7 gives 7 % 5 = 2, the third plaster; a negative index would give a negative remainder
    /// and throw.
    /// </summary>
    public static Color32 Plaster(int index) => Plasters[index % Plasters.Length];

    public static Color32 Roof(int index) => Roofs[index % Roofs.Length];

    /// <summary>
    /// Four shutters against five plasters, so one shared index repeats a pairing only after 20.
    /// </summary>
    public static Color32 Shutter(int index) => Shutters[index % Shutters.Length];

    public static Color32 Barn(int index) => BarnPlanks[index % BarnPlanks.Length];
}
