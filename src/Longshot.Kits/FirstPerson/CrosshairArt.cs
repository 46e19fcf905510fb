using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;

namespace Longshot.Kits.FirstPerson;

/// <summary>The kit's plain crosshair picture: four ticks and a dot, white on a thin dark edge so it reads on sky and sand.</summary>
public static class CrosshairArt
{
    public const int Size = 64;

    private static readonly Lazy<Sprite> Default = new(Draw);

    public static Sprite Sprite => Default.Value;

    private static Sprite Draw()
    {
        using var canvas = new ArtCanvas(Size, Size);
        const float centre = Size / 2f;
        const float gap = 7f;
        const float tick = 13f;
        var edge = new Color(0f, 0f, 0f, 0.65f);
        DrawMarks(canvas, centre, gap, tick, edge, 4.5f, 3.2f);
        DrawMarks(canvas, centre, gap, tick, Color.White, 2f, 1.8f);
        return Sprite.FromImage("Crosshair", canvas.ToImage());
    }

    private static void DrawMarks(ArtCanvas canvas, float centre, float gap, float tick, Color color, float width, float dot)
    {
        var stroke = StrokeStyle.Rounded(width);
        canvas.DrawLine(centre, centre - gap - tick, centre, centre - gap, color, stroke);
        canvas.DrawLine(centre, centre + gap, centre, centre + gap + tick, color, stroke);
        canvas.DrawLine(centre - gap - tick, centre, centre - gap, centre, color, stroke);
        canvas.DrawLine(centre + gap, centre, centre + gap + tick, centre, color, stroke);
        canvas.FillCircle(centre, centre, dot, color);
    }
}
