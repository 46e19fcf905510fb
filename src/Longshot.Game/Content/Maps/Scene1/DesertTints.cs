using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>The colours of the desert town: sun-bleached plasters, faded paint and awnings.</summary>
internal static class DesertTints
{
    public static readonly Color32[] Plasters =
    {
        Tint.Hex(0xDCC7A1), Tint.Hex(0xD2B48A), Tint.Hex(0xE6D8BC), Tint.Hex(0xC9A77C), Tint.Hex(0xE2CFA8), Tint.Hex(0xD8BC9C),
    };

    public static readonly Color32[] Concretes =
    {
        Tint.Hex(0xD6D0C2), Tint.Hex(0xCFC3AA), Tint.Hex(0xE0DACB), Tint.Hex(0xC4BBA8),
    };

    public static readonly Color32[] Paints =
    {
        Tint.Hex(0x4F7C8A), Tint.Hex(0x3E6B4F), Tint.Hex(0x8A4B32), Tint.Hex(0x2F5D86), Tint.Hex(0x6E5A3A), Tint.Hex(0x7A7F82),
    };

    public static readonly Color32[] Awnings =
    {
        Tint.Hex(0xB8442F), Tint.Hex(0x2F6F8F), Tint.Hex(0x3F7A3A), Tint.Hex(0xC9962E), Tint.Hex(0x7A3A6A),
    };

    public static readonly Color32 Trim = Tint.Hex(0xEDE3CF);

    public static readonly Color32 WallMud = Tint.Hex(0xC8A982);

    public static Color32 Plaster(int index) => Plasters[index % Plasters.Length];

    public static Color32 Concrete(int index) => Concretes[index % Concretes.Length];

    public static Color32 Paint(int index) => Paints[index % Paints.Length];

    public static Color32 Awning(int index) => Awnings[index % Awnings.Length];
}
