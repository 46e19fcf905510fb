using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// Backgrounds that stretch: panels, pop-up frames, toasts, text fields, selection frames and cells. Each is
/// drawn at a small size and meant to be nine-sliced with the border its constant names.
/// </summary>
public static class PanelArt
{
    public const int PanelSize = 96;
    public const int PanelSlice = 24;
    public const int PopupSize = 160;
    public const int PopupSlice = 48;
    public const int ToastWidth = 320;
    public const int ToastHeight = 72;
    public const int ToastSlice = 36;
    public const int FieldWidth = 320;
    public const int FieldHeight = 64;
    public const int FieldSlice = 20;
    public const int FrameSize = 96;
    public const int FrameSlice = 28;
    public const int CellSize = 96;
    public const int CellSlice = 26;

    /// <summary>The general panel: dark gunmetal with a thin rim.</summary>
    public static PixelImage Panel(int size = PanelSize) => Picture.Draw(size, c =>
        Plate.Draw(c, 4f, 3f, size - 8f, size - 8f, 14f, ArtStyle.PanelPlate, 1f));

    /// <summary>A raised cell for items in grids (days, wheel slots, list entries).</summary>
    public static PixelImage Cell(int size = CellSize) => Picture.Draw(size, c =>
        Plate.Draw(c, 4f, 3f, size - 8f, size - 8f, 12f, ArtStyle.RaisedPlate, 1f));

    /// <summary>The frame of a pop-up window: a heavier plate with an inner line and amber corner brackets.</summary>
    public static PixelImage Popup(int size = PopupSize) => Picture.Draw(size, c =>
    {
        const float pad = 8f, radius = 20f;
        float w = size - pad * 2f;
        Plate.Draw(c, pad, pad - 2f, w, w, radius, new PlateColors(ArtStyle.Slate700, ArtStyle.Slate900, ArtStyle.Edge.WithAlpha(0.8f)), 1.2f);
        c.StrokeRoundRect(pad + 6f, pad + 4f, w - 12f, w - 12f, radius - 6f, ArtStyle.Ink.WithAlpha(0.5f), 1.5f);
        c.StrokeRoundRect(pad + 7.5f, pad + 5.5f, w - 15f, w - 15f, radius - 7.5f, ArtStyle.Slate500.WithAlpha(0.35f), 1f);
        DrawCornerBrackets(c, pad + 12f, pad + 10f, w - 24f, w - 24f, 14f);
    });

    /// <summary>The background of a short message: a dark translucent pill.</summary>
    public static PixelImage Toast(int width = ToastWidth, int height = ToastHeight) => Picture.Draw(width, height, c =>
    {
        float pad = 4f, h = height - pad * 2f;
        var colors = new PlateColors(ArtStyle.Slate800.WithAlpha(0.94f), ArtStyle.Slate950.WithAlpha(0.94f), ArtStyle.Edge.WithAlpha(0.5f));
        Plate.Draw(c, pad, pad - 1f, width - pad * 2f, h, h / 2f, colors, 1f);
    });

    /// <summary>The frame of a text input: sunk into the surface, darker inside, lit along its lower edge.</summary>
    public static PixelImage InputField(int width = FieldWidth, int height = FieldHeight) => Picture.Draw(width, height, c =>
    {
        const float pad = 3f, radius = 10f;
        float w = width - pad * 2f, h = height - pad * 2f;
        c.FillRoundRect(pad, pad, w, h, radius, Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h), ArtStyle.Slate950, ArtStyle.Slate900));
        using (c.Save())
        {
            c.ClipRoundRect(pad, pad, w, h, radius);
            c.FillRect(pad, pad, w, 8f, Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + 8f), ArtStyle.Ink.WithAlpha(0.7f), ArtStyle.Ink.WithAlpha(0f)));
        }
        c.StrokeRoundRect(pad + 0.75f, pad + 0.75f, w - 1.5f, h - 1.5f, radius, Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h),
            ArtStyle.Ink.WithAlpha(0.9f), ArtStyle.Edge.WithAlpha(0.6f)), 1.5f);
    });

    /// <summary>An amber glowing frame, clear inside: today's cell, the highlighted wheel slot, the chosen item.</summary>
    public static PixelImage SelectionFrame(int size = FrameSize) => Picture.Draw(size, c =>
    {
        const float inset = 7f, radius = 13f;
        float w = size - inset * 2f;
        using (c.Save())
        {
            c.Blur = 3.5f;
            c.StrokeRoundRect(inset, inset, w, w, radius, ArtStyle.Amber.WithAlpha(0.9f), 6f);
        }
        c.StrokeRoundRect(inset, inset, w, w, radius, ArtStyle.AmberLight, 3f);
        c.StrokeRoundRect(inset, inset, w, w, radius, Color.White.WithAlpha(0.6f), 1f);
    });

    /// <summary>The background of a level button: lit slate when the level is open, dim and flat when not.</summary>
    public static PixelImage LevelTile(bool unlocked, int size = CellSize) => Picture.Draw(size, c =>
    {
        var colors = unlocked
            ? new PlateColors(ArtStyle.Slate500, ArtStyle.Slate700, ArtStyle.AmberLight.WithAlpha(0.8f))
            : new PlateColors(ArtStyle.Slate800, ArtStyle.Slate900, ArtStyle.Slate500.WithAlpha(0.6f));
        Plate.Draw(c, 4f, 3f, size - 8f, size - 8f, 12f, colors, 1f);
        if (unlocked) return;
        using (c.Save())
        {
            c.ClipRoundRect(4f, 3f, size - 8f, size - 8f, 12f);
            var hatch = new StrokeStyle(2f);
            for (float x = -size; x < size * 2f; x += 10f)
                c.DrawLine(x, size, x + size, 0, ArtStyle.Ink.WithAlpha(0.18f), hatch);
        }
    });

    private static void DrawCornerBrackets(ArtCanvas canvas, float x, float y, float width, float height, float length)
    {
        var stroke = new StrokeStyle(3f, LineCap.Round, LineJoin.Round);
        var brush = ArtStyle.Amber;
        float right = x + width, bottom = y + height;
        canvas.StrokePolygon(new[] { new Vector2(x, y + length), new Vector2(x, y), new Vector2(x + length, y) }, brush, stroke, closed: false);
        canvas.StrokePolygon(new[] { new Vector2(right - length, y), new Vector2(right, y), new Vector2(right, y + length) }, brush, stroke, closed: false);
        canvas.StrokePolygon(new[] { new Vector2(x, bottom - length), new Vector2(x, bottom), new Vector2(x + length, bottom) }, brush, stroke, closed: false);
        canvas.StrokePolygon(new[] { new Vector2(right - length, bottom), new Vector2(right, bottom), new Vector2(right, bottom - length) }, brush, stroke, closed: false);
    }
}
