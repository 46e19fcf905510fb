using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The headshot banner: a slanted dark ribbon with a skull in a target and bold "HEADSHOT" lettering.</summary>
public static class HeadshotBannerArt
{
    public const int DefaultWidth = 512;
    public const int DefaultHeight = 160;

    public static PixelImage Make(int width = DefaultWidth, int height = DefaultHeight) => Picture.Draw(width, height, c =>
    {
        float h = height, w = width, slant = h * 0.22f;
        float top = h * 0.2f, bottom = h * 0.8f;
        var ribbon = new[] { new Vector2(slant + 6f, top), new Vector2(w - 6f, top), new Vector2(w - slant - 6f, bottom), new Vector2(6f, bottom) };
        using (c.Save())
        {
            c.Shadow = new ArtShadow(0f, 4f, 6f, ArtStyle.Ink.WithAlpha(0.6f));
            c.FillPolygon(ribbon, Brush.LinearGradient(new Vector2(0, top), new Vector2(0, bottom), ArtStyle.Slate700.WithAlpha(0.95f), ArtStyle.Slate950.WithAlpha(0.95f)));
        }
        using (c.Save())
        {
            using var clip = new ArtPath().AddPolygon(ribbon);
            c.ClipPath(clip);
            c.FillRect(0, top, w, h * 0.035f, ArtStyle.RedLight);
            c.FillRect(0, bottom - h * 0.04f, w, h * 0.04f, ArtStyle.Red);
        }

        float badgeX = h * 0.52f, badgeY = h / 2f, badgeRadius = h * 0.42f;
        DrawSkullTarget(c, badgeX, badgeY, badgeRadius);

        float textLeft = badgeX + badgeRadius + h * 0.08f, textRight = w - slant - 14f;
        var font = ArtStyle.BoldFont(h * 0.4f).WithStyle(bold: true, italic: true);
        float textWidth = ArtCanvas.MeasureText("HEADSHOT", font);
        float fit = Math.Min(1f, (textRight - textLeft) / textWidth);
        font = font.WithSize(h * 0.4f * fit);
        float textX = (textLeft + textRight) / 2f, textY = h / 2f + h * 0.01f;
        var lettering = Brush.LinearGradient(new Vector2(0, textY - h * 0.18f), new Vector2(0, textY + h * 0.18f), Color.White, ArtStyle.Hex("ffd7c2"));
        c.StrokeText("HEADSHOT", textX, textY, font, ArtStyle.RedDark, new StrokeStyle(h * 0.06f, LineCap.Round, LineJoin.Round), TextAlign.Center, TextBaseline.Middle);
        c.DrawText("HEADSHOT", textX, textY, font, lettering, TextAlign.Center, TextBaseline.Middle);
    });

    private static void DrawSkullTarget(ArtCanvas canvas, float cx, float cy, float radius)
    {
        Plate.DrawCircle(canvas, cx, cy, radius, ArtStyle.DangerPlate, radius / 32f);
        var white = ArtStyle.TextLight;
        canvas.StrokeCircle(cx, cy, radius * 0.78f, white.WithAlpha(0.9f), new StrokeStyle(radius * 0.06f));
        var tick = new StrokeStyle(radius * 0.08f, LineCap.Round);
        canvas.DrawLine(cx - radius * 0.95f, cy, cx - radius * 0.62f, cy, white, tick);
        canvas.DrawLine(cx + radius * 0.62f, cy, cx + radius * 0.95f, cy, white, tick);
        canvas.DrawLine(cx, cy - radius * 0.95f, cx, cy - radius * 0.62f, white, tick);
        canvas.DrawLine(cx, cy + radius * 0.62f, cx, cy + radius * 0.95f, white, tick);
        DrawSkull(canvas, cx, cy, radius * 0.5f, white, ArtStyle.RedDark);
    }

    private static void DrawSkull(ArtCanvas canvas, float cx, float cy, float size, Color bone, Color hollow)
    {
        float craniumY = cy - size * 0.15f;
        canvas.FillCircle(cx, craniumY, size * 0.72f, bone);
        canvas.FillRoundRect(cx - size * 0.42f, craniumY + size * 0.3f, size * 0.84f, size * 0.62f, size * 0.16f, bone);
        canvas.FillEllipse(cx - size * 0.3f, craniumY + size * 0.12f, size * 0.2f, size * 0.23f, hollow);
        canvas.FillEllipse(cx + size * 0.3f, craniumY + size * 0.12f, size * 0.2f, size * 0.23f, hollow);
        canvas.FillPolygon(new[] { new Vector2(cx, craniumY + size * 0.36f), new Vector2(cx - size * 0.09f, craniumY + size * 0.52f), new Vector2(cx + size * 0.09f, craniumY + size * 0.52f) }, hollow);
        var teeth = new StrokeStyle(size * 0.07f);
        for (int i = -1; i <= 1; i++)
            canvas.DrawLine(cx + i * size * 0.17f, craniumY + size * 0.66f, cx + i * size * 0.17f, craniumY + size * 0.9f, hollow, teeth);
    }
}
