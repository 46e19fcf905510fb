using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// Scales its canvas with the screen: a layout made for <see cref="ReferenceResolution"/> keeps its shape.
/// A match of 0 follows the width, 1 the height, and values between blend the two logarithmically.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public Vector2 ReferenceResolution { get; set; } = new(1334f, 750f);

    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor for a screen of this many pixels.</summary>
    public float ScaleFactorFor(int width, int height)
    {
        float logWidth = MathF.Log2(width / ReferenceResolution.X);
        float logHeight = MathF.Log2(height / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Applies the scale for the current screen; the UI system calls it every frame before layout.</summary>
    internal void Apply()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is null) return;
        var screen = GameObject.World.Screen;
        canvas.ScaleFactor = ScaleFactorFor(screen.Width, screen.Height);
    }
}
