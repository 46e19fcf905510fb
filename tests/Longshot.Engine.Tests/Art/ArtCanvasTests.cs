using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Tests.Art;

public class ArtCanvasTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly Color32 Transparent = default;

    private static PixelImage Draw(int width, int height, Action<ArtCanvas> draw)
    {
        using var canvas = new ArtCanvas(width, height);
        draw(canvas);
        return canvas.ToImage();
    }

    private static void Near(Color32 expected, Color32 actual, int tolerance = 3)
    {
        bool close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance &&
                     Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"expected about {expected}, got {actual}");
    }

    private static int PaintedPixels(PixelImage image, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue)
    {
        int count = 0;
        for (int y = y0; y < Math.Min(y1, image.Height); y++)
            for (int x = x0; x < Math.Min(x1, image.Width); x++)
                if (image.GetPixel(x, y).A > 0) count++;
        return count;
    }

    /// <summary>Painted area in pixels, partly covered edge pixels counting in part.</summary>
    private static float Coverage(PixelImage image)
    {
        float area = 0f;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                area += image.GetPixel(x, y).A / 255f;
        return area;
    }

    [Fact]
    public void A_filled_circle_covers_its_inside_only()
    {
        var image = Draw(32, 32, c => c.FillCircle(16, 16, 8, Color.Red));
        Near(new Color32(255, 0, 0), image.GetPixel(16, 16));
        Near(new Color32(255, 0, 0), image.GetPixel(10, 16));
        Assert.Equal(Transparent, image.GetPixel(16, 5));
        Assert.Equal(Transparent, image.GetPixel(26, 16));
        Assert.Equal(Transparent, image.GetPixel(9, 9));   // inside the bounding square, outside the circle
        Assert.InRange(Coverage(image), 198f, 204f);       // pi * 8^2 = 201
    }

    [Fact]
    public void A_stroked_circle_is_hollow()
    {
        var image = Draw(32, 32, c => c.StrokeCircle(16, 16, 10, Color.White, 2));
        Assert.Equal(Transparent, image.GetPixel(16, 16));
        Near(new Color32(255, 255, 255), image.GetPixel(26, 16), 40);
    }

    [Fact]
    public void Dashed_strokes_leave_gaps_and_blur_softens_edges()
    {
        var dashed = Draw(40, 10, c => c.DrawLine(0, 5, 40, 5, Color.White, new StrokeStyle(2) { Dash = new[] { 5f, 5f } }));
        Assert.True(dashed.GetPixel(2, 5).A > 200);
        Assert.Equal(0, dashed.GetPixel(7, 5).A);
        Assert.True(dashed.GetPixel(12, 5).A > 200);

        var sharp = Draw(30, 30, c => c.FillRect(10, 10, 10, 10, Color.White));
        var soft = Draw(30, 30, c =>
        {
            c.Blur = 2f;
            c.FillRect(10, 10, 10, 10, Color.White);
        });
        Assert.Equal(0, sharp.GetPixel(8, 15).A);
        Assert.InRange(soft.GetPixel(8, 15).A, 10, 200);
        Assert.InRange(soft.GetPixel(10, 15).A, 60, 220);
        Assert.True(soft.GetPixel(15, 15).A > 240);
    }

    [Fact]
    public void Gradients_reach_their_end_colours()
    {
        var linear = Draw(64, 4, c => c.FillRect(0, 0, 64, 4,
            Brush.LinearGradient(new Vector2(0.5f, 0), new Vector2(63.5f, 0), Color.Red, Color.Blue)));
        Near(new Color32(255, 0, 0), linear.GetPixel(0, 1));
        Near(new Color32(0, 0, 255), linear.GetPixel(63, 1));
        Near(new Color32(128, 0, 127), linear.GetPixel(32, 1), 6);

        var radial = Draw(64, 64, c => c.FillRect(0, 0, 64, 64,
            Brush.RadialGradient(new Vector2(32, 32), 30, Color.White, Color.Black)));
        Near(new Color32(255, 255, 255), radial.GetPixel(32, 32), 10);
        Near(new Color32(0, 0, 0), radial.GetPixel(0, 0));
    }

    [Fact]
    public void Opacity_gives_straight_alpha_in_the_image()
    {
        var image = Draw(8, 8, c =>
        {
            c.Opacity = 0.5f;
            c.FillRect(0, 0, 8, 8, new Color(1f, 0.5f, 0f));
        });
        Near(new Color32(255, 128, 0, 128), image.GetPixel(4, 4), 2);
    }

    [Fact]
    public void Save_and_restore_bring_back_transform_and_paint_settings()
    {
        var image = Draw(40, 20, c =>
        {
            using (c.Save())
            {
                c.Translate(20, 0);
                c.Opacity = 0.2f;
                c.FillRect(0, 0, 10, 10, Color.Green);
            }
            c.FillRect(0, 0, 10, 10, Color.Green);
        });
        Near(new Color32(0, 255, 0, 51), image.GetPixel(25, 5));
        Near(new Color32(0, 255, 0), image.GetPixel(5, 5));
        Assert.Equal(Transparent, image.GetPixel(15, 5));
    }

    [Fact]
    public void Rotation_and_scale_move_shapes_around_the_pivot()
    {
        var image = Draw(40, 40, c =>
        {
            c.Rotate(90, 20, 20);
            c.FillRect(30, 18, 8, 4, Color.White); // right of centre, turned to below it
        });
        Near(new Color32(255, 255, 255), image.GetPixel(20, 33));
        Assert.Equal(Transparent, image.GetPixel(33, 20));

        var scaled = Draw(40, 40, c =>
        {
            c.Scale(4);
            c.FillRect(1, 1, 2, 2, Color.White);
        });
        Assert.Equal(64, PaintedPixels(scaled));
    }

    [Fact]
    public void Clipping_limits_drawing()
    {
        var image = Draw(20, 20, c =>
        {
            c.ClipRect(5, 5, 10, 10);
            c.FillRect(0, 0, 20, 20, Color.White);
        });
        Assert.Equal(100, PaintedPixels(image));
        Assert.Equal(Transparent, image.GetPixel(2, 2));

        var circle = Draw(20, 20, c =>
        {
            c.ClipCircle(10, 10, 5);
            c.FillRect(0, 0, 20, 20, Color.White);
        });
        Assert.InRange(Coverage(circle), 76f, 81f);        // pi * 5^2 = 78.5
    }

    [Fact]
    public void Paths_fill_with_holes_when_even_odd()
    {
        using var ring = new ArtPath { EvenOdd = true }.AddCircle(16, 16, 12).AddCircle(16, 16, 6);
        var image = Draw(32, 32, c => c.Fill(ring, Color.White));
        Assert.Equal(Transparent, image.GetPixel(16, 16));
        Near(new Color32(255, 255, 255), image.GetPixel(16, 25));

        using var triangle = new ArtPath().MoveTo(0, 0).LineTo(32, 0).QuadTo(16, 16, 0, 32).Close();
        var curved = Draw(32, 32, c => c.Fill(triangle, Color.White));
        Near(new Color32(255, 255, 255), curved.GetPixel(3, 3));
        Assert.Equal(Transparent, curved.GetPixel(28, 28));
    }

    [Fact]
    public void Polygons_arcs_and_pies_draw_where_expected()
    {
        var image = Draw(40, 40, c =>
        {
            c.FillPolygon(new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(0, 10) }, Color.White);
            c.FillPie(30, 30, 8, 0, 90, Color.Red); // the lower-right quarter
        });
        Near(new Color32(255, 255, 255), image.GetPixel(2, 2));
        Assert.Equal(Transparent, image.GetPixel(8, 8));
        Near(new Color32(255, 0, 0), image.GetPixel(33, 33));
        Assert.Equal(Transparent, image.GetPixel(27, 27));
    }

    [Fact]
    public void Shadows_fall_beside_the_shape_and_blend_modes_cut_holes()
    {
        var image = Draw(40, 40, c =>
        {
            c.Shadow = new ArtShadow(10, 10, 1, Color.Black);
            c.FillRect(5, 5, 15, 15, Color.White);
        });
        Near(new Color32(255, 255, 255), image.GetPixel(10, 10));
        var shadow = image.GetPixel(26, 26);
        Assert.True(shadow.A > 200 && shadow.R < 10, $"shadow pixel {shadow}");

        var holed = Draw(20, 20, c =>
        {
            c.Clear(Color.Blue);
            c.BlendMode = ArtBlendMode.Erase;
            c.FillCircle(10, 10, 4, Color.White);
        });
        Assert.Equal(0, holed.GetPixel(10, 10).A);
        Near(new Color32(0, 0, 255), holed.GetPixel(1, 1));
    }

    [Fact]
    public void Drawing_wrapped_brings_edge_shapes_round_to_the_other_side()
    {
        var image = Draw(32, 32, c => c.DrawWrapped(w => w.FillCircle(0, 0, 4, Color.White)));
        foreach (var (x, y) in new[] { (1, 1), (30, 1), (1, 30), (30, 30) })
            Near(new Color32(255, 255, 255), image.GetPixel(x, y));
        Assert.Equal(Transparent, image.GetPixel(16, 16));
    }

    [Fact]
    public void DrawImage_places_and_stretches_an_image()
    {
        var dot = new PixelImage(2, 2);
        dot.Fill(new Color32(255, 0, 0));
        var image = Draw(20, 20, c => c.DrawImage(dot, 4, 4, 8, 8));
        Assert.Equal(64, PaintedPixels(image));
        Near(new Color32(255, 0, 0), image.GetPixel(8, 8));
    }

    [Fact]
    public void Text_draws_aligned_to_its_anchor_point()
    {
        Assert.True(File.Exists(DejaVu), "fonts-dejavu-core is needed for this test");
        var font = ArtFont.FromFile(DejaVu, 20);
        float width = ArtCanvas.MeasureText("HHH", font);
        Assert.InRange(width, 30f, 60f);

        var left = Draw(100, 40, c => c.DrawText("HHH", 50, 20, font, Color.White, TextAlign.Left, TextBaseline.Middle));
        var right = Draw(100, 40, c => c.DrawText("HHH", 50, 20, font, Color.White, TextAlign.Right, TextBaseline.Middle));
        Assert.Equal(0, PaintedPixels(left, 0, 0, 49));
        Assert.True(PaintedPixels(left, 50) > 50);
        Assert.Equal(0, PaintedPixels(right, 51));
        Assert.True(PaintedPixels(right, 0, 0, 50) > 50);
        // Middle puts the capitals' centre on y = 20.
        Assert.True(PaintedPixels(left, 0, 12, 100, 28) > 0.9 * PaintedPixels(left));
    }

    [Fact]
    public void A_fallback_font_supplies_the_characters_the_main_one_lacks()
    {
        const string droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
        Assert.True(File.Exists(droid), "fonts-droid-fallback is needed for this test");
        var latin = ArtFont.FromFile(DejaVu, 20);
        var mixed = latin.WithFallback(ArtFont.FromFile(droid, 20));
        Assert.InRange(ArtCanvas.MeasureText("中文", mixed), 38f, 42f); // ideographs are one em wide
        Assert.Equal(ArtCanvas.MeasureText("Hi", latin), ArtCanvas.MeasureText("Hi", mixed));
        Assert.NotEqual(ArtCanvas.MeasureText("中文", latin), ArtCanvas.MeasureText("中文", mixed));
    }

    [Fact]
    public void A_missing_font_file_logs_and_falls_back_to_a_face_that_still_draws()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var missing = $"/no/such/dir/{Guid.NewGuid():N}.ttf";
            var font = ArtFont.FromFile(missing, 24);
            Assert.True(font.UsesDefaultTypeface);
            Assert.True(sink.Contains(LogLevel.Warning, missing));

            var image = Draw(120, 40, c => c.DrawText("Longshot", 4, 30, font, Color.White));
            Assert.True(PaintedPixels(image) > 100);

            ArtFont.FromFile(missing, 12);
            Assert.Single(sink.Lines, line => line.Line.Contains(missing, StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Misuse_is_logged_not_thrown()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            using var canvas = new ArtCanvas(8, 8);
            canvas.Restore();
            Assert.False(canvas.CopyTo(new PixelImage(4, 4)));
            Assert.True(sink.Contains(LogLevel.Warning, "Restore without a matching Save"));
            Assert.True(sink.Contains(LogLevel.Error, "8x8 canvas does not fit a 4x4 image"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
