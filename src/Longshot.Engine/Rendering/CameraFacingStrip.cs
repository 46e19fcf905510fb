using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>Writes a ribbon through a run of points that turns to face the camera, for trails and lines.</summary>
internal static class CameraFacingStrip
{
    /// <summary>
    /// Writes a strip through <paramref name="points"/>; <paramref name="progress"/> holds, per point, where it lies
    /// from the start (0) to the end (1) of the ribbon, which sets its width, colour and texture column.
    /// </summary>
    public static void Write(GeometryBuffer buffer, Camera camera, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> progress,
        float startWidth, float endWidth, Color startColor, Color endColor)
    {
        int count = points.Length;
        if (count < 2) return;
        buffer.Reserve(count * 2, (count - 1) * 6);
        var fallbackSide = camera.Transform.Up;
        int first = buffer.VertexCount;
        for (int i = 0; i < count; i++)
        {
            var p = points[i];
            var along = points[Math.Min(i + 1, count - 1)] - points[Math.Max(i - 1, 0)];
            var toCamera = camera.DirectionToCamera(p);
            var side = Vector3.Cross(along, toCamera);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : fallbackSide;
            float t = progress[i];
            float halfWidth = 0.5f * MathUtil.LerpUnclamped(startWidth, endWidth, t);
            var color = (Color32)Color.Lerp(startColor, endColor, t);
            buffer.AddVertex(p + side * halfWidth, toCamera, new Vector2(t, 0f), color);
            buffer.AddVertex(p - side * halfWidth, toCamera, new Vector2(t, 1f), color);
        }
        for (int i = 0; i < count - 1; i++)
        {
            int upper = first + i * 2;
            int lower = upper + 1;
            int nextUpper = upper + 2;
            int nextLower = upper + 3;
            buffer.AddTriangle(upper, nextUpper, nextLower);
            buffer.AddTriangle(upper, nextLower, lower);
        }
    }
}
