using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;
// The game's Content.Effects namespace would hide the toolkit's class of that name.
using AudioEffects = Longshot.Engine.Audio.Synthesis.Effects;

namespace Longshot.Game.Content.Sounds;

/// <summary>A deep boom that rolls on into a rumble, with debris falling back.</summary>
internal static class ExplosionSynth
{
    public static AudioClip Build(string name)
    {
        const float seconds = 3f;

        var crack = Noise.Generate(NoiseColor.White, 0.3f, seed: 601);
        Biquad.HighPass(900f).Process(crack);
        Envelope.ExponentialDecay(crack, 0.015f);

        var boom = Oscillator.Generate(Waveform.Sine, 1.5f, new PitchSweep(95f, 28f, 0.6f));
        Envelope.ExponentialDecay(boom, 0.32f);
        Envelope.FadeIn(boom, 0.002f);

        var blast = Noise.Generate(NoiseColor.Brown, seconds, seed: 602);
        Biquad.Sweep(blast, FilterKind.LowPass, new PitchSweep(1400f, 110f, 1.8f));
        new Adsr(0.006f, 0f, 1f, 0f).Apply(blast);
        Envelope.ExponentialDecay(blast, 0.45f);

        var rumble = Noise.Generate(NoiseColor.Brown, seconds, seed: 603);
        Biquad.LowPass(160f, 1.1f).Process(rumble);
        new Adsr(0.15f, 0f, 1f, 1.2f).Apply(rumble);
        Envelope.ExponentialDecay(rumble, 1.1f);

        var explosion = Signal.Layer((crack, 0f, 0.5f), (boom, 0f, 1f), (blast, 0f, 0.9f), (rumble, 0f, 0.8f));
        AddDebris(explosion);
        AudioEffects.Saturate(explosion, 2.2f);
        AudioEffects.Echo(explosion, 0.21f, 0.3f, 700f);
        new Reverb(size: 0.8f, damping: 0.7f, wet: 0.4f).Process(explosion);
        Biquad.HighPass(25f).Process(explosion);
        Envelope.FadeOut(explosion, 0.4f);
        Signal.Normalize(explosion, 0.95f);
        return Signal.ToClip(name, explosion);
    }

    /// <summary>Grit and stones landing around, thinning out over the first second and a half.</summary>
    private static void AddDebris(float[] explosion)
    {
        var random = new SynthRandom(604);
        for (var i = 0; i < 28; i++)
        {
            var stone = Noise.Generate(NoiseColor.White, 0.03f, 610 + i);
            Biquad.BandPass(1200f + 2500f * random.NextUnit(), 1.5f).Process(stone);
            Envelope.ExponentialDecay(stone, 0.004f);
            var time = 0.25f + 1.3f * random.NextUnit() * random.NextUnit();
            Signal.MixInto(explosion, stone, 0.12f * (1.6f - time), Signal.Samples(time));
        }
    }
}
