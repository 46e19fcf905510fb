namespace Longshot.Engine.Audio.Synthesis;

/// <summary>Builds a bullet impact from its <see cref="ImpactProfile"/>.</summary>
public static class ImpactSynth
{
    public static AudioClip Build(string name, ImpactProfile p)
    {
        var hit = Noise.Generate(p.NoiseColor, p.Length, p.Seed);
        new Biquad(p.NoiseFilter, p.NoiseHz, p.NoiseQ).Process(hit);
        Envelope.ExponentialDecay(hit, p.NoiseDecay);
        Signal.Scale(hit, p.NoiseLevel);

        foreach (var (hz, decay, level) in p.Partials)
        {
            var ring = Oscillator.Generate(Waveform.Sine, p.Length, hz, level);
            Envelope.ExponentialDecay(ring, decay);
            Signal.MixInto(hit, ring);
        }

        var thump = Oscillator.Generate(Waveform.Sine, p.Length, new PitchSweep(p.ThumpHz * 1.6f, p.ThumpHz, 0.03f), p.ThumpLevel);
        Envelope.ExponentialDecay(thump, p.ThumpDecay);
        Signal.MixInto(hit, thump);

        AddDebris(hit, p);
        Envelope.FadeIn(hit, 0.001f);
        Envelope.FadeOut(hit, 0.03f);
        Signal.Normalize(hit, 0.8f);
        return Signal.ToClip(name, hit);
    }

    /// <summary>Little ticks scattered over the first tenth of a second: splinters, grit, ice chips.</summary>
    private static void AddDebris(float[] hit, ImpactProfile p)
    {
        var random = new SynthRandom(p.Seed + 1);
        for (var i = 0; i < p.Grains; i++)
        {
            var grain = Noise.Generate(NoiseColor.White, 0.015f, p.Seed * 17 + i);
            Biquad.BandPass(p.GrainHz * (0.7f + 0.6f * random.NextUnit()), 2f).Process(grain);
            Envelope.ExponentialDecay(grain, 0.002f);
            var start = Signal.Samples(0.01f + 0.12f * random.NextUnit() * random.NextUnit());
            Signal.MixInto(hit, grain, 0.15f + 0.25f * random.NextUnit(), start);
        }
    }
}
