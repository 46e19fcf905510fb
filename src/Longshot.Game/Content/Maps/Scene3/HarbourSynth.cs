using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;
using SoundEffects = Longshot.Engine.Audio.Synthesis.Effects;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>The harbour's own sounds, made from the engine's synthesis toolkit: water lapping at the quay, gulls, a ship's horn.</summary>
internal static class HarbourSynth
{
    private const float LoopSeconds = 10f;
    private const float CrossfadeSeconds = 1.2f;

    /// <summary>
    /// Stereo water slapping against the quay wall and the hulls: soft low noise swelling in small irregular
    /// waves, a little different in each ear. Loops without a seam.
    /// </summary>
    public static AudioClip LappingWater(string name)
    {
        return Signal.ToStereoClip(name, LappingChannel(seed: 811), LappingChannel(seed: 812), peak: 0.3f);
    }

    /// <summary>Two or three gull cries, "kee-ow", from some way off.</summary>
    public static AudioClip Gulls(string name, int seed)
    {
        var random = new SynthRandom(seed);
        int calls = 2 + (int)(random.NextUnit() * 2f);
        var layers = new (float[] Buffer, float StartSeconds, float Gain)[calls];
        float start = 0f;
        for (int i = 0; i < calls; i++)
        {
            float pitch = 1f + random.NextSigned() * 0.08f;
            layers[i] = (GullCry(pitch, seed + i), start, 1f - i * 0.15f);
            start += 0.45f + random.NextUnit() * 0.35f;
        }
        var cries = Pad(Signal.Layer(layers), 0.8f);
        SoundEffects.Echo(cries, 0.23f, 0.25f, 2500f);
        Signal.Normalize(cries, 0.5f);
        return Signal.ToClip(name, cries);
    }

    /// <summary>A ship's horn across the water: a long low chord swelling in and dying away, echoing off the sheds.</summary>
    public static AudioClip ShipHorn(string name)
    {
        const float Seconds = 3.2f;
        var horn = Oscillator.Generate(Waveform.Saw, Seconds, 98f, 0.6f);
        Signal.MixInto(horn, Oscillator.Generate(Waveform.Saw, Seconds, 147f, 0.4f));
        Signal.MixInto(horn, Oscillator.Generate(Waveform.Square, Seconds, 49f, 0.2f));
        new Biquad(FilterKind.LowPass, 520f, 0.9f).Process(horn);
        new Adsr(0.35f, 0.3f, 0.85f, 0.9f).Apply(horn);
        var distant = Pad(horn, 1.6f);
        SoundEffects.Echo(distant, 0.42f, 0.35f, 900f);
        Signal.Normalize(distant, 0.55f);
        return Signal.ToClip(name, distant);
    }

    private static float[] LappingChannel(int seed)
    {
        float seconds = LoopSeconds + CrossfadeSeconds;
        var hiss = Noise.Generate(NoiseColor.Pink, seconds, seed);
        var swash = Noise.Generate(NoiseColor.Brown, seconds, seed + 20);
        var low = new Biquad(FilterKind.LowPass, 700f, 0.7f);
        var body = new Biquad(FilterKind.BandPass, 180f, 0.8f);
        var random = new SynthRandom(seed);
        var water = new float[hiss.Length];
        float nextSlap = 0f, slapAt = -10f, slapSize = 0f;
        for (int i = 0; i < water.Length; i++)
        {
            float time = (float)i / Signal.SampleRate;
            if (time >= nextSlap)
            {
                slapAt = time;
                slapSize = 0.5f + random.NextUnit() * 0.5f;
                nextSlap = time + 0.6f + random.NextUnit() * 0.9f;
            }
            float since = time - slapAt;
            // Each wave rises quickly, then drains away.
            float slap = slapSize * (since < 0.12f ? since / 0.12f : MathF.Exp(-(since - 0.12f) * 3.5f));
            water[i] = (0.25f + slap) * low.Process(hiss[i]) + 0.6f * body.Process(swash[i]);
        }
        return Signal.CrossfadeLoop(water, CrossfadeSeconds);
    }

    private static float[] GullCry(float pitch, int seed)
    {
        // "Kee" rises sharply, "ow" falls away more slowly.
        var rise = Oscillator.Generate(Waveform.Saw, 0.11f, new PitchSweep(1500f * pitch, 2500f * pitch, 0.11f));
        var fall = Oscillator.Generate(Waveform.Saw, 0.34f, new PitchSweep(2500f * pitch, 1500f * pitch, 0.34f));
        var cry = Signal.Concat(rise, fall);
        Signal.MixInto(cry, Noise.Generate(NoiseColor.White, 0.45f, seed), 0.15f);
        new Biquad(FilterKind.BandPass, 2100f * pitch, 1.4f).Process(cry);
        new Adsr(0.02f, 0.12f, 0.7f, 0.18f).Apply(cry);
        return cry;
    }

    private static float[] Pad(float[] sound, float tailSeconds)
    {
        var padded = new float[sound.Length + Signal.Samples(tailSeconds)];
        sound.CopyTo(padded, 0);
        return padded;
    }
}
