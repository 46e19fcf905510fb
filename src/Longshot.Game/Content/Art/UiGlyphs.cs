using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The plain one-colour symbols of menus and dialogs, each drawn to fill a square box of <c>size</c>
/// centred on (cx, cy). Buttons and icons lay them over plates; colour and outline are the caller's.
/// </summary>
internal static class UiGlyphs
{
    public static void Cross(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float h = size * 0.3f;
        var stroke = StrokeStyle.Rounded(size * 0.16f);
        canvas.DrawLine(cx - h, cy - h, cx + h, cy + h, brush, stroke);
        canvas.DrawLine(cx + h, cy - h, cx - h, cy + h, brush, stroke);
    }

    public static void Check(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        var points = new[]
        {
            new Vector2(cx - size * 0.32f, cy + size * 0.02f),
            new Vector2(cx - size * 0.1f, cy + size * 0.24f),
            new Vector2(cx + size * 0.34f, cy - size * 0.24f),
        };
        canvas.StrokePolygon(points, brush, StrokeStyle.Rounded(size * 0.16f), closed: false);
    }

    /// <summary>An arrow pointing left: a shaft with an open head.</summary>
    public static void ArrowLeft(ArtCanvas canvas, float cx, float cy, float size, Brush brush) => Arrow(canvas, cx, cy, size, brush, -1f);

    public static void ArrowRight(ArtCanvas canvas, float cx, float cy, float size, Brush brush) => Arrow(canvas, cx, cy, size, brush, 1f);

    public static void Plus(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float h = size * 0.3f;
        var stroke = StrokeStyle.Rounded(size * 0.16f);
        canvas.DrawLine(cx - h, cy, cx + h, cy, brush, stroke);
        canvas.DrawLine(cx, cy - h, cx, cy + h, brush, stroke);
    }

    // direction -1 points left, +1 right.
    private static void Arrow(ArtCanvas canvas, float cx, float cy, float size, Brush brush, float direction)
    {
        var stroke = StrokeStyle.Rounded(size * 0.15f);
        float h = size * 0.3f, tip = direction * h, back = direction * h * 0.1f;
        canvas.DrawLine(cx - h, cy, cx + h, cy, brush, stroke);
        var head = new[] { new Vector2(cx + back, cy - h * 0.95f), new Vector2(cx + tip, cy), new Vector2(cx + back, cy + h * 0.95f) };
        canvas.StrokePolygon(head, brush, stroke, closed: false);
    }

    public static void Play(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float h = size * 0.34f;
        var points = new[] { new Vector2(cx - h * 0.7f, cy - h), new Vector2(cx + h, cy), new Vector2(cx - h * 0.7f, cy + h) };
        using var path = ArtShapes.RoundedPolygon(points, size * 0.06f);
        canvas.Fill(path, brush);
    }

    public static void Pause(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float barWidth = size * 0.2f, barHeight = size * 0.6f, gap = size * 0.12f;
        canvas.FillRoundRect(cx - gap / 2f - barWidth, cy - barHeight / 2f, barWidth, barHeight, size * 0.05f, brush);
        canvas.FillRoundRect(cx + gap / 2f, cy - barHeight / 2f, barWidth, barHeight, size * 0.05f, brush);
    }

    /// <summary>A gear of eight teeth with a hole through the middle.</summary>
    public static void Gear(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        const int teeth = 8;
        float outer = size * 0.46f, root = size * 0.35f, hole = size * 0.14f;
        var points = new List<Vector2>();
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            float toothHalf = MathF.Tau / teeth * 0.2f, rootHalf = MathF.Tau / teeth * 0.3f;
            points.Add(Polar(cx, cy, root, a - rootHalf));
            points.Add(Polar(cx, cy, outer, a - toothHalf));
            points.Add(Polar(cx, cy, outer, a + toothHalf));
            points.Add(Polar(cx, cy, root, a + rootHalf));
        }
        using var path = ArtShapes.RoundedPolygon(points.ToArray(), size * 0.025f);
        path.AddCircle(cx, cy, hole);
        path.EvenOdd = true;
        canvas.Fill(path, brush);
    }

    /// <summary>A loudspeaker, with sound waves when on and a cross when off.</summary>
    public static void Speaker(ArtCanvas canvas, float cx, float cy, float size, Brush brush, bool on)
    {
        float left = cx - size * 0.38f;
        var body = new[]
        {
            new Vector2(left, cy - size * 0.12f), new Vector2(left + size * 0.15f, cy - size * 0.12f),
            new Vector2(left + size * 0.36f, cy - size * 0.32f), new Vector2(left + size * 0.36f, cy + size * 0.32f),
            new Vector2(left + size * 0.15f, cy + size * 0.12f), new Vector2(left, cy + size * 0.12f),
        };
        using (var path = ArtShapes.RoundedPolygon(body, size * 0.03f)) canvas.Fill(path, brush);
        float waveX = left + size * 0.36f;
        var stroke = StrokeStyle.Rounded(size * 0.08f);
        if (on)
        {
            canvas.StrokeArc(waveX, cy, size * 0.16f, -45f, 90f, brush, stroke);
            canvas.StrokeArc(waveX, cy, size * 0.32f, -48f, 96f, brush, stroke);
        }
        else
        {
            float x = waveX + size * 0.22f, h = size * 0.13f;
            canvas.DrawLine(x - h, cy - h, x + h, cy + h, brush, stroke);
            canvas.DrawLine(x + h, cy - h, x - h, cy + h, brush, stroke);
        }
    }

    /// <summary>Two beamed quavers, struck through when off.</summary>
    public static void MusicNote(ArtCanvas canvas, float cx, float cy, float size, Brush brush, bool on, Brush strikeBrush)
    {
        float stem = size * 0.07f;
        float leftX = cx - size * 0.16f, rightX = cx + size * 0.26f;
        float leftTop = cy - size * 0.3f, rightTop = cy - size * 0.38f;
        float leftHead = cy + size * 0.24f, rightHead = cy + size * 0.16f;
        var beam = new[]
        {
            new Vector2(leftX - stem / 2f, leftTop), new Vector2(rightX + stem / 2f, rightTop),
            new Vector2(rightX + stem / 2f, rightTop + size * 0.13f), new Vector2(leftX - stem / 2f, leftTop + size * 0.13f),
        };
        canvas.FillPolygon(beam, brush);
        canvas.FillRect(leftX - stem / 2f, leftTop, stem, leftHead - leftTop, brush);
        canvas.FillRect(rightX - stem / 2f, rightTop, stem, rightHead - rightTop, brush);
        NoteHead(canvas, leftX - size * 0.09f, leftHead, size, brush);
        NoteHead(canvas, rightX - size * 0.09f, rightHead, size, brush);
        if (on) return;
        float h = size * 0.42f;
        canvas.DrawLine(cx - h, cy + h, cx + h, cy - h, strikeBrush, StrokeStyle.Rounded(size * 0.1f));
    }

    /// <summary>A padlock: shackle over a body with a keyhole cut out.</summary>
    public static void Padlock(ArtCanvas canvas, float cx, float cy, float size, Brush shackleBrush, Brush bodyBrush, Brush keyholeBrush)
    {
        float bodyWidth = size * 0.66f, bodyHeight = size * 0.5f, bodyTop = cy - size * 0.06f;
        canvas.StrokeArc(cx, bodyTop, size * 0.2f, 180f, 180f, shackleBrush, new StrokeStyle(size * 0.11f));
        canvas.DrawLine(cx - size * 0.2f, bodyTop, cx - size * 0.2f, bodyTop + size * 0.05f, shackleBrush, new StrokeStyle(size * 0.11f));
        canvas.DrawLine(cx + size * 0.2f, bodyTop, cx + size * 0.2f, bodyTop + size * 0.05f, shackleBrush, new StrokeStyle(size * 0.11f));
        canvas.FillRoundRect(cx - bodyWidth / 2f, bodyTop, bodyWidth, bodyHeight, size * 0.08f, bodyBrush);
        float keyY = bodyTop + bodyHeight * 0.42f;
        canvas.FillCircle(cx, keyY, size * 0.065f, keyholeBrush);
        canvas.FillPolygon(new[]
        {
            new Vector2(cx - size * 0.035f, keyY), new Vector2(cx + size * 0.035f, keyY),
            new Vector2(cx + size * 0.05f, keyY + size * 0.15f), new Vector2(cx - size * 0.05f, keyY + size * 0.15f),
        }, keyholeBrush);
    }

    /// <summary>A pencil lying at 45 degrees: the edit hint of text fields.</summary>
    public static void Pencil(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        using (canvas.Save())
        {
            canvas.Rotate(-45f, cx, cy);
            float length = size * 0.8f, width = size * 0.2f, left = cx - length / 2f;
            canvas.FillRoundRect(left, cy - width / 2f, size * 0.12f, width, size * 0.03f, brush);
            canvas.FillRect(left + size * 0.15f, cy - width / 2f, length * 0.58f, width, brush);
            canvas.FillPolygon(new[]
            {
                new Vector2(left + size * 0.15f + length * 0.58f + size * 0.02f, cy - width / 2f),
                new Vector2(left + length, cy),
                new Vector2(left + size * 0.15f + length * 0.58f + size * 0.02f, cy + width / 2f),
            }, brush);
        }
    }

    /// <summary>A house: the way back to the lobby.</summary>
    public static void Home(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        var roof = new[] { new Vector2(cx - size * 0.42f, cy - size * 0.02f), new Vector2(cx, cy - size * 0.4f), new Vector2(cx + size * 0.42f, cy - size * 0.02f) };
        canvas.StrokePolygon(roof, brush, StrokeStyle.Rounded(size * 0.1f), closed: false);
        using var body = new ArtPath().AddRoundRect(cx - size * 0.28f, cy - size * 0.08f, size * 0.56f, size * 0.46f, size * 0.04f);
        body.AddRoundRect(cx - size * 0.08f, cy + size * 0.12f, size * 0.16f, size * 0.3f, size * 0.03f);
        body.EvenOdd = true;
        canvas.Fill(body, brush);
    }

    /// <summary>A circular arrow going clockwise: restart or reload.</summary>
    public static void Restart(ArtCanvas canvas, float cx, float cy, float size, Brush brush)
    {
        float radius = size * 0.3f, startDegrees = -50f, sweepDegrees = 285f;
        canvas.StrokeArc(cx, cy, radius, startDegrees, sweepDegrees, brush, new StrokeStyle(size * 0.11f, LineCap.Round));
        float end = (startDegrees + sweepDegrees) * MathF.PI / 180f;
        var point = Polar(cx, cy, radius, end);
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
        var across = new Vector2(MathF.Cos(end), MathF.Sin(end));
        float head = size * 0.15f;
        canvas.FillPolygon(new[] { point + along * head * 1.2f, point + across * head, point - across * head }, brush);
    }

    private static void NoteHead(ArtCanvas canvas, float x, float y, float size, Brush brush)
    {
        using (canvas.Save())
        {
            canvas.Rotate(-20f, x, y);
            canvas.FillEllipse(x, y, size * 0.13f, size * 0.095f, brush);
        }
    }

    internal static Vector2 Polar(float cx, float cy, float radius, float radians) =>
        new(cx + MathF.Cos(radians) * radius, cy + MathF.Sin(radians) * radius);
}
