using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Randomness;

/// <summary>
/// The current world's shared random numbers, for code that draws them anywhere (spawn choices, spread,
/// rewards). <see cref="Seed"/> makes a whole run repeatable. Main thread only, like the rest of the frame.
/// </summary>
public static class GameRandom
{
    public static RandomSource Shared => World.Current.Services.Get<RandomSource>();

    public static void Seed(int seed) => Shared.Seed(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Shared.Value;

    /// <inheritdoc cref="RandomSource.InsideUnitSphere"/>
    public static Vector3 InsideUnitSphere => Shared.InsideUnitSphere;

    /// <inheritdoc cref="RandomSource.OnUnitSphere"/>
    public static Vector3 OnUnitSphere => Shared.OnUnitSphere;

    /// <inheritdoc cref="RandomSource.InsideUnitCircle"/>
    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;
}
