using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;
using SoundEffects = Longshot.Engine.Audio.Synthesis.Effects;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>
/// The forest's own sounds, synthesised: the looping bed of leaves in the breeze over a babbling stream, and the
/// one-shots heard now and then from the woods: songbirds, a woodpecker, a cuckoo.
/// </summary>
internal static class ForestSoundSynth
{
    private const float LoopSeconds = 12f;
    private const float CrossfadeSeconds = 1.5f;

    /// <summary>Stereo leaves and water. Every swell repeats a whole number of times per loop, so the seam cannot be heard.</summary>
    public static AudioClip Bed(string name)
    {
        return Signal.ToStereoClip(name, BedChannel(seed: 811, phase: 0f), BedChannel(seed: 812, phase: 2.1f), peak: 0.3f);
    }

    private static float[] BedChannel(int seed, float phase)
    {
        float seconds = LoopSeconds + CrossfadeSeconds;
        var rustle = Noise.Generate(NoiseColor.Pink, seconds, seed);
        var water = Noise.Generate(NoiseColor.Pink, seconds, seed + 20);
        var ripples = Noise.Generate(NoiseColor.White, seconds, seed + 40);
        var leaves = new Biquad(FilterKind.BandPass, 3200f, 0.6f);
        var leafAir = Biquad.HighPass(1200f);
        var stream = new Biquad(FilterKind.BandPass, 700f, 1.1f);
        var babble = OnePoleFilter.LowPass(7f);

        var bed = new float[rustle.Length];
        for (int i = 0; i < bed.Length; i++)
        {
            float cycle = 2f * MathF.PI * i / Signal.SampleRate / LoopSeconds;
            if (i % 64 == 0) stream.Tune(650f + 180f * MathF.Sin(5f * cycle + phase) + 90f * MathF.Sin(11f * cycle));
            float gust = 0.45f + 0.3f * MathF.Sin(2f * cycle + phase) + 0.2f * MathF.Sin(5f * cycle + 0.7f * phase);
            float burble = 0.6f + 6f * MathF.Abs(babble.Process(ripples[i]));
            bed[i] = gust * 0.5f * leafAir.Process(leaves.Process(rustle[i])) + 0.8f * burble * stream.Process(water[i]);
        }
        return Signal.CrossfadeLoop(bed, CrossfadeSeconds);
    }

    /// <summary>A songbird's phrase: a run of quick rising and falling whistles ending in a trill. Each seed sings a different one.</summary>
    public static AudioClip Birdsong(string name, int seed)
    {
        var random = new SynthRandom(seed);
        var phrase = new float[Signal.Samples(2.4f)];
        float time = 0.05f;
        int notes = 5 + (int)(random.NextUnit() * 4f);
        float pitch = 2800f + random.NextUnit() * 1400f;
        for (int i = 0; i < notes; i++)
        {
            float length = 0.05f + random.NextUnit() * 0.1f;
            float from = pitch * (0.8f + random.NextUnit() * 0.5f);
            float to = from * (random.NextUnit() < 0.5f ? 1.4f : 0.7f);
            Whistle(phrase, time, length, from, to, 0.6f + random.NextUnit() * 0.4f);
            time += length + 0.03f + random.NextUnit() * 0.08f;
        }
        for (int i = 0; i < 10; i++)
        {
            Whistle(phrase, time, 0.025f, pitch * 1.3f, pitch * 1.1f, 0.5f);
            time += 0.04f;
        }
        SoundEffects.Echo(phrase, 0.21f, 0.2f, 4000f);
        Signal.Normalize(phrase, 0.5f);
        return Signal.ToClip(name, phrase);
    }

    /// <summary>A woodpecker drumming on a dead trunk a little way off: a fast roll of knocks that slows and fades.</summary>
    public static AudioClip Woodpecker(string name)
    {
        var roll = new float[Signal.Samples(1.6f)];
        var knock = Noise.Generate(NoiseColor.White, 0.03f, seed: 821);
        new Biquad(FilterKind.BandPass, 1100f, 3f).Process(knock);
        Envelope.ExponentialDecay(knock, 0.005f);
        float time = 0.02f, gap = 0.05f;
        for (int i = 0; i < 18; i++)
        {
            Signal.MixInto(roll, knock, 1f - i * 0.04f, Signal.Samples(time));
            time += gap;
            gap *= 1.02f;
        }
        SoundEffects.Echo(roll, 0.17f, 0.25f, 2500f);
        Signal.Normalize(roll, 0.45f);
        return Signal.ToClip(name, roll);
    }

    /// <summary>A cuckoo calling twice from deep in the woods: a falling third, soft and hollow.</summary>
    public static AudioClip Cuckoo(string name)
    {
        var call = new float[Signal.Samples(2.2f)];
        for (int repeat = 0; repeat < 2; repeat++)
        {
            float start = 0.05f + repeat * 1f;
            Hoot(call, start, MusicalNote.Frequency(76));
            Hoot(call, start + 0.32f, MusicalNote.Frequency(72));
        }
        SoundEffects.Echo(call, 0.3f, 0.25f, 1800f);
        Signal.Normalize(call, 0.4f);
        return Signal.ToClip(name, call);
    }

    private static void Whistle(float[] target, float start, float length, float fromHz, float toHz, float gain)
    {
        var note = Oscillator.Generate(Waveform.Sine, length, new PitchSweep(fromHz, toHz, length), gain);
        new Adsr(length * 0.2f, length * 0.3f, 0.7f, length * 0.3f).Apply(note);
        Signal.MixInto(target, note, 1f, Signal.Samples(start));
    }

    private static void Hoot(float[] target, float start, float hz)
    {
        var note = Oscillator.Generate(Waveform.Sine, 0.26f, hz);
        Oscillator.Add(note, Waveform.Sine, PitchSweep.Constant(hz * 2f), 0.12f);
        new Adsr(0.03f, 0.08f, 0.7f, 0.1f).Apply(note);
        Signal.MixInto(target, note, 1f, Signal.Samples(start));
    }
}
