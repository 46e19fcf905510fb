using System.Numerics;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>
/// Where the stream runs: west to east across the whole valley between the firing positions and the village, with
/// the bridge on the village lane and a ford to the west the only places soldiers can cross it.
/// </summary>
internal static class StreamCourse
{
    public const float Width = 4.6f;

    public const float BridgeX = 0f;
    public const float BridgeHalfWidth = 1.6f;

    public const float FordX = -48f;
    public const float FordHalfWidth = 4f;

    /// <summary>The stream's middle line, west to east.</summary>
    private static readonly Vector2[] Course =
    {
        new(-300f, -40f), new(-160f, -20f), new(-110f, -14f), new(-70f, -25f), new(-40f, -19f), new(-12f, -23f), new(12f, -21f),
        new(40f, -17f), new(75f, -25f), new(120f, -17f), new(170f, -24f), new(300f, -34f),
    };

    /// <summary>How far north the stream's middle is where it passes <paramref name="x"/>.</summary>
    public static float ZAt(float x)
    {
        for (int i = 1; i < Course.Length; i++)
        {
            if (x <= Course[i].X || i == Course.Length - 1)
            {
                var a = Course[i - 1];
                var b = Course[i];
                float t = Math.Clamp((x - a.X) / (b.X - a.X), 0f, 1f);
                return a.Y + (b.Y - a.Y) * t;
            }
        }
        return Course[^1].Y;
    }

    public static Vector3 At(float x) => new(x, 0f, ZAt(x));

    /// <summary>Whether a stretch of the stream from <paramref name="fromX"/> to <paramref name="toX"/> overlaps the bridge or the ford.</summary>
    public static bool IsCrossing(float fromX, float toX) =>
        Overlaps(fromX, toX, BridgeX - BridgeHalfWidth, BridgeX + BridgeHalfWidth) || Overlaps(fromX, toX, FordX - FordHalfWidth, FordX + FordHalfWidth);

    private static bool Overlaps(float a0, float a1, float b0, float b1) => a0 < b1 && a1 > b0;
}
