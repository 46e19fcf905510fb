using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The hip-fire crosshair: four thin white arms around an open gap and a centre dot, dark-edged to stay visible on snow.</summary>
public static class CrosshairArt
{
    public const int DefaultSize = 64;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, u = ArtStyle.Unit(size);
        float gap = 7f * u, arm = 14f * u, width = 2.2f * u, dot = 1.8f * u;
        DrawArms(c, cx, cy, gap, arm, width + 2f * u, dot + 1f * u, ArtStyle.Ink.WithAlpha(0.55f));
        DrawArms(c, cx, cy, gap, arm, width, dot, Color.White);
    });

    private static void DrawArms(ArtCanvas canvas, float cx, float cy, float gap, float arm, float width, float dot, Color color)
    {
        var stroke = new StrokeStyle(width, LineCap.Round);
        canvas.DrawLine(cx - gap - arm, cy, cx - gap, cy, color, stroke);
        canvas.DrawLine(cx + gap, cy, cx + gap + arm, cy, color, stroke);
        canvas.DrawLine(cx, cy - gap - arm, cx, cy - gap, color, stroke);
        canvas.DrawLine(cx, cy + gap, cx, cy + gap + arm, color, stroke);
        canvas.FillCircle(cx, cy, dot, color);
    }
}
