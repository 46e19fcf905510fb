using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The deviation of one projectile from the aim: a direction drawn evenly over a cone of the spread angle,
/// the same for the same seed on every machine.
/// </summary>
public static class SpreadPattern
{
    // A scratch generator, reseeded on every call: it carries nothing from one shot to the next.
    [ThreadStatic] private static RandomSource? _scratch;

    /// <summary>A turn, to apply after the fire rotation, of at most <paramref name="degrees"/> off the aim.</summary>
    public static Quaternion Rotation(int seed, float degrees)
    {
        if (!(degrees > 0f) || !float.IsFinite(degrees)) return Quaternion.Identity;
        var random = _scratch ??= new RandomSource(seed);
        random.Seed(seed);
        float angle = random.Range(0f, 2f * MathF.PI);
        // The square root spreads the hits evenly over the disc instead of crowding the centre.
        float radius = degrees * MathF.Sqrt(random.Value);
        return Rotations.FromEuler(radius * MathF.Sin(angle), radius * MathF.Cos(angle), 0f);
    }
}
