namespace Longshot.Engine.Art;

/// <summary>
/// After how many lattice cells noise repeats, across and down (0, the default, for never). A number converts to the same
/// period both ways; different periods give stretched patterns that still tile, such as wood grain.
/// </summary>
public readonly record struct NoiseTiling(int X, int Y)
{
    public NoiseTiling Scaled(int factor) => new(X * factor, Y * factor);

    public static implicit operator NoiseTiling(int period) => new(period, period);
}
