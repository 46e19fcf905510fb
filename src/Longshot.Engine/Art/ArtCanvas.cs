using System.Text;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using SkiaSharp;
using Vector2 = System.Numerics.Vector2;

namespace Longshot.Engine.Art;

/// <summary>
/// Draws sprites and textures off screen: shapes, paths, gradients, text and images, with transforms,
/// clipping, opacity, blur and soft shadows. Coordinates are pixels from the top-left, y downwards;
/// angles are degrees, clockwise on screen, 0 pointing right. <see cref="ToImage"/> reads the result.
/// </summary>
public sealed class ArtCanvas : IDisposable
{
    private readonly SKSurface _surface;
    private readonly SKCanvas _canvas;
    private readonly Stack<CanvasState> _saved = new();
    private CanvasState _state = CanvasState.Initial;

    public ArtCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Skia could not create a {width}x{height} drawing surface");
        _canvas = _surface.Canvas;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Multiplies the alpha of everything drawn next, shadows included (0..1).</summary>
    public float Opacity
    {
        get => _state.Opacity;
        set => _state.Opacity = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A shadow drawn under each following shape, or null for none.</summary>
    public ArtShadow? Shadow
    {
        get => _state.Shadow;
        set => _state.Shadow = value;
    }

    /// <summary>Softens the edges of following shapes by a Gaussian blur of this sigma (0 for sharp).</summary>
    public float Blur
    {
        get => _state.Blur;
        set => _state.Blur = Math.Max(0f, value);
    }

    public ArtBlendMode BlendMode
    {
        get => _state.BlendMode;
        set => _state.BlendMode = value;
    }

    public void Clear() => _canvas.Clear(SKColors.Transparent);

    public void Clear(Color color) => _canvas.Clear(color.ToSkia());

    // Shapes

    public void FillRect(float x, float y, float width, float height, Brush brush)
    {
        using var paint = Paint(brush, null);
        _canvas.DrawRect(x, y, width, height, paint.Skia);
    }

    public void StrokeRect(float x, float y, float width, float height, Brush brush, StrokeStyle stroke)
    {
        using var paint = Paint(brush, stroke);
        _canvas.DrawRect(x, y, width, height, paint.Skia);
    }

    public void FillRoundRect(float x, float y, float width, float height, float radius, Brush brush)
    {
        using var paint = Paint(brush, null);
        _canvas.DrawRoundRect(x, y, width, height, radius, radius, paint.Skia);
    }

    public void StrokeRoundRect(float x, float y, float width, float height, float radius, Brush brush, StrokeStyle stroke)
    {
        using var paint = Paint(brush, stroke);
        _canvas.DrawRoundRect(x, y, width, height, radius, radius, paint.Skia);
    }

    public void FillCircle(float centerX, float centerY, float radius, Brush brush)
    {
        using var paint = Paint(brush, null);
        _canvas.DrawCircle(centerX, centerY, radius, paint.Skia);
    }

    public void StrokeCircle(float centerX, float centerY, float radius, Brush brush, StrokeStyle stroke)
    {
        using var paint = Paint(brush, stroke);
        _canvas.DrawCircle(centerX, centerY, radius, paint.Skia);
    }

    public void FillEllipse(float centerX, float centerY, float radiusX, float radiusY, Brush brush)
    {
        using var paint = Paint(brush, null);
        _canvas.DrawOval(centerX, centerY, radiusX, radiusY, paint.Skia);
    }

    public void StrokeEllipse(float centerX, float centerY, float radiusX, float radiusY, Brush brush, StrokeStyle stroke)
    {
        using var paint = Paint(brush, stroke);
        _canvas.DrawOval(centerX, centerY, radiusX, radiusY, paint.Skia);
    }

    public void DrawLine(float x0, float y0, float x1, float y1, Brush brush, StrokeStyle stroke)
    {
        using var paint = Paint(brush, stroke);
        _canvas.DrawLine(x0, y0, x1, y1, paint.Skia);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Brush brush)
    {
        if (points.Length < 3) return;
        using var path = new ArtPath().AddPolygon(points);
        Fill(path, brush);
    }

    /// <summary>Strokes the outline through the points, closed back to the first one unless told otherwise.</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, Brush brush, StrokeStyle stroke, bool closed = true)
    {
        if (points.Length < 2) return;
        using var path = new ArtPath().AddPolygon(points, closed);
        Stroke(path, brush, stroke);
    }

    /// <summary>Strokes part of a circle from <paramref name="startDegrees"/> through <paramref name="sweepDegrees"/>.</summary>
    public void StrokeArc(float centerX, float centerY, float radius, float startDegrees, float sweepDegrees, Brush brush, StrokeStyle stroke)
    {
        using var paint = Paint(brush, stroke);
        _canvas.DrawArc(Square(centerX, centerY, radius), startDegrees, sweepDegrees, false, paint.Skia);
    }

    /// <summary>Fills a wedge of a circle, as in a pie chart or a radial progress fill.</summary>
    public void FillPie(float centerX, float centerY, float radius, float startDegrees, float sweepDegrees, Brush brush)
    {
        using var paint = Paint(brush, null);
        _canvas.DrawArc(Square(centerX, centerY, radius), startDegrees, sweepDegrees, true, paint.Skia);
    }

    public void Fill(ArtPath path, Brush brush)
    {
        using var paint = Paint(brush, null);
        _canvas.DrawPath(path.ToSkia(), paint.Skia);
    }

    public void Stroke(ArtPath path, Brush brush, StrokeStyle stroke)
    {
        using var paint = Paint(brush, stroke);
        _canvas.DrawPath(path.ToSkia(), paint.Skia);
    }

    // Images

    public void DrawImage(PixelImage image, float x, float y) => DrawImage(image, x, y, image.Width, image.Height);

    /// <summary>Draws an image stretched to the rectangle, smoothly filtered.</summary>
    public void DrawImage(PixelImage image, float x, float y, float width, float height)
    {
        using var skiaImage = SKImage.FromPixelCopy(PixelImage.Info(image.Width, image.Height), image.Pixels, image.Width * 4);
        using var paint = Paint(Color.White, null);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        _canvas.DrawImage(skiaImage, SKRect.Create(x, y, width, height), sampling, paint.Skia);
    }

    // Text

    public void DrawText(string text, float x, float y, ArtFont font, Brush brush,
        TextAlign align = TextAlign.Left, TextBaseline baseline = TextBaseline.Alphabetic) =>
        DrawTextRuns(text, x, y, font, brush, null, align, baseline);

    /// <summary>Outlines the text, for lettering with a border: stroke first, then fill on top.</summary>
    public void StrokeText(string text, float x, float y, ArtFont font, Brush brush, StrokeStyle stroke,
        TextAlign align = TextAlign.Left, TextBaseline baseline = TextBaseline.Alphabetic) =>
        DrawTextRuns(text, x, y, font, brush, stroke, align, baseline);

    /// <summary>The advance width of one line of text, fallback fonts included.</summary>
    public static float MeasureText(string text, ArtFont font)
    {
        float width = 0f;
        foreach (var (part, partFont) in SplitByFont(text, font))
        {
            using var skiaFont = partFont.CreateSkiaFont();
            width += skiaFont.MeasureText(part);
        }
        return width;
    }

    // Transform and clip

    public void Translate(float x, float y) => _canvas.Translate(x, y);

    public void Rotate(float degrees) => _canvas.RotateDegrees(degrees);

    public void Rotate(float degrees, float pivotX, float pivotY) => _canvas.RotateDegrees(degrees, pivotX, pivotY);

    public void Scale(float factor) => _canvas.Scale(factor);

    public void Scale(float x, float y) => _canvas.Scale(x, y);

    public void ResetTransform() => _canvas.ResetMatrix();

    public void ClipRect(float x, float y, float width, float height) =>
        _canvas.ClipRect(SKRect.Create(x, y, width, height), SKClipOperation.Intersect, true);

    public void ClipRoundRect(float x, float y, float width, float height, float radius)
    {
        using var rounded = new SKRoundRect(SKRect.Create(x, y, width, height), radius);
        _canvas.ClipRoundRect(rounded, SKClipOperation.Intersect, true);
    }

    public void ClipCircle(float centerX, float centerY, float radius)
    {
        using var path = new ArtPath().AddCircle(centerX, centerY, radius);
        ClipPath(path);
    }

    public void ClipPath(ArtPath path) => _canvas.ClipPath(path.ToSkia(), SKClipOperation.Intersect, true);

    /// <summary>Saves the transform, clip and paint settings until the matching <see cref="Restore"/> (or the scope's end).</summary>
    public ArtCanvasScope Save()
    {
        _saved.Push(_state);
        _canvas.Save();
        return new ArtCanvasScope(this);
    }

    public void Restore()
    {
        if (_saved.Count == 0)
        {
            Log.Warning("ArtCanvas.Restore without a matching Save: ignored");
            return;
        }
        _state = _saved.Pop();
        _canvas.Restore();
    }

    /// <summary>
    /// Runs the drawing nine times, shifted by the canvas size in each direction, so whatever crosses an edge
    /// comes back in on the other side: the way to draw features into a seamless texture.
    /// </summary>
    public void DrawWrapped(Action<ArtCanvas> draw)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                using (Save())
                {
                    Translate(dx * Width, dy * Height);
                    draw(this);
                }
            }
        }
    }

    // Result

    public PixelImage ToImage()
    {
        var image = new PixelImage(Width, Height);
        CopyTo(image);
        return image;
    }

    /// <summary>Copies the drawing into an image of the same size; false (and a log line) for another size.</summary>
    public unsafe bool CopyTo(PixelImage target)
    {
        if (target.Width != Width || target.Height != Height)
        {
            Log.Error($"ArtCanvas.CopyTo: a {Width}x{Height} canvas does not fit a {target.Width}x{target.Height} image");
            return false;
        }
        _canvas.Flush();
        fixed (byte* pixels = target.Buffer)
        {
            _surface.ReadPixels(PixelImage.Info(Width, Height), (IntPtr)pixels, Width * 4, 0, 0);
        }
        target.MarkChanged();
        return true;
    }

    public void Dispose() => _surface.Dispose();

    private ArtPaint Paint(Brush brush, StrokeStyle? stroke) => new(brush, stroke, _state);

    private static SKRect Square(float centerX, float centerY, float radius) =>
        new(centerX - radius, centerY - radius, centerX + radius, centerY + radius);

    private void DrawTextRuns(string text, float x, float y, ArtFont font, Brush brush, StrokeStyle? stroke, TextAlign align, TextBaseline baseline)
    {
        if (string.IsNullOrEmpty(text)) return;
        float width = MeasureText(text, font);
        float penX = align switch { TextAlign.Center => x - width / 2f, TextAlign.Right => x - width, _ => x };
        float penY = y + BaselineOffset(font, baseline);
        using var paint = Paint(brush, stroke);
        foreach (var (part, partFont) in SplitByFont(text, font))
        {
            using var skiaFont = partFont.CreateSkiaFont();
            _canvas.DrawText(part, penX, penY, SKTextAlign.Left, skiaFont, paint.Skia);
            penX += skiaFont.MeasureText(part);
        }
    }

    private static float BaselineOffset(ArtFont font, TextBaseline baseline)
    {
        using var skiaFont = font.CreateSkiaFont();
        var metrics = skiaFont.Metrics;
        return baseline switch
        {
            TextBaseline.Top => -metrics.Ascent,
            TextBaseline.Middle => metrics.CapHeight > 0f ? metrics.CapHeight / 2f : -metrics.Ascent * 0.35f,
            TextBaseline.Bottom => -metrics.Descent,
            _ => 0f,
        };
    }

    /// <summary>Cuts text where the font that has its characters changes.</summary>
    private static List<(string Text, ArtFont Font)> SplitByFont(string text, ArtFont font)
    {
        var parts = new List<(string, ArtFont)>();
        if (font.Fallback is null)
        {
            parts.Add((text, font));
            return parts;
        }
        int start = 0;
        ArtFont? current = null;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            var chosen = font.FontFor(rune.Value);
            if (current is not null && !ReferenceEquals(chosen, current))
            {
                parts.Add((text[start..i], current));
                start = i;
            }
            current = chosen;
            i += Math.Max(1, length);
        }
        if (current is not null) parts.Add((text[start..], current));
        return parts;
    }
}
