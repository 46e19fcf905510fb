using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>The colours of the port: container paint, crane steel, cladding and the grey of the quay.</summary>
internal static class HarbourTints
{
    /// <summary>Container liveries: rust red, blue, green, ochre, grey, white, teal.</summary>
    public static readonly Color32[] Containers =
    {
        Tint.Hex(0xA8443A), Tint.Hex(0x3E6C9A), Tint.Hex(0x4F7A4A), Tint.Hex(0xC7832E), Tint.Hex(0x7A7F88), Tint.Hex(0xC9CCC8),
        Tint.Hex(0x2F7A7A), Tint.Hex(0x8A3A2A),
    };

    public static readonly Color32 CraneRed = Tint.Hex(0xB8473A);
    public static readonly Color32 CraneYellow = Tint.Hex(0xD9A520);
    public static readonly Color32 QuayConcrete = Tint.Hex(0xB4B8BA);
    public static readonly Color32 LinePaint = Tint.Hex(0xE0B12F);
    public static readonly Color32 Kerb = Tint.Hex(0xA6A9A8);

    public static readonly Color32[] Cladding = { Tint.Hex(0xA9B2B8), Tint.Hex(0x8E9AA0), Tint.Hex(0xB9B3A6), Tint.Hex(0x7F8C84) };

    public static readonly Color32[] Forklifts = { Tint.Hex(0xE0A522), Tint.Hex(0xC8462E), Tint.Hex(0x3F7A3A) };

    public static Color32 CladdingOf(int index) => Cladding[index % Cladding.Length];
}
