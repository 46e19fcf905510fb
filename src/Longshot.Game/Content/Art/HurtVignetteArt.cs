using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>The hurt flash: a red glow from the screen edges, clear in the middle. Stretched over the whole screen.</summary>
public static class HurtVignetteArt
{
    public const int DefaultWidth = 640;
    public const int DefaultHeight = 360;

    public static PixelImage Make(int width = DefaultWidth, int height = DefaultHeight) => Picture.Draw(width, height, c =>
    {
        float cx = width / 2f;
        // Drawn in a square that the scale squeezes to the picture: the gradient's circle becomes the screen's
        // oval, its rim at the corners, so the edges glow and a wide oval in the middle stays clear.
        c.Scale(1f, height / (float)width);
        float scaledCy = width / 2f, radius = cx * MathF.Sqrt(2f);
        var red = ArtStyle.Hex("c4140c");
        c.FillRect(0, 0, width, width, Brush.RadialGradient(new Vector2(cx, scaledCy), radius,
            new[] { red.WithAlpha(0f), red.WithAlpha(0f), red.WithAlpha(0.35f), red.WithAlpha(0.75f), ArtStyle.Hex("6d0703").WithAlpha(0.95f) },
            new[] { 0f, 0.42f, 0.62f, 0.82f, 1f }));
    });
}
