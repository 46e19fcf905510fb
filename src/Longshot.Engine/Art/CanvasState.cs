namespace Longshot.Engine.Art;

/// <summary>The paint settings a canvas saves and restores along with its transform and clip.</summary>
internal record struct CanvasState(float Opacity, ArtShadow? Shadow, float Blur, ArtBlendMode BlendMode)
{
    public static CanvasState Initial => new(1f, null, 0f, ArtBlendMode.Normal);
}
