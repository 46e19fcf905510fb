using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The look every picture of the game shares: gunmetal slate surfaces with a thin bright edge, amber for
/// primary actions, green for good news, red for danger, rounded corners and soft shadows. Sizes are given
/// for a 64-pixel icon; drawers scale them with <see cref="Unit"/>.
/// </summary>
public static class ArtStyle
{
    // Slate, darkest first.
    public static readonly Color Slate950 = Hex("0d1116");
    public static readonly Color Slate900 = Hex("141a21");
    public static readonly Color Slate800 = Hex("1c242d");
    public static readonly Color Slate700 = Hex("27313c");
    public static readonly Color Slate600 = Hex("354250");
    public static readonly Color Slate500 = Hex("4a5866");
    public static readonly Color Slate400 = Hex("66768a");
    public static readonly Color Slate300 = Hex("8fa0b2");
    public static readonly Color Slate200 = Hex("bfcad5");
    public static readonly Color Slate100 = Hex("e6ebf0");

    /// <summary>The thin bright rim of panels and buttons.</summary>
    public static readonly Color Edge = Hex("a9bccd");

    public static readonly Color AmberLight = Hex("ffcf5c");
    public static readonly Color Amber = Hex("f59a1b");
    public static readonly Color AmberDark = Hex("a85a08");

    public static readonly Color GreenLight = Hex("7ee08a");
    public static readonly Color Green = Hex("34a853");
    public static readonly Color GreenDark = Hex("1b6b33");

    public static readonly Color RedLight = Hex("ff7a6b");
    public static readonly Color Red = Hex("db3a2e");
    public static readonly Color RedDark = Hex("861c15");

    public static readonly Color Blue = Hex("2f7fd1");

    public static readonly Color GoldLight = Hex("fff0a0");
    public static readonly Color Gold = Hex("f6c033");
    public static readonly Color GoldDark = Hex("b07414");
    public static readonly Color GoldDeep = Hex("6e420b");

    public static readonly Color Ink = Hex("0b0e12");
    public static readonly Color TextLight = Hex("f4f6f8");
    public static readonly Color TextMuted = Hex("9eabb8");

    /// <summary>The light metal of weapon silhouettes and glyphs.</summary>
    public static readonly Color SteelLight = Hex("f3f6f8");
    public static readonly Color Steel = Hex("c3ccd4");
    public static readonly Color SteelDark = Hex("6f7c88");

    // Plates: body gradient top to bottom and the rim.
    public static readonly PlateColors PanelPlate = new(Slate700, Slate900, Edge.WithAlpha(0.55f));
    public static readonly PlateColors RaisedPlate = new(Slate600, Slate800, Edge.WithAlpha(0.7f));
    public static readonly PlateColors PrimaryPlate = new(AmberLight, AmberDark, Hex("ffe6a8"));
    public static readonly PlateColors PositivePlate = new(GreenLight, GreenDark, Hex("c8f5cf"));
    public static readonly PlateColors DangerPlate = new(RedLight, RedDark, Hex("ffc6bf"));
    public static readonly PlateColors DisabledPlate = new(Hex("8a9196"), Hex("4b5055"), Hex("c4c9cc"));

    // Corner radii and strokes, for a 64-pixel reference.
    public const float RadiusSmall = 6f;
    public const float RadiusMedium = 10f;
    public const float RadiusLarge = 16f;
    public const float EdgeWidth = 1.5f;
    public const float OutlineWidth = 2.5f;
    public const float GlyphStroke = 5f;

    public static readonly ArtShadow SoftShadow = new(0f, 2f, 3f, Ink.WithAlpha(0.55f));

    public const string BoldFontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    public const string FallbackFontFile = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    /// <summary>One style unit for a picture of this size: 1 at 64 pixels.</summary>
    public static float Unit(float size) => size / 64f;

    /// <summary>A shadow scaled for a picture of this size.</summary>
    public static ArtShadow ShadowFor(float size, float strength = 1f)
    {
        float u = Unit(size);
        return new ArtShadow(0f, 2f * u * strength, 3f * u * strength, SoftShadow.Color);
    }

    public static ArtFont BoldFont(float size) =>
        ArtFont.FromFile(BoldFontFile, size).WithFallback(ArtFont.FromFile(FallbackFontFile, size, bold: true));

    /// <summary>A lighter (amount &gt; 0) or darker (amount &lt; 0) shade, alpha kept.</summary>
    public static Color Shade(Color color, float amount)
    {
        var target = amount >= 0f ? Color.White : Color.Black;
        var mixed = Color.Lerp(color, target, Math.Abs(amount));
        return mixed.WithAlpha(color.A);
    }

    internal static Color Hex(string hex) =>
        Color.TryParseHex(hex, out var color) ? color : throw new ArgumentException($"bad colour literal {hex}", nameof(hex));
}
