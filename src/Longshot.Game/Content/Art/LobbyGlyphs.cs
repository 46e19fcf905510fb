using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>The one-colour symbols of the lobby buttons, each filling a square box of <c>size</c> centred on (cx, cy).</summary>
internal static class LobbyGlyphs
{
    public static void Cart(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        var stroke = StrokeStyle.Rounded(size * 0.08f);
        var handle = new[] { new Vector2(cx - size * 0.42f, cy - size * 0.3f), new Vector2(cx - size * 0.3f, cy - size * 0.3f), new Vector2(cx - size * 0.2f, cy + size * 0.12f) };
        canvas.StrokePolygon(handle, brush, stroke, closed: false);
        var basket = new[]
        {
            new Vector2(cx - size * 0.27f, cy - size * 0.18f), new Vector2(cx + size * 0.4f, cy - size * 0.18f),
            new Vector2(cx + size * 0.3f, cy + size * 0.1f), new Vector2(cx - size * 0.2f, cy + size * 0.1f),
        };
        using (var path = ArtShapes.RoundedPolygon(basket, size * 0.03f)) canvas.Fill(path, brush);
        canvas.DrawLine(cx - size * 0.2f, cy + size * 0.2f, cx + size * 0.3f, cy + size * 0.2f, brush, stroke);
        canvas.FillCircle(cx - size * 0.14f, cy + size * 0.33f, size * 0.075f, brush);
        canvas.FillCircle(cx + size * 0.24f, cy + size * 0.33f, size * 0.075f, brush);
    }

    /// <summary>Head and shoulders: the player's profile.</summary>
    public static void Person(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        canvas.FillCircle(cx, cy - size * 0.15f, size * 0.19f, brush);
        using var shoulders = new ArtPath().MoveTo(cx - size * 0.36f, cy + size * 0.42f)
            .CubicTo(cx - size * 0.36f, cy + size * 0.1f, cx - size * 0.2f, cy + size * 0.06f, cx, cy + size * 0.06f)
            .CubicTo(cx + size * 0.2f, cy + size * 0.06f, cx + size * 0.36f, cy + size * 0.1f, cx + size * 0.36f, cy + size * 0.42f)
            .Close();
        canvas.Fill(shoulders, brush);
    }

    /// <summary>A calendar page with a tick: the daily sign-in.</summary>
    public static void Calendar(ArtCanvas canvas, float cx, float cy, float size, Brush brush, Brush markBrush)
    {
        float left = cx - size * 0.38f, top = cy - size * 0.3f, width = size * 0.76f, height = size * 0.68f;
        canvas.FillRoundRect(left, top, width, height, size * 0.08f, brush);
        canvas.FillRect(left + size * 0.05f, top + size * 0.2f, width - size * 0.1f, height - size * 0.26f, markBrush);
        canvas.FillRoundRect(cx - size * 0.22f, top - size * 0.1f, size * 0.08f, size * 0.2f, size * 0.04f, brush);
        canvas.FillRoundRect(cx + size * 0.14f, top - size * 0.1f, size * 0.08f, size * 0.2f, size * 0.04f, brush);
        UiGlyphs.Check(canvas, cx, cy + size * 0.12f, size * 0.52f, brush);
    }

    /// <summary>A prize wheel of six segments under a pointer.</summary>
    public static void Wheel(ArtCanvas canvas, float cx, float cy, float size, Brush brush, Brush segmentBrush)
    {
        float radius = size * 0.4f, wheelY = cy + size * 0.05f;
        canvas.FillCircle(cx, wheelY, radius, brush);
        for (int i = 0; i < 6; i += 2)
            canvas.FillPie(cx, wheelY, radius * 0.82f, i * 60f - 90f, 60f, segmentBrush);
        canvas.FillCircle(cx, wheelY, radius * 0.18f, brush);
        canvas.FillPolygon(new[] { new Vector2(cx - size * 0.1f, cy - size * 0.46f), new Vector2(cx + size * 0.1f, cy - size * 0.46f), new Vector2(cx, cy - size * 0.26f) }, brush);
    }

    /// <summary>Four tiles: more games.</summary>
    public static void Tiles(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float tile = size * 0.32f, gap = size * 0.08f, radius = size * 0.07f;
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < 2; column++)
                canvas.FillRoundRect(cx - gap / 2f - tile + column * (tile + gap), cy - gap / 2f - tile + row * (tile + gap), tile, tile, radius, brush);
    }

    /// <summary>A video screen with a play mark: watch an advertisement.</summary>
    public static void Video(ArtCanvas canvas, float cx, float cy, float size, Brush brush, Brush markBrush)
    {
        float width = size * 0.82f, height = size * 0.58f;
        canvas.FillRoundRect(cx - width / 2f, cy - height / 2f, width, height, size * 0.1f, brush);
        UiGlyphs.Play(canvas, cx + size * 0.03f, cy, size * 0.5f, markBrush);
    }

    /// <summary>A folded map with a pin: the map choice.</summary>
    public static void Map(ArtCanvas canvas, float cx, float cy, float size, Brush brush, Brush foldBrush)
    {
        var sheet = new[]
        {
            new Vector2(cx - size * 0.42f, cy - size * 0.26f), new Vector2(cx - size * 0.14f, cy - size * 0.36f),
            new Vector2(cx + size * 0.14f, cy - size * 0.26f), new Vector2(cx + size * 0.42f, cy - size * 0.36f),
            new Vector2(cx + size * 0.42f, cy + size * 0.3f), new Vector2(cx + size * 0.14f, cy + size * 0.4f),
            new Vector2(cx - size * 0.14f, cy + size * 0.3f), new Vector2(cx - size * 0.42f, cy + size * 0.4f),
        };
        using (var path = ArtShapes.RoundedPolygon(sheet, size * 0.02f)) canvas.Fill(path, brush);
        var fold = new StrokeStyle(size * 0.035f);
        canvas.DrawLine(cx - size * 0.14f, cy - size * 0.36f, cx - size * 0.14f, cy + size * 0.3f, foldBrush, fold);
        canvas.DrawLine(cx + size * 0.14f, cy - size * 0.26f, cx + size * 0.14f, cy + size * 0.4f, foldBrush, fold);
        canvas.FillCircle(cx + size * 0.02f, cy - size * 0.06f, size * 0.12f, foldBrush);
        canvas.FillPolygon(new[] { new Vector2(cx - size * 0.09f, cy - size * 0.01f), new Vector2(cx + size * 0.13f, cy - size * 0.01f), new Vector2(cx + size * 0.02f, cy + size * 0.18f) }, foldBrush);
        canvas.FillCircle(cx + size * 0.02f, cy - size * 0.06f, size * 0.045f, brush);
    }

    /// <summary>A medical cross.</summary>
    public static void MedicalCross(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float arm = size * 0.28f, half = size * 0.4f;
        canvas.FillRoundRect(cx - arm / 2f, cy - half, arm, half * 2f, size * 0.04f, brush);
        canvas.FillRoundRect(cx - half, cy - arm / 2f, half * 2f, arm, size * 0.04f, brush);
    }
}
