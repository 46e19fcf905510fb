namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// How a surface answers a bullet: a filtered noise burst (the strike), resonant partials (what rings:
/// a plank's knock, a plate's ping, the glassy tone of ice), a low thump for soft or heavy material, and
/// scattered grains of debris. Times are in seconds, frequencies in Hz.
/// </summary>
public sealed record ImpactProfile(
    float Length,
    NoiseColor NoiseColor,
    FilterKind NoiseFilter,
    float NoiseHz,
    float NoiseQ,
    float NoiseDecay,
    float NoiseLevel,
    (float Hz, float Decay, float Level)[] Partials,
    float ThumpHz,
    float ThumpDecay,
    float ThumpLevel,
    int Grains,
    float GrainHz,
    int Seed);
