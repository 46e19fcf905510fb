using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;

namespace Longshot.Game.Battle.Scope;

/// <summary>
/// Where the scope's pieces go, in the overlay's own space (origin at its centre, which sits at the canvas
/// centre). The overlay is twice as wide as it is high and shows the square eyepiece picture in its middle; the
/// four black edge panels cover whatever of the canvas the picture leaves, whatever the window's shape. Each
/// panel tucks a little under the picture's black corners so no seam shows, and reaches well past the canvas
/// edge so the recoil kick (a stretch and a lift of the overlay, panels included) never opens a gap.
/// </summary>
public readonly record struct ScopeFrameLayout(Vector2 OverlaySize, Rect Left, Rect Right, Rect Top, Rect Bottom)
{
    /// <summary>The eyepiece's diameter as a share of the picture's side (the overlay's height).</summary>
    public const float EyepieceShare = 0.96f;

    /// <summary>How far a panel reaches under the picture's border, in canvas units.</summary>
    public const float Tuck = 2f;

    /// <summary>How far past the canvas edge the panels reach, as a share of the overlay's height.</summary>
    public const float Bleed = 0.1f;

    public float EyepieceRadius => OverlaySize.Y * 0.5f * EyepieceShare;

    /// <summary>
    /// The band of a <paramref name="canvas"/> that a picture <paramref name="height"/> units high covers, as
    /// fractions: as wide as the picture and the whole height (the kick lifts and stretches the picture, never
    /// widens it). The panels hide everything beside it.
    /// </summary>
    public static ViewRect PictureBand(Vector2 canvas, float height)
    {
        if (canvas.X <= 0f || height <= 0f) return ViewRect.Full;
        float share = MathF.Min(height / canvas.X, 1f);
        return new ViewRect(0.5f - share * 0.5f, 0f, share, 1f);
    }

    /// <summary>The layout for a canvas of <paramref name="canvas"/> units and an overlay <paramref name="height"/> units high.</summary>
    public static ScopeFrameLayout Fit(Vector2 canvas, float height)
    {
        float halfPicture = height * 0.5f;
        float bleed = height * Bleed;
        float halfWidth = MathF.Max(canvas.X * 0.5f, halfPicture) + bleed;
        float halfHeight = MathF.Max(canvas.Y * 0.5f, halfPicture) + bleed;
        return new ScopeFrameLayout(
            new Vector2(2f * height, height),
            Left: Rect.FromMinMax(new Vector2(-halfWidth, -halfHeight), new Vector2(-halfPicture + Tuck, halfHeight)),
            Right: Rect.FromMinMax(new Vector2(halfPicture - Tuck, -halfHeight), new Vector2(halfWidth, halfHeight)),
            Top: Rect.FromMinMax(new Vector2(-halfWidth, halfPicture - Tuck), new Vector2(halfWidth, halfHeight)),
            Bottom: Rect.FromMinMax(new Vector2(-halfWidth, -halfHeight), new Vector2(halfWidth, -halfPicture + Tuck)));
    }
}
