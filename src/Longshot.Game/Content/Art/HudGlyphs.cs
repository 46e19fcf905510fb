using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>The one-colour symbols of the battle controls, each filling a square box of <c>size</c> centred on (cx, cy).</summary>
internal static class HudGlyphs
{
    /// <summary>A hand grenade: round body, fuse head, the lever down its side and the pull ring.</summary>
    public static void Grenade(ArtCanvas canvas, float cx, float cy, float size, Brush brush, Brush cutBrush)
    {
        float bodyY = cy + size * 0.12f, radius = size * 0.28f;
        canvas.FillCircle(cx - size * 0.03f, bodyY, radius, brush);
        canvas.StrokeArc(cx - size * 0.03f, bodyY, radius * 0.62f, 200f, 60f, cutBrush, StrokeStyle.Rounded(size * 0.045f));
        canvas.FillRoundRect(cx - size * 0.14f, cy - size * 0.3f, size * 0.22f, size * 0.16f, size * 0.03f, brush);
        // The lever leaves the fuse head and hugs the right side of the body.
        using var lever = new ArtPath().MoveTo(cx - size * 0.02f, cy - size * 0.34f)
            .LineTo(cx + size * 0.14f, cy - size * 0.32f)
            .QuadTo(cx + size * 0.3f, cy - size * 0.2f, cx + size * 0.31f, cy + size * 0.12f)
            .LineTo(cx + size * 0.24f, cy + size * 0.1f)
            .QuadTo(cx + size * 0.22f, cy - size * 0.13f, cx + size * 0.1f, cy - size * 0.24f)
            .LineTo(cx - size * 0.02f, cy - size * 0.25f).Close();
        canvas.Fill(lever, brush);
        canvas.StrokeCircle(cx - size * 0.25f, cy - size * 0.3f, size * 0.09f, brush, new StrokeStyle(size * 0.05f));
        canvas.DrawLine(cx - size * 0.17f, cy - size * 0.26f, cx - size * 0.12f, cy - size * 0.24f, brush, new StrokeStyle(size * 0.04f));
    }

    /// <summary>A C4 charge: three taped sticks under a timer box with its display and two wires.</summary>
    public static void C4(ArtCanvas canvas, float cx, float cy, float size, Brush brush, Brush cutBrush)
    {
        float stickWidth = size * 0.22f, gap = size * 0.035f, height = size * 0.56f, top = cy - size * 0.22f;
        float left = cx - (stickWidth * 3f + gap * 2f) / 2f;
        for (int i = 0; i < 3; i++)
            canvas.FillRoundRect(left + i * (stickWidth + gap), top, stickWidth, height, size * 0.05f, brush);
        var tape = new StrokeStyle(size * 0.045f);
        float right = left + stickWidth * 3f + gap * 2f;
        canvas.DrawLine(left, top + height * 0.22f, right, top + height * 0.22f, cutBrush, tape);
        canvas.DrawLine(left, top + height * 0.8f, right, top + height * 0.8f, cutBrush, tape);
        float boxWidth = size * 0.46f, boxHeight = size * 0.24f, boxTop = top + height * 0.34f;
        canvas.FillRoundRect(cx - boxWidth / 2f - size * 0.03f, boxTop - size * 0.03f, boxWidth + size * 0.06f, boxHeight + size * 0.06f, size * 0.04f, cutBrush);
        canvas.FillRoundRect(cx - boxWidth / 2f, boxTop, boxWidth, boxHeight, size * 0.03f, brush);
        canvas.FillRect(cx - boxWidth * 0.36f, boxTop + boxHeight * 0.22f, boxWidth * 0.72f, boxHeight * 0.56f, cutBrush);
        var digit = new StrokeStyle(size * 0.03f);
        for (int i = 0; i < 3; i++)
        {
            float x = cx - boxWidth * 0.24f + i * boxWidth * 0.24f;
            canvas.DrawLine(x, boxTop + boxHeight * 0.34f, x, boxTop + boxHeight * 0.66f, brush, digit);
        }
        var wire = StrokeStyle.Rounded(size * 0.045f);
        float leftStick = left + stickWidth / 2f, rightStick = right - stickWidth / 2f;
        using (var red = new ArtPath().MoveTo(cx - boxWidth * 0.25f, boxTop).CubicTo(cx - boxWidth * 0.25f, top - size * 0.16f, leftStick, top - size * 0.2f, leftStick, top))
            canvas.Stroke(red, brush, wire);
        using (var blue = new ArtPath().MoveTo(cx + boxWidth * 0.25f, boxTop).CubicTo(cx + boxWidth * 0.25f, top - size * 0.16f, rightStick, top - size * 0.2f, rightStick, top))
            canvas.Stroke(blue, brush, wire);
    }

    /// <summary>A scope seen from behind: a ring with a fine cross and a centre dot.</summary>
    public static void Scope(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float radius = size * 0.36f;
        canvas.StrokeCircle(cx, cy, radius, brush, new StrokeStyle(size * 0.08f));
        var thin = new StrokeStyle(size * 0.04f);
        canvas.DrawLine(cx - radius * 1.25f, cy, cx - radius * 0.3f, cy, brush, thin);
        canvas.DrawLine(cx + radius * 0.3f, cy, cx + radius * 1.25f, cy, brush, thin);
        canvas.DrawLine(cx, cy - radius * 1.25f, cx, cy - radius * 0.3f, brush, thin);
        canvas.DrawLine(cx, cy + radius * 0.3f, cx, cy + radius * 1.25f, brush, thin);
        canvas.FillCircle(cx, cy, size * 0.05f, brush);
    }

    /// <summary>Two arrows passing each other: change weapon.</summary>
    public static void Swap(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        var stroke = StrokeStyle.Rounded(size * 0.1f);
        float h = size * 0.32f, upper = cy - size * 0.14f, lower = cy + size * 0.14f, head = size * 0.13f;
        canvas.DrawLine(cx - h, upper, cx + h, upper, brush, stroke);
        canvas.StrokePolygon(new[] { new Vector2(cx + h - head, upper - head), new Vector2(cx + h, upper), new Vector2(cx + h - head, upper + head) }, brush, stroke, closed: false);
        canvas.DrawLine(cx - h, lower, cx + h, lower, brush, stroke);
        canvas.StrokePolygon(new[] { new Vector2(cx - h + head, lower - head), new Vector2(cx - h, lower), new Vector2(cx - h + head, lower + head) }, brush, stroke, closed: false);
    }

    /// <summary>The aiming cross: four ticks around a gap and a ring, with a centre dot.</summary>
    public static void Crosshair(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float radius = size * 0.28f;
        canvas.StrokeCircle(cx, cy, radius, brush, new StrokeStyle(size * 0.06f));
        var tick = new StrokeStyle(size * 0.07f, LineCap.Round);
        float inner = radius * 0.45f, outer = radius * 1.55f;
        canvas.DrawLine(cx - outer, cy, cx - inner, cy, brush, tick);
        canvas.DrawLine(cx + inner, cy, cx + outer, cy, brush, tick);
        canvas.DrawLine(cx, cy - outer, cx, cy - inner, brush, tick);
        canvas.DrawLine(cx, cy + inner, cx, cy + outer, brush, tick);
        canvas.FillCircle(cx, cy, size * 0.045f, brush);
    }

    /// <summary>A cartridge standing upright: brass case, rim, pointed bullet.</summary>
    public static void Bullet(ArtCanvas canvas, float cx, float cy, float size, Brush caseBrush, Brush tipBrush)
    {
        float width = size * 0.24f, left = cx - width / 2f, shoulder = cy - size * 0.08f, bottom = cy + size * 0.4f;
        canvas.FillRoundRect(left, shoulder, width, bottom - shoulder, size * 0.02f, caseBrush);
        canvas.FillRect(left - size * 0.02f, bottom - size * 0.06f, width + size * 0.04f, size * 0.06f, caseBrush);
        using var tip = new ArtPath().MoveTo(left, shoulder)
            .CubicTo(left, cy - size * 0.3f, cx - size * 0.04f, cy - size * 0.42f, cx, cy - size * 0.44f)
            .CubicTo(cx + size * 0.04f, cy - size * 0.42f, left + width, cy - size * 0.3f, left + width, shoulder).Close();
        canvas.Fill(tip, tipBrush);
    }

    /// <summary>A cartridge inside a circular arrow: reload.</summary>
    public static void Reload(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        UiGlyphs.Restart(canvas, cx, cy, size * 1.15f, brush);
        Bullet(canvas, cx, cy + size * 0.02f, size * 0.42f, brush, brush);
    }
}
