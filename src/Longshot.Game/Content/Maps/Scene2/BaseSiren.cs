using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;
using AudioEffects = Longshot.Engine.Audio.Synthesis.Effects;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// The base's air-raid siren heard from across the valley: a wailing tone that climbs and falls twice, muffled by
/// the distance and thrown back by the mountain walls.
/// </summary>
internal static class BaseSiren
{
    private const float LowHz = 330f;
    private const float HighHz = 620f;
    private const float RiseSeconds = 1.4f;
    private const float FallSeconds = 1.7f;

    public static AudioClip Build()
    {
        var wail = Signal.Concat(Sweep(LowHz, HighHz, RiseSeconds), Sweep(HighHz, LowHz, FallSeconds),
            Sweep(LowHz, HighHz, RiseSeconds), Sweep(HighHz, LowHz * 0.8f, FallSeconds + 0.6f));
        // Far away, only the body of the tone carries; the valley answers it.
        Biquad.LowPass(1400f).Process(wail);
        Envelope.FadeIn(wail, 0.6f);
        Envelope.FadeOut(wail, 1.2f);
        var sound = Signal.Layer((wail, 0f, 1f), (new float[Signal.Samples(1.5f)], 6.8f, 0f));
        AudioEffects.Echo(sound, 0.42f, 0.35f, 1800f);
        new Reverb(0.8f, 0.5f, 0.35f).Process(sound);
        Signal.Normalize(sound, 0.22f);
        return Signal.ToClip("DistantSiren", sound);
    }

    private static float[] Sweep(float fromHz, float toHz, float seconds) =>
        Oscillator.Generate(Waveform.Saw, seconds, new PitchSweep(fromHz, toHz, seconds, Exponential: false), 0.6f);
}
