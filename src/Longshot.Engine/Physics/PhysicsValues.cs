using System.Numerics;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Physics;

/// <summary>
/// Checks numbers given to physics components: bad values are logged and replaced, never thrown. The owner is
/// named only when something is logged, so a setter makes no string.
/// </summary>
internal static class PhysicsValues
{
    public static float NonNegative(float value, object owner, string property)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Warning($"{owner}: {property} must be a finite number of at least 0, not {value}; using 0.");
        return 0f;
    }

    public static float Positive(float value, float fallback, object owner, string property)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        Log.Warning($"{owner}: {property} must be a finite number above 0, not {value}; using {fallback}.");
        return fallback;
    }

    public static Vector3 Finite(Vector3 value, Vector3 fallback, object owner, string property)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return value;
        Log.Warning($"{owner}: {property} must be finite, not {value}; using {fallback}.");
        return fallback;
    }
}
