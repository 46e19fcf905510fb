using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>
/// Push buttons: a plate standing on a darker lip so it reads as pressable. The wide buttons stretch by
/// nine-slicing with <see cref="SliceBorder"/>; round buttons carry their symbol.
/// </summary>
public static class ButtonArt
{
    public const int DefaultWidth = 240;
    public const int DefaultHeight = 80;
    public const int RoundSize = 64;
    public const int TabWidth = 180;
    public const int TabHeight = 60;

    /// <summary>Corner insets that keep the rounded corners, rim and shadow whole when the button stretches.</summary>
    public const int SliceBorder = 28;

    private const float Padding = 4f;
    private const float CornerRadius = 18f;
    private const float LipDepth = 4f;

    public static PixelImage Primary(int width = DefaultWidth, int height = DefaultHeight) => Wide(width, height, ArtStyle.PrimaryPlate);

    public static PixelImage Secondary(int width = DefaultWidth, int height = DefaultHeight) => Wide(width, height, ArtStyle.RaisedPlate);

    public static PixelImage Positive(int width = DefaultWidth, int height = DefaultHeight) => Wide(width, height, ArtStyle.PositivePlate);

    public static PixelImage Danger(int width = DefaultWidth, int height = DefaultHeight) => Wide(width, height, ArtStyle.DangerPlate);

    /// <summary>The greyed-out button: an action that is not available now.</summary>
    public static PixelImage Disabled(int width = DefaultWidth, int height = DefaultHeight) => Wide(width, height, ArtStyle.DisabledPlate);

    public static PixelImage Close(int size = RoundSize) =>
        Round(size, ArtStyle.DangerPlate, (c, x, y, s) => UiGlyphs.Cross(c, x, y, s, ArtStyle.TextLight));

    public static PixelImage Back(int size = RoundSize) =>
        Round(size, ArtStyle.RaisedPlate, (c, x, y, s) => UiGlyphs.ArrowLeft(c, x, y, s, ArtStyle.TextLight));

    public static PixelImage Next(int size = RoundSize) =>
        Round(size, ArtStyle.RaisedPlate, (c, x, y, s) => UiGlyphs.ArrowRight(c, x, y, s, ArtStyle.TextLight));

    /// <summary>The small round button that leads to more coins.</summary>
    public static PixelImage Add(int size = RoundSize) =>
        Round(size, ArtStyle.PositivePlate, (c, x, y, s) => UiGlyphs.Plus(c, x, y, s, ArtStyle.TextLight));

    /// <summary>A tab of a tab bar: rounded on top, square at the bottom where it meets its page.</summary>
    public static PixelImage Tab(bool selected, int width = TabWidth, int height = TabHeight) => Picture.Draw(width, height, c =>
    {
        var colors = selected ? ArtStyle.PrimaryPlate : ArtStyle.PanelPlate;
        float left = Padding, top = Padding, right = width - Padding, radius = CornerRadius * 0.8f;
        using var outline = new ArtPath().MoveTo(left, height).LineTo(left, top + radius)
            .ArcTo(left, top, left + radius, top, radius).LineTo(right - radius, top)
            .ArcTo(right, top, right, top + radius, radius).LineTo(right, height).Close();
        Plate.Draw(c, outline, left, top, right - left, height - top, colors, 1f, shadow: false);
        if (selected) c.FillRect(left, height - 3f, right - left, 3f, ArtStyle.AmberDark);
    });

    private static PixelImage Wide(int width, int height, PlateColors colors) => Picture.Draw(width, height, c =>
    {
        float w = width - Padding * 2f, h = height - Padding * 2f - LipDepth;
        using (c.Save())
        {
            c.Shadow = ArtStyle.SoftShadow;
            c.FillRoundRect(Padding, Padding + LipDepth, w, h, CornerRadius, ArtStyle.Shade(colors.Bottom, -0.45f));
        }
        Plate.Draw(c, Padding, Padding, w, h, CornerRadius, colors, 1f, shadow: false);
    });

    private static PixelImage Round(int size, PlateColors colors, Action<ArtCanvas, float, float, float> glyph) => Picture.Draw(size, c =>
    {
        float u = ArtStyle.Unit(size), radius = size / 2f - 3f * u, cx = size / 2f, cy = size / 2f - u;
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(size);
            c.FillCircle(cx, cy + 2f * u, radius, ArtStyle.Shade(colors.Bottom, -0.45f));
        }
        Plate.DrawCircle(c, cx, cy, radius, colors, u, shadow: false);
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(size * 0.5f);
            glyph(c, cx, cy, radius * 1.3f);
        }
    });
}
