using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Game.Content.Sounds;

/// <summary>Mechanical and movement sounds of handling weapons.</summary>
internal static class Foley
{
    /// <summary>Magazine out, magazine in, bolt forward: three metal clacks in a reloading rhythm.</summary>
    public static AudioClip Reload(string name)
    {
        var magazineOut = Clack(1700f, 2900f, 0.6f, seed: 501);
        var magazineIn = Clack(1200f, 2300f, 1f, seed: 502);
        var slide = Noise.Generate(NoiseColor.White, 0.06f, seed: 503);
        Biquad.Sweep(slide, FilterKind.BandPass, new PitchSweep(1400f, 3200f, 0.06f), 2f);
        new Adsr(0.02f, 0.03f, 0.4f, 0.01f).Apply(slide);
        var bolt = Clack(2000f, 3400f, 0.9f, seed: 504);

        var reload = Signal.Layer((magazineOut, 0f, 1f), (magazineIn, 0.32f, 1f), (slide, 0.5f, 0.3f), (bolt, 0.56f, 1f));
        Envelope.FadeOut(reload, 0.02f);
        Signal.Normalize(reload, 0.7f);
        return Signal.ToClip(name, reload);
    }

    /// <summary>The pin's metallic ping, then air torn by the spinning grenade rising and falling away.</summary>
    public static AudioClip GrenadeThrow(string name)
    {
        const float seconds = 0.7f;
        var ping = Oscillator.Generate(Waveform.Sine, 0.25f, 3600f, 0.3f);
        Oscillator.Add(ping, Waveform.Sine, PitchSweep.Constant(5230f), 0.15f);
        Envelope.ExponentialDecay(ping, 0.05f);

        var whoosh = Noise.Generate(NoiseColor.Pink, seconds, seed: 505);
        Biquad.Sweep(whoosh, FilterKind.BandPass, new PitchSweep(450f, 1900f, seconds * 0.45f), 1.6f);
        new Adsr(0.26f, 0.4f, 0f, 0f).Apply(whoosh);
        // The spin: a wobble in loudness as the grenade tumbles.
        for (var i = 0; i < whoosh.Length; i++) whoosh[i] *= 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 14f * i / Signal.SampleRate);

        var thrown = Signal.Layer((ping, 0f, 1f), (whoosh, 0.06f, 1f));
        Envelope.FadeOut(thrown, 0.03f);
        Signal.Normalize(thrown, 0.7f);
        return Signal.ToClip(name, thrown);
    }

    /// <summary>A short metallic strike: a noise snap through a resonant band plus a faint ring.</summary>
    private static float[] Clack(float bandHz, float ringHz, float level, int seed)
    {
        var clack = Noise.Generate(NoiseColor.White, 0.12f, seed);
        Biquad.BandPass(bandHz, 3f).Process(clack);
        Envelope.ExponentialDecay(clack, 0.006f);
        var ring = Oscillator.Generate(Waveform.Sine, 0.12f, ringHz, 0.25f);
        Envelope.ExponentialDecay(ring, 0.02f);
        Signal.MixInto(clack, ring);
        var knock = Oscillator.Generate(Waveform.Sine, 0.12f, new PitchSweep(380f, 220f, 0.02f), 0.35f);
        Envelope.ExponentialDecay(knock, 0.012f);
        Signal.MixInto(clack, knock);
        Signal.Scale(clack, level);
        return clack;
    }
}
