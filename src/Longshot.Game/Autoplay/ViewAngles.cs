using System.Numerics;

namespace Longshot.Game.Autoplay;

/// <summary>Yaw and pitch of a direction in degrees (yaw about +Y from +Z toward +X, pitch positive looking down).</summary>
public static class ViewAngles
{
    public static Vector2 Of(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return Vector2.Zero;
        var d = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
        float pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * (180f / MathF.PI);
        return new Vector2(yaw, pitch);
    }

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/>, yaw taken the short way round.</summary>
    public static Vector2 Difference(Vector2 from, Vector2 to)
    {
        float yaw = to.X - from.X;
        yaw -= 360f * MathF.Floor((yaw + 180f) / 360f);
        return new Vector2(yaw, to.Y - from.Y);
    }
}
