using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Game.Content.Sounds;

/// <summary>How each surface a bullet strikes sounds: its profile for the impact synthesizer, each with its own seed.</summary>
internal static class ImpactProfiles
{
    public static ImpactProfile For(ImpactSurface surface) => surface switch
    {
        // A plank's hollow knock and a few splinters.
        ImpactSurface.Wood => new(
            Length: 0.3f,
            NoiseColor: NoiseColor.White, NoiseFilter: FilterKind.BandPass, NoiseHz: 900f, NoiseQ: 1.5f, NoiseDecay: 0.012f, NoiseLevel: 1f,
            Partials: [(420f, 0.035f, 0.6f), (1130f, 0.02f, 0.35f), (2300f, 0.01f, 0.15f)],
            ThumpHz: 160f, ThumpDecay: 0.03f, ThumpLevel: 0.5f,
            Grains: 5, GrainHz: 1800f, Seed: 201),
        // A sharp tick and the ring of a steel plate at inharmonic partials.
        ImpactSurface.Metal => new(
            Length: 0.7f,
            NoiseColor: NoiseColor.White, NoiseFilter: FilterKind.HighPass, NoiseHz: 2500f, NoiseQ: 0.7f, NoiseDecay: 0.004f, NoiseLevel: 0.9f,
            Partials: [(1320f, 0.22f, 0.45f), (2870f, 0.15f, 0.35f), (4210f, 0.1f, 0.25f), (6030f, 0.06f, 0.15f)],
            ThumpHz: 300f, ThumpDecay: 0.01f, ThumpLevel: 0.2f,
            Grains: 0, GrainHz: 0f, Seed: 202),
        // A dull thud and a spray of grit.
        ImpactSurface.Ground => new(
            Length: 0.4f,
            NoiseColor: NoiseColor.Brown, NoiseFilter: FilterKind.LowPass, NoiseHz: 700f, NoiseQ: 0.7f, NoiseDecay: 0.045f, NoiseLevel: 1f,
            Partials: [],
            ThumpHz: 90f, ThumpDecay: 0.04f, ThumpLevel: 0.7f,
            Grains: 14, GrainHz: 2600f, Seed: 203),
        // A soft, heavy, wet thump.
        ImpactSurface.Flesh => new(
            Length: 0.3f,
            NoiseColor: NoiseColor.Pink, NoiseFilter: FilterKind.LowPass, NoiseHz: 900f, NoiseQ: 0.9f, NoiseDecay: 0.03f, NoiseLevel: 0.8f,
            Partials: [(520f, 0.02f, 0.2f)],
            ThumpHz: 85f, ThumpDecay: 0.045f, ThumpLevel: 1f,
            Grains: 0, GrainHz: 0f, Seed: 204),
        // A bright crack, a glassy ring and falling chips.
        _ => new(
            Length: 0.5f,
            NoiseColor: NoiseColor.White, NoiseFilter: FilterKind.HighPass, NoiseHz: 3200f, NoiseQ: 0.7f, NoiseDecay: 0.006f, NoiseLevel: 1f,
            Partials: [(2450f, 0.07f, 0.35f), (3930f, 0.05f, 0.3f), (6150f, 0.035f, 0.2f)],
            ThumpHz: 200f, ThumpDecay: 0.012f, ThumpLevel: 0.25f,
            Grains: 10, GrainHz: 5000f, Seed: 205),
    };
}
