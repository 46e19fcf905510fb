/*
 * Fixed colours shared by the code that builds the snow base. The two arrays are reached by a
 * running number through Concrete and Paint, which wrap it, while the single colours are read
 * directly.
 */
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>The colours of the snow base: weathered grey-green concrete, drab paint, snow and frost.</summary>
internal static class SnowTints
{
    public static readonly Color32[] Concretes =
    {
        Tint.Hex(0xA9B0A4), Tint.Hex(0xB8BCB4), Tint.Hex(0x9CA596), Tint.Hex(0xC4C6BE), Tint.Hex(0xAEB4B8),
    };

    public static readonly Color32[] Paints =
    {
        Tint.Hex(0x4A5A3A), Tint.Hex(0x8A3A2A), Tint.Hex(0x3A4E66), Tint.Hex(0x5E6650), Tint.Hex(0x6E4A36),
    };

    /// <summary>Army olive and arctic white for the vehicles.</summary>
    public static readonly Color32 Olive = Tint.Hex(0x5E6A48);
    public static readonly Color32 ArcticWhite = Tint.Hex(0xD8DCD8);

    /// <summary>
    /// Holds the same value as ArcticWhite in a field of its own, so changing one leaves the other
    /// as it was.
    /// </summary>
    public static readonly Color32 Trim = Tint.Hex(0xD8DCD8);
    public static readonly Color32 Snow = Tint.Hex(0xF2F6FA);
    public static readonly Color32 PackedSnow = Tint.Hex(0xC9CFD6);
    public static readonly Color32 Rock = Tint.Hex(0x4A5B70);

    /// <summary>
    /// The remainder wraps the index round the five shades, so 7 gives entry 2; an index of -1
    /// stays -1 and throws.
    /// </summary>
    public static Color32 Concrete(int index) => Concretes[index % Concretes.Length];

    public static Color32 Paint(int index) => Paints[index % Paints.Length];
}
