using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Game.Content.Sounds;

/// <summary>Background beds that loop without a seam.</summary>
internal static class AmbientSynth
{
    private const float LoopSeconds = 12f;
    private const float CrossfadeSeconds = 1.5f;

    /// <summary>
    /// Stereo wind: dark noise through a band that drifts, in gusts, with a faint whistle on top. Every
    /// drift and gust repeats a whole number of times per loop, so the loop point cannot be heard.
    /// </summary>
    public static AudioClip Wind(string name)
    {
        return Signal.ToStereoClip(name, WindChannel(seed: 701, phase: 0f), WindChannel(seed: 702, phase: 1.7f), peak: 0.35f);
    }

    private static float[] WindChannel(int seed, float phase)
    {
        var seconds = LoopSeconds + CrossfadeSeconds;
        var rush = Noise.Generate(NoiseColor.Brown, seconds, seed);
        var whistle = Noise.Generate(NoiseColor.Pink, seconds, seed + 10);
        var band = new Biquad(FilterKind.BandPass, 400f, 0.8f);
        var whistleBand = new Biquad(FilterKind.BandPass, 1000f, 9f);

        var wind = new float[rush.Length];
        for (var i = 0; i < wind.Length; i++)
        {
            var cycle = 2f * MathF.PI * i / Signal.SampleRate / LoopSeconds;
            if (i % 64 == 0)
            {
                band.Tune(380f + 170f * MathF.Sin(2f * cycle + phase) + 90f * MathF.Sin(5f * cycle + 2f * phase));
                whistleBand.Tune(1000f + 250f * MathF.Sin(3f * cycle + phase));
            }
            var gust = 0.6f + 0.28f * MathF.Sin(3f * cycle + phase) + 0.12f * MathF.Sin(7f * cycle + 0.5f * phase);
            var whistleLevel = MathF.Max(0f, MathF.Sin(2f * cycle + 1.3f * phase)) * 0.35f;
            wind[i] = gust * (band.Process(rush[i]) + whistleLevel * whistleBand.Process(whistle[i]));
        }

        return Signal.CrossfadeLoop(wind, CrossfadeSeconds);
    }
}
