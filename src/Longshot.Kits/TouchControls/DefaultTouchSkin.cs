using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;

namespace Longshot.Kits.TouchControls;

/// <summary>The kit's own pictures: smoky discs with light rims that stay readable over any scene.</summary>
internal static class DefaultTouchSkin
{
    private const int Size = 256;

    public static TouchControlSkin Create() => new()
    {
        JoystickBase = Draw("JoystickBase", DrawBase),
        JoystickThumb = Draw("JoystickThumb", DrawThumb),
        Button = Draw("TouchButton", DrawButton),
    };

    // Painted once per build, then read from the content cache.
    private static Sprite Draw(string name, Action<ArtCanvas, float> paint) =>
        Sprite.FromImage(name, CachedPictures.Get($"{nameof(DefaultTouchSkin)} {name}", Size, Size, () =>
        {
            using var canvas = new ArtCanvas(Size, Size);
            paint(canvas, Size / 2f);
            return canvas.ToImage();
        }));

    private static void DrawBase(ArtCanvas canvas, float c)
    {
        canvas.FillCircle(c, c, c - 6f, Brush.RadialGradient(new Vector2(c, c), c, new Color(0f, 0f, 0f, 0.12f), new Color(0f, 0f, 0f, 0.38f)));
        canvas.StrokeCircle(c, c, c - 8f, new Color(1f, 1f, 1f, 0.55f), 5f);
        canvas.StrokeCircle(c, c, c * 0.42f, new Color(1f, 1f, 1f, 0.18f), 3f);
        // Four small marks show the directions.
        var mark = new Color(1f, 1f, 1f, 0.45f);
        Span<Vector2> arrow = stackalloc Vector2[] { new(c - 16f, 40f), new(c, 22f), new(c + 16f, 40f) };
        for (int i = 0; i < 4; i++)
        {
            using var scope = canvas.Save();
            canvas.Rotate(90f * i, c, c);
            canvas.StrokePolygon(arrow, mark, StrokeStyle.Rounded(6f), closed: false);
        }
    }

    private static void DrawThumb(ArtCanvas canvas, float c)
    {
        canvas.FillCircle(c, c + 6f, c - 10f, new Color(0f, 0f, 0f, 0.3f));
        canvas.FillCircle(c, c, c - 12f, Brush.RadialGradient(new Vector2(c * 0.8f, c * 0.7f), c, new Color(1f, 1f, 1f, 0.95f), new Color(0.72f, 0.75f, 0.8f, 0.85f)));
        canvas.StrokeCircle(c, c, c - 12f, new Color(0f, 0f, 0f, 0.35f), 4f);
    }

    private static void DrawButton(ArtCanvas canvas, float c)
    {
        canvas.FillCircle(c, c, c - 6f, Brush.RadialGradient(new Vector2(c, c * 0.8f), c, new Color(1f, 1f, 1f, 0.2f), new Color(0f, 0f, 0f, 0.4f)));
        canvas.StrokeCircle(c, c, c - 9f, new Color(1f, 1f, 1f, 0.75f), 6f);
    }
}
