using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;
// The game's Content.Effects namespace would hide the toolkit's class of that name.
using AudioEffects = Longshot.Engine.Audio.Synthesis.Effects;

namespace Longshot.Game.Content.Sounds;

/// <summary>
/// Wordless human sounds: a buzzing glottal source (a saw with jittered pitch) through three band-pass
/// formants that give it a vowel, plus a little breath.
/// </summary>
internal static class VoiceSynth
{
    /// <summary>Formant centres (Hz) of the vowels used.</summary>
    private static readonly (float Hz, float Level)[] VowelUh = [(640f, 1f), (1190f, 0.5f), (2390f, 0.22f)];
    private static readonly (float Hz, float Level)[] VowelAh = [(760f, 1f), (1100f, 0.55f), (2500f, 0.2f)];

    /// <summary>A short pained grunt, pitch falling as the breath is knocked out.</summary>
    public static AudioClip Hurt(string name) =>
        Signal.ToClip(name, Utterance(0.38f, new PitchSweep(190f, 115f, 0.3f), VowelUh, new Adsr(0.015f, 0.1f, 0.6f, 0.16f), seed: 301));

    /// <summary>A longer falling cry that trails off.</summary>
    public static AudioClip Death(string name) =>
        Signal.ToClip(name, Utterance(0.95f, new PitchSweep(175f, 78f, 0.85f), VowelAh, new Adsr(0.03f, 0.2f, 0.7f, 0.5f), seed: 302));

    private static float[] Utterance(float seconds, PitchSweep pitch, (float Hz, float Level)[] vowel, Adsr contour, int seed)
    {
        var source = Glottal(seconds, pitch, seed);
        // Vocal folds give a duller buzz than a bare saw: take the top off before shaping the vowel.
        OnePoleFilter.LowPass(900f).Process(source);
        var voice = new float[source.Length];
        foreach (var (hz, level) in vowel)
        {
            var formant = (float[])source.Clone();
            Biquad.BandPass(hz, 6f).Process(formant);
            Signal.MixInto(voice, formant, level);
        }

        var breath = Noise.Generate(NoiseColor.White, seconds, seed + 1);
        Biquad.BandPass(1600f, 1.2f).Process(breath);
        Signal.MixInto(voice, breath, 0.04f);

        contour.Apply(voice);
        AudioEffects.Saturate(voice, 1.3f);
        Signal.Normalize(voice, 0.8f);
        return voice;
    }

    /// <summary>The vocal folds' buzz, with the small random wobble in pitch that makes it sound alive.</summary>
    private static float[] Glottal(float seconds, PitchSweep pitch, int seed)
    {
        const int segment = 441; // a new wobble every 10 ms
        var random = new SynthRandom(seed);
        var buffer = new float[Signal.Samples(seconds)];
        var phase = 0f;
        for (var start = 0; start < buffer.Length; start += segment)
        {
            var hz = pitch.FrequencyAt((float)start / Signal.SampleRate) * (1f + 0.03f * random.NextSigned());
            var piece = buffer.AsSpan(start, Math.Min(segment, buffer.Length - start));
            phase = Oscillator.Add(piece, Waveform.Saw, PitchSweep.Constant(hz), 1f, phase);
        }
        return buffer;
    }
}
