using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>How many pixels of a camera's view a thing of a given size spans at a given distance.</summary>
internal readonly struct ScreenScale
{
    private readonly float _pixelsPerMetre;
    private readonly bool _byDistance;

    private ScreenScale(float pixelsPerMetre, bool byDistance)
    {
        _pixelsPerMetre = pixelsPerMetre;
        _byDistance = byDistance;
    }

    public static ScreenScale Of(Camera camera)
    {
        float height = MathF.Max(camera.PixelRect.Height, 1f);
        if (camera.Orthographic) return new ScreenScale(height / (2f * MathF.Max(camera.OrthographicSize, 1e-6f)), byDistance: false);
        float halfView = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        return new ScreenScale(height / (2f * halfView), byDistance: true);
    }

    /// <summary>The pixels spanned by the diagonal of <paramref name="bounds"/> seen from <paramref name="distance"/>.</summary>
    public float PixelsSpanned(in Bounds bounds, float distance)
    {
        float size = bounds.Size.Length();
        if (!_byDistance) return size * _pixelsPerMetre;
        // Inside the bounds the thing fills the view.
        return distance <= size ? float.MaxValue : size * _pixelsPerMetre / distance;
    }
}
