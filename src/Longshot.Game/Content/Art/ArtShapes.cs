using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>Outlines several drawers share: stars and rounded polygons.</summary>
internal static class ArtShapes
{
    /// <summary>The points of a star, first tip straight up unless rotated (degrees, clockwise).</summary>
    public static Vector2[] Star(float centerX, float centerY, float outerRadius, float innerRadius, int tips = 5,
        float rotationDegrees = 0f)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = (rotationDegrees - 90f + i * 180f / tips) * MathF.PI / 180f;
            float radius = i % 2 == 0 ? outerRadius : innerRadius;
            points[i] = new Vector2(centerX + MathF.Cos(angle) * radius, centerY + MathF.Sin(angle) * radius);
        }
        return points;
    }

    /// <summary>A five-pointed star with the classic proportions (inner radius 0.382 of the outer).</summary>
    public static Vector2[] FivePointStar(float centerX, float centerY, float radius, float rotationDegrees = 0f) =>
        Star(centerX, centerY, radius, radius * 0.381966f, 5, rotationDegrees);

    /// <summary>A closed outline through the points with every corner rounded by up to <paramref name="radius"/>.</summary>
    public static ArtPath RoundedPolygon(ReadOnlySpan<Vector2> points, float radius)
    {
        var path = new ArtPath();
        if (points.Length < 3) return path;
        var start = Vector2.Lerp(points[^1], points[0], 0.5f);
        path.MoveTo(start.X, start.Y);
        for (int i = 0; i < points.Length; i++)
        {
            var corner = points[i];
            var next = Vector2.Lerp(corner, points[(i + 1) % points.Length], 0.5f);
            path.ArcTo(corner.X, corner.Y, next.X, next.Y, radius);
        }
        return path.Close();
    }
}
