using System.Numerics;
using System.Text;
using Longshot.Engine.Raylib.Rendering;
using Longshot.Engine.Raylib.Text;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Typography;
using EngineColor = Longshot.Engine.Mathematics.Color;
using UIText = Longshot.Engine.UI.Text;

namespace Longshot.Engine.Raylib.UI;

/// <summary>
/// Draws laid-out text from the font atlas: each run's glyphs on its baseline at the pixel size the text has on
/// screen (so the atlas of that size is used and glyphs land on whole pixels when the text is not rotated),
/// slanted for italics, thickened for bold without a bold font; and an input field's caret.
/// </summary>
internal sealed class TextDrawer
{
    private const float ItalicSlant = 0.2f;
    private const float CaretTop = 0.9f;
    private const float CaretBottom = 0.22f;

    private readonly FontAtlas _fonts;
    private readonly UIBatch _batch;

    public TextDrawer(FontAtlas fonts, UIBatch batch)
    {
        _fonts = fonts;
        _batch = batch;
    }

    /// <summary>
    /// Draws every run of <paramref name="layout"/>, moved by <paramref name="offset"/> (rect units). Each run's own
    /// colour is multiplied by <paramref name="tint"/>; with <paramref name="effectColor"/> (a shadow or outline)
    /// that colour replaces it, keeping the run's opacity.
    /// </summary>
    public void Draw(UIText text, TextLayoutResult layout, in Matrix3x2 toPixels, Vector2 offset, EngineColor tint, EngineColor? effectColor)
    {
        var rect = text.RectTransform.Rect;
        float pixelsPerUnit = PixelsPerUnit(toPixels);
        bool upright = toPixels.M12 == 0f && toPixels.M21 == 0f;
        var runs = layout.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var color = effectColor is { } effect ? effect with { A = effect.A * run.Color.A * tint.A } : run.Color * tint;
            if (color.A <= 0f) continue;
            int pixelSize = (int)MathF.Round(run.Size * pixelsPerUnit);
            if (pixelSize < 1) continue;
            DrawRun(run, new Vector2(rect.X + run.X + offset.X, rect.YMax - run.Baseline + offset.Y), pixelSize, toPixels, upright,
                ColorConvert.Premultiplied(color));
        }
    }

    /// <summary>Draws <paramref name="field"/>'s caret in <paramref name="text"/> (its text component) while it shows.</summary>
    public void DrawCaret(UIText text, InputField field, TextLayoutResult layout, in Matrix3x2 toPixels, EngineColor tint)
    {
        var rect = text.RectTransform.Rect;
        float size = text.FontSize * layout.Scale;
        var (x, baseline) = CaretPlace(text, field.CaretPosition, layout, rect, size);
        float pixelsPerUnit = PixelsPerUnit(toPixels);
        float width = MathF.Max(1.5f, size * pixelsPerUnit * 0.07f) / MathF.Max(pixelsPerUnit, 1e-4f);
        float left = rect.X + x - width * 0.5f, right = left + width;
        float top = rect.YMax - (baseline - CaretTop * size), bottom = rect.YMax - (baseline + CaretBottom * size);
        var color = ColorConvert.Premultiplied(text.Color * tint);
        _batch.SetTexture(0);
        _batch.Quad(
            Vector2.Transform(new Vector2(left, bottom), toPixels), Vector2.Zero,
            Vector2.Transform(new Vector2(left, top), toPixels), Vector2.Zero,
            Vector2.Transform(new Vector2(right, top), toPixels), Vector2.Zero,
            Vector2.Transform(new Vector2(right, bottom), toPixels), Vector2.Zero,
            color);
    }

    private void DrawRun(in PositionedRun run, Vector2 pen, int pixelSize, in Matrix3x2 toPixels, bool upright, Raylib_cs.Color color)
    {
        float size = run.Size;
        float baseline = pen.Y;
        var text = run.Text.AsSpan();
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var consumed);
            text = text[consumed..];
            if (_fonts.TryGetGlyph(rune.Value, run.Bold, pixelSize, out var glyph, out var advance, out var thicken))
            {
                DrawGlyph(glyph, pen, baseline, size, run.Italic, toPixels, upright, color);
                if (thicken) DrawGlyph(glyph, pen + new Vector2(FontAtlas.SyntheticBoldOffset * size, 0f), baseline, size, run.Italic, toPixels, upright, color);
            }
            pen.X += advance * size;
        }
    }

    private void DrawGlyph(in GlyphQuad glyph, Vector2 pen, float baseline, float size, bool italic, in Matrix3x2 toPixels, bool upright, Raylib_cs.Color color)
    {
        float left = pen.X + glyph.X0 * size, right = pen.X + glyph.X1 * size;
        float top = baseline - glyph.Y0 * size, bottom = baseline - glyph.Y1 * size;
        float slantTop = italic ? (top - baseline) * ItalicSlant : 0f;
        float slantBottom = italic ? (bottom - baseline) * ItalicSlant : 0f;

        var topLeft = Vector2.Transform(new Vector2(left + slantTop, top), toPixels);
        var topRight = Vector2.Transform(new Vector2(right + slantTop, top), toPixels);
        var bottomRight = Vector2.Transform(new Vector2(right + slantBottom, bottom), toPixels);
        var bottomLeft = Vector2.Transform(new Vector2(left + slantBottom, bottom), toPixels);
        if (upright)
        {
            // Whole pixels keep the atlas's texels on the screen's pixels.
            var origin = Vector2.Transform(new Vector2(pen.X, baseline), toPixels);
            var snap = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)) - origin;
            topLeft += snap;
            topRight += snap;
            bottomRight += snap;
            bottomLeft += snap;
        }

        _batch.SetTexture(glyph.TextureId);
        _batch.Quad(
            bottomLeft, new Vector2(glyph.U0, glyph.V1),
            topLeft, new Vector2(glyph.U0, glyph.V0),
            topRight, new Vector2(glyph.U1, glyph.V0),
            bottomRight, new Vector2(glyph.U1, glyph.V1),
            color);
    }

    /// <summary>Where the caret stands: x from the rectangle's left and the baseline from its top (y down).</summary>
    private (float X, float Baseline) CaretPlace(UIText text, int caret, TextLayoutResult layout, Rect rect, float size)
    {
        var runs = layout.Runs;
        if (runs.Count == 0)
        {
            int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
            float lineHeight = _fonts.LineHeight(size);
            float lineTop = (rect.Height - lineHeight) * row * 0.5f;
            return (rect.Width * column * 0.5f, lineTop + _fonts.Ascent(size));
        }

        // Runs are pieces of the content in order (spaces at wraps dropped), so each is found after the last.
        var content = text.Content;
        int searchFrom = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            int start = content.IndexOf(run.Text, searchFrom, StringComparison.Ordinal);
            if (start < 0) break;
            int end = start + run.Text.Length;
            if (caret <= end && (caret >= start || r == 0))
            {
                int inside = Math.Clamp(caret - start, 0, run.Text.Length);
                return (run.X + _fonts.MeasureWidth(run.Text.AsSpan(0, inside), run.Size, run.Bold), run.Baseline);
            }
            searchFrom = end;
        }

        var last = runs[^1];
        return (last.X + last.Width, last.Baseline);
    }

    private static float PixelsPerUnit(in Matrix3x2 toPixels) => MathF.Sqrt(toPixels.M21 * toPixels.M21 + toPixels.M22 * toPixels.M22);
}
