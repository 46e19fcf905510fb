using SkiaSharp;

namespace Longshot.Engine.Art;

/// <summary>
/// An outline built from segments, for shapes the canvas has no call for (silhouettes, badges, cut-outs).
/// Calls chain: <c>new ArtPath().MoveTo(0, 0).LineTo(10, 0).QuadTo(15, 5, 10, 10).Close()</c>.
/// </summary>
public sealed class ArtPath : IDisposable
{
    private readonly SKPathBuilder _builder = new();
    private SKPath? _path;

    /// <summary>Even-odd filling turns shapes inside shapes into holes; the default fills every enclosed part.</summary>
    public bool EvenOdd
    {
        get => _builder.FillType == SKPathFillType.EvenOdd;
        set
        {
            _builder.FillType = value ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
            Changed();
        }
    }

    public ArtPath MoveTo(float x, float y)
    {
        _builder.MoveTo(x, y);
        return Changed();
    }

    public ArtPath LineTo(float x, float y)
    {
        _builder.LineTo(x, y);
        return Changed();
    }

    /// <summary>A quadratic curve bending toward the control point (cx, cy).</summary>
    public ArtPath QuadTo(float cx, float cy, float x, float y)
    {
        _builder.QuadTo(cx, cy, x, y);
        return Changed();
    }

    public ArtPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        _builder.CubicTo(c1x, c1y, c2x, c2y, x, y);
        return Changed();
    }

    /// <summary>An elliptical arc to (x, y), as in SVG: radii, the ellipse's rotation, which of the four arcs.</summary>
    public ArtPath ArcTo(float radiusX, float radiusY, float rotationDegrees, bool largeArc, bool clockwise, float x, float y)
    {
        _builder.ArcTo(radiusX, radiusY, rotationDegrees,
            largeArc ? SKPathArcSize.Large : SKPathArcSize.Small,
            clockwise ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise, x, y);
        return Changed();
    }

    /// <summary>A circular arc of the given radius that rounds the corner at (cornerX, cornerY) toward (x, y).</summary>
    public ArtPath ArcTo(float cornerX, float cornerY, float x, float y, float radius)
    {
        _builder.ArcTo(cornerX, cornerY, x, y, radius);
        return Changed();
    }

    public ArtPath Close()
    {
        _builder.Close();
        return Changed();
    }

    public ArtPath AddRect(float x, float y, float width, float height)
    {
        _builder.AddRect(SKRect.Create(x, y, width, height), SKPathDirection.Clockwise);
        return Changed();
    }

    public ArtPath AddRoundRect(float x, float y, float width, float height, float radius)
    {
        _builder.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius, SKPathDirection.Clockwise);
        return Changed();
    }

    public ArtPath AddCircle(float centerX, float centerY, float radius)
    {
        _builder.AddCircle(centerX, centerY, radius, SKPathDirection.Clockwise);
        return Changed();
    }

    public ArtPath AddEllipse(float centerX, float centerY, float radiusX, float radiusY)
    {
        _builder.AddOval(new SKRect(centerX - radiusX, centerY - radiusY, centerX + radiusX, centerY + radiusY), SKPathDirection.Clockwise);
        return Changed();
    }

    public ArtPath AddPolygon(ReadOnlySpan<System.Numerics.Vector2> points, bool close = true)
    {
        var skia = new SKPoint[points.Length];
        for (int i = 0; i < points.Length; i++) skia[i] = points[i].ToSkia();
        _builder.AddPoly(skia, close);
        return Changed();
    }

    public void Dispose()
    {
        _path?.Dispose();
        _path = null;
        _builder.Dispose();
    }

    /// <summary>The outline so far; cached until the next change.</summary>
    internal SKPath ToSkia() => _path ??= _builder.Snapshot();

    private ArtPath Changed()
    {
        _path?.Dispose();
        _path = null;
        return this;
    }
}
