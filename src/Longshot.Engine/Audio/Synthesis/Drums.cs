namespace Longshot.Engine.Audio.Synthesis;

/// <summary>Drum hits for music, each a short mono buffer.</summary>
public static class Drums
{
    public static float[] Kick()
    {
        var kick = Oscillator.Generate(Waveform.Sine, 0.45f, new PitchSweep(160f, 45f, 0.09f));
        Envelope.ExponentialDecay(kick, 0.13f);
        var click = Noise.Generate(NoiseColor.White, 0.01f, seed: 11);
        Biquad.HighPass(2500f).Process(click);
        Envelope.ExponentialDecay(click, 0.002f);
        Signal.MixInto(kick, click, 0.3f);
        Effects.Saturate(kick, 1.5f);
        Envelope.FadeOut(kick, 0.02f);
        return kick;
    }

    public static float[] Snare()
    {
        var rattle = Noise.Generate(NoiseColor.White, 0.3f, seed: 12);
        Biquad.BandPass(3500f, 0.6f).Process(rattle);
        Envelope.ExponentialDecay(rattle, 0.05f);
        var body = Oscillator.Generate(Waveform.Triangle, 0.3f, new PitchSweep(240f, 180f, 0.03f));
        Envelope.ExponentialDecay(body, 0.04f);
        Signal.MixInto(rattle, body, 0.7f);
        Envelope.FadeOut(rattle, 0.02f);
        return rattle;
    }

    public static float[] HiHat(bool open)
    {
        var seconds = open ? 0.3f : 0.08f;
        var hat = Noise.Generate(NoiseColor.White, seconds, seed: open ? 14 : 13);
        Biquad.HighPass(7000f).Process(hat);
        Envelope.ExponentialDecay(hat, open ? 0.08f : 0.018f);
        Envelope.FadeOut(hat, 0.01f);
        return hat;
    }
}
