namespace Longshot.Engine.Audio.Synthesis;

/// <summary>Builds a gun's report from its <see cref="GunshotProfile"/>.</summary>
public static class GunshotSynth
{
    public static AudioClip Build(string name, GunshotProfile p)
    {
        var shot = new float[Signal.Samples(p.Length)];
        Signal.MixInto(shot, Crack(p), p.CrackLevel);
        Signal.MixInto(shot, Body(p), p.BodyLevel);
        Signal.MixInto(shot, Tail(p), p.TailLevel);

        Effects.Saturate(shot, p.Drive);
        if (p.EchoDelay > 0f) Effects.Echo(shot, p.EchoDelay, p.EchoFeedback, dampingHz: 1200f);
        new Reverb(p.Space, damping: 0.6f, wet: 0.6f * p.Space).Process(shot);
        Biquad.HighPass(35f).Process(shot);
        Signal.Normalize(shot, 0.9f);
        Envelope.FadeOut(shot, 0.04f);
        return Signal.ToClip(name, shot);
    }

    /// <summary>Bright noise that dies in milliseconds; a shotgun's pellets make a ragged cluster of them.</summary>
    private static float[] Crack(GunshotProfile p)
    {
        var random = new SynthRandom(p.Seed);
        var crack = new float[Signal.Samples(0.12f)];
        for (var pellet = 0; pellet < p.Pellets; pellet++)
        {
            var burst = Noise.Generate(NoiseColor.White, 0.12f, p.Seed * 31 + pellet);
            Biquad.HighPass(p.CrackHighPass * (1f + 0.3f * random.NextSigned())).Process(burst);
            Envelope.ExponentialDecay(burst, p.CrackDecay);
            var offset = pellet == 0 ? 0 : Signal.Samples(0.006f * random.NextUnit());
            Signal.MixInto(crack, burst, pellet == 0 ? 1f : 0.5f + 0.3f * random.NextUnit(), offset);
        }
        return crack;
    }

    /// <summary>A falling sine with a breath of low noise: the punch felt in the chest.</summary>
    private static float[] Body(GunshotProfile p)
    {
        var seconds = MathF.Min(p.Length, p.BodyDecay * 8f);
        var body = Oscillator.Generate(Waveform.Sine, seconds, new PitchSweep(p.BodyStartHz, p.BodyEndHz, p.BodyDecay * 2f));
        var thump = Noise.Generate(NoiseColor.Brown, seconds, p.Seed + 7);
        Biquad.LowPass(p.BodyStartHz * 2f).Process(thump);
        Signal.MixInto(body, thump, 0.6f);
        Envelope.ExponentialDecay(body, p.BodyDecay);
        Envelope.FadeIn(body, 0.0015f);
        return body;
    }

    /// <summary>Dark noise swelling just after the blast and rolling away, darker as it goes.</summary>
    private static float[] Tail(GunshotProfile p)
    {
        var tail = Noise.Generate(NoiseColor.Pink, p.Length, p.Seed + 13);
        Biquad.Sweep(tail, FilterKind.LowPass, new PitchSweep(p.TailCutoff, p.TailCutoff * 0.3f, p.Length));
        new Adsr(0.01f, 0f, 1f, 0f).Apply(tail);
        Envelope.ExponentialDecay(tail, p.TailDecay);
        return tail;
    }
}
