using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;
// The game's Content.Effects namespace would hide the toolkit's class of that name.
using AudioEffects = Longshot.Engine.Audio.Synthesis.Effects;

namespace Longshot.Game.Content.Sounds;

/// <summary>Short cues for the menus and the battle HUD.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft, crisp tick with a small pitched blip: a button giving way under the finger.</summary>
    public static AudioClip ButtonClick(string name)
    {
        var tick = Noise.Generate(NoiseColor.White, 0.07f, seed: 401);
        Biquad.BandPass(3800f, 1.4f).Process(tick);
        Envelope.ExponentialDecay(tick, 0.0018f);

        var blip = Oscillator.Generate(Waveform.Sine, 0.07f, new PitchSweep(1900f, 1250f, 0.03f), 0.55f);
        Envelope.ExponentialDecay(blip, 0.011f);
        var body = Oscillator.Generate(Waveform.Triangle, 0.07f, 620f, 0.3f);
        Envelope.ExponentialDecay(body, 0.007f);

        var click = Signal.Layer((tick, 0f, 1f), (blip, 0.001f, 1f), (body, 0f, 1f));
        Envelope.FadeOut(click, 0.01f);
        Signal.Normalize(click, 0.6f);
        return Signal.ToClip(name, click);
    }

    /// <summary>The classic two-note coin: a short B then a ringing E above it.</summary>
    public static AudioClip CoinPickup(string name)
    {
        var first = Tone(Waveform.Square, MusicalNote.Frequency(83), 0.075f, 0.02f);
        var second = Tone(Waveform.Square, MusicalNote.Frequency(88), 0.42f, 0.12f);
        var sparkle = Instruments.Bell(MusicalNote.Frequency(100), 0.4f);
        var coin = Signal.Layer((first, 0f, 0.6f), (second, 0.075f, 0.6f), (sparkle, 0.075f, 0.25f));
        Biquad.LowPass(6000f).Process(coin);
        Signal.Normalize(coin, 0.6f);
        return Signal.ToClip(name, coin);
    }

    /// <summary>One electronic beep of a charge's timer; the game repeats it, faster as the fuse runs down.</summary>
    public static AudioClip C4Beep(string name)
    {
        var hz = 2100f;
        var beep = Oscillator.Generate(Waveform.Sine, 0.14f, hz, 0.8f);
        Oscillator.Add(beep, Waveform.Square, PitchSweep.Constant(hz), 0.12f);
        new Adsr(0.003f, 0.02f, 0.8f, 0.03f).Apply(beep);
        Signal.Normalize(beep, 0.55f);
        return Signal.ToClip(name, beep);
    }

    /// <summary>A hard hit and a bright rising sting with a chime: the reward of a clean headshot.</summary>
    public static AudioClip HeadshotSting(string name)
    {
        var punch = Oscillator.Generate(Waveform.Sine, 0.35f, new PitchSweep(180f, 50f, 0.12f));
        Envelope.ExponentialDecay(punch, 0.07f);
        var low = Tone(Waveform.Square, MusicalNote.Frequency(88), 0.09f, 0.04f);
        var high = Tone(Waveform.Square, MusicalNote.Frequency(95), 0.45f, 0.14f);
        var chime = Instruments.Bell(MusicalNote.Frequency(95), 0.7f);
        var sting = Signal.Layer((punch, 0f, 0.9f), (low, 0f, 0.35f), (high, 0.08f, 0.35f), (chime, 0.08f, 0.5f));
        AudioEffects.Echo(sting, 0.09f, 0.25f, 4000f);
        Envelope.FadeOut(sting, 0.05f);
        Signal.Normalize(sting, 0.8f);
        return Signal.ToClip(name, sting);
    }

    private static float[] Tone(Waveform waveform, float hz, float seconds, float decay)
    {
        var tone = Oscillator.Generate(waveform, seconds, hz);
        Envelope.ExponentialDecay(tone, decay);
        Envelope.FadeIn(tone, 0.002f);
        Envelope.FadeOut(tone, 0.01f);
        return tone;
    }
}
