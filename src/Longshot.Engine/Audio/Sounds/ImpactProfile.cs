using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Engine.Audio.Sounds;

/// <summary>
/// How a surface answers a bullet: a filtered noise burst (the strike), resonant partials (what rings:
/// a plank's knock, a plate's ping, the glassy tone of ice), a low thump for soft or heavy material, and
/// scattered grains of debris. Times are in seconds, frequencies in Hz.
/// </summary>
internal sealed record ImpactProfile(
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
    int Seed)
{
    public static ImpactProfile For(ImpactSurface surface) => surface switch
    {
        ImpactSurface.Wood => new(0.3f, NoiseColor.White, FilterKind.BandPass, 900f, 1.5f, 0.012f, 1f,
            [(420f, 0.035f, 0.6f), (1130f, 0.02f, 0.35f), (2300f, 0.01f, 0.15f)], 160f, 0.03f, 0.5f, 5, 1800f, 201),
        ImpactSurface.Metal => new(0.7f, NoiseColor.White, FilterKind.HighPass, 2500f, 0.7f, 0.004f, 0.9f,
            [(1320f, 0.22f, 0.45f), (2870f, 0.15f, 0.35f), (4210f, 0.1f, 0.25f), (6030f, 0.06f, 0.15f)], 300f, 0.01f, 0.2f, 0, 0f, 202),
        ImpactSurface.Ground => new(0.4f, NoiseColor.Brown, FilterKind.LowPass, 700f, 0.7f, 0.045f, 1f,
            [], 90f, 0.04f, 0.7f, 14, 2600f, 203),
        ImpactSurface.Flesh => new(0.3f, NoiseColor.Pink, FilterKind.LowPass, 900f, 0.9f, 0.03f, 0.8f,
            [(520f, 0.02f, 0.2f)], 85f, 0.045f, 1f, 0, 0f, 204),
        _ => new(0.5f, NoiseColor.White, FilterKind.HighPass, 3200f, 0.7f, 0.006f, 1f,
            [(2450f, 0.07f, 0.35f), (3930f, 0.05f, 0.3f), (6150f, 0.035f, 0.2f)], 200f, 0.012f, 0.25f, 10, 5000f, 205),
    };
}
