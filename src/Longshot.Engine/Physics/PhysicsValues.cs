using System.Numerics;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Physics;

/// <summary>Checks numbers given to physics components: bad values are logged and replaced, never thrown.</summary>
internal static class PhysicsValues
{
    public static float NonNegative(float value, string owner, string property)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Warning($"{owner}: {property} must be a finite number of at least 0, not {value}; using 0.");
        return 0f;
    }

    public static float Positive(float value, float fallback, string owner, string property)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        Log.Warning($"{owner}: {property} must be a finite number above 0, not {value}; using {fallback}.");
        return fallback;
    }

    public static Vector3 Finite(Vector3 value, Vector3 fallback, string owner, string property)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return value;
        Log.Warning($"{owner}: {property} must be finite, not {value}; using {fallback}.");
        return fallback;
    }
}
