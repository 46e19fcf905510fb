using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Engine.Tests.Audio;

public class SynthesisTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_hold_their_frequency_and_amplitude(Waveform waveform)
    {
        var tone = Oscillator.Generate(waveform, 1f, 441f, amplitude: 0.5f);

        Assert.Equal(Signal.SampleRate, tone.Length);
        Assert.InRange(Signal.Peak(tone), 0.45f, 0.62f); // band-limited edges overshoot a little
        Assert.InRange(Cycles(tone), 439, 443);
    }

    [Fact]
    public void Pitch_sweep_glides_to_its_end_and_phase_carries_across_pieces()
    {
        var sweep = new PitchSweep(880f, 220f, 0.5f);
        Assert.Equal(440f, sweep.FrequencyAt(0.25f), 1); // halfway in pitch, exponential
        Assert.Equal(220f, sweep.FrequencyAt(2f));
        Assert.Equal(550f, (sweep with { Exponential = false }).FrequencyAt(0.25f), 1);

        var whole = Oscillator.Generate(Waveform.Saw, 0.1f, 300f);
        var pieces = new float[whole.Length];
        var phase = Oscillator.Add(pieces.AsSpan(0, 1000), Waveform.Saw, PitchSweep.Constant(300f));
        Oscillator.Add(pieces.AsSpan(1000), Waveform.Saw, PitchSweep.Constant(300f), 1f, phase);
        for (var i = 0; i < whole.Length; i++) Assert.Equal(whole[i], pieces[i], 3);
    }

    [Fact]
    public void Noise_is_seeded_and_coloured()
    {
        Assert.Equal(Noise.Generate(NoiseColor.White, 0.1f, 5), Noise.Generate(NoiseColor.White, 0.1f, 5));
        Assert.NotEqual(Noise.Generate(NoiseColor.White, 0.1f, 5), Noise.Generate(NoiseColor.White, 0.1f, 6));

        // Darker noise changes less from one sample to the next.
        var white = Roughness(Noise.Generate(NoiseColor.White, 0.5f, 1));
        var pink = Roughness(Noise.Generate(NoiseColor.Pink, 0.5f, 1));
        var brown = Roughness(Noise.Generate(NoiseColor.Brown, 0.5f, 1));
        Assert.True(white > 2 * pink && pink > 2 * brown, $"white {white}, pink {pink}, brown {brown}");
        foreach (var color in Enum.GetValues<NoiseColor>())
            Assert.Equal(1f, Signal.Peak(Noise.Generate(color, 0.2f, 3)), 5);
    }

    [Theory]
    [InlineData(0.05f, 0.5f)] // halfway up the attack
    [InlineData(0.1f, 1f)]    // top of the attack
    [InlineData(0.2f, 0.75f)] // halfway down the decay to 0.5
    [InlineData(0.5f, 0.5f)]  // sustain
    [InlineData(0.9f, 0.25f)] // halfway through the release that ends the note
    [InlineData(1f, 0f)]
    public void Adsr_contour(float time, float expected)
    {
        var contour = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(expected, contour.LevelAt(time, length: 1f), 4);
    }

    [Fact]
    public void Envelopes_shape_in_place()
    {
        var decaying = Ones(1f);
        Envelope.ExponentialDecay(decaying, 0.1f);
        Assert.Equal(1f / MathF.E, decaying[Signal.Samples(0.1f)], 3);

        var faded = Ones(0.1f);
        Envelope.FadeIn(faded, 0.01f);
        Envelope.FadeOut(faded, 0.01f);
        Assert.Equal(0f, faded[0]);
        Assert.Equal(0f, faded[^1]);
        Assert.Equal(1f, faded[faded.Length / 2]);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 1000f, 100f, 0.95f, 1.05f)]
    [InlineData(FilterKind.LowPass, 1000f, 8000f, 0f, 0.03f)]
    [InlineData(FilterKind.HighPass, 1000f, 8000f, 0.95f, 1.05f)]
    [InlineData(FilterKind.HighPass, 1000f, 100f, 0f, 0.03f)]
    [InlineData(FilterKind.BandPass, 1000f, 1000f, 0.95f, 1.05f)]
    [InlineData(FilterKind.BandPass, 1000f, 8000f, 0f, 0.2f)]
    public void Biquad_passes_and_stops_by_frequency(FilterKind kind, float cutoff, float toneHz, float minGain, float maxGain)
    {
        var tone = Oscillator.Generate(Waveform.Sine, 0.5f, toneHz);
        new Biquad(kind, cutoff, q: kind == FilterKind.BandPass ? 2f : 0.7071f).Process(tone);
        Assert.InRange(Rms(tone.AsSpan(tone.Length / 2)) / MathF.Sqrt(0.5f), minGain, maxGain);
    }

    [Theory]
    [InlineData(false, 100f, 0.95f, 1.05f)]
    [InlineData(false, 10000f, 0f, 0.15f)]
    [InlineData(true, 10000f, 0.9f, 1.05f)]
    [InlineData(true, 50f, 0f, 0.15f)]
    public void One_pole_filter_tilts_gently(bool highPass, float toneHz, float minGain, float maxGain)
    {
        var tone = Oscillator.Generate(Waveform.Sine, 0.5f, toneHz);
        var filter = highPass ? OnePoleFilter.HighPass(800f) : OnePoleFilter.LowPass(800f);
        filter.Process(tone);
        Assert.InRange(Rms(tone.AsSpan(tone.Length / 2)) / MathF.Sqrt(0.5f), minGain, maxGain);
    }

    [Fact]
    public void Mixing_joining_and_levelling()
    {
        var target = new float[10];
        Signal.MixInto(target, Ones(0.5f)[..4], gain: 0.5f, offset: 8);
        Assert.Equal(new[] { 0f, 0, 0, 0, 0, 0, 0, 0, 0.5f, 0.5f }, target);
        Signal.MixInto(target, new[] { 1f, 2f, 3f }, offset: -2);
        Assert.Equal(3f, target[0]);
        Assert.Equal(0f, target[1]);

        var circle = new float[4];
        Signal.MixWrapped(circle, new[] { 1f, 2f, 3f, 4f, 5f, 6f }, gain: 1f, offset: 2);
        Assert.Equal(new[] { 3f, 4f, 1f + 5f, 2f + 6f }, circle);

        Assert.Equal(new[] { 1f, 2f, 3f }, Signal.Concat(new[] { 1f }, Array.Empty<float>(), new[] { 2f, 3f }));
        var layered = Signal.Layer((new[] { 1f, 1f }, 0f, 1f), (new[] { 2f }, 2f / Signal.SampleRate, 0.5f));
        Assert.Equal(new[] { 1f, 1f, 1f }, layered);

        var quiet = new[] { 0.1f, -0.2f, 0.05f };
        Signal.Normalize(quiet, 0.8f);
        Assert.Equal(new[] { 0.4f, -0.8f, 0.2f }, quiet);
        var silence = new float[3];
        Signal.Normalize(silence, 0.8f);
        Assert.All(silence, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Crossfade_loop_joins_its_end_to_its_start()
    {
        var source = Noise.Generate(NoiseColor.Pink, 1f, 9);
        var loop = Signal.CrossfadeLoop(source, 0.25f);

        Assert.Equal(source.Length - Signal.Samples(0.25f), loop.Length);
        // Playing past the end goes on exactly as the source did: the seam is one ordinary step.
        Assert.Equal(source[loop.Length], loop[0], 5);
        Assert.Equal(source[loop.Length - 1], loop[^1]);
    }

    [Fact]
    public void Effects_echo_reverb_and_saturation()
    {
        var echoed = new float[Signal.Samples(0.5f)];
        echoed[0] = 1f;
        Effects.Echo(echoed, 0.1f, feedback: 0.5f, dampingHz: 20000f);
        var first = Signal.Samples(0.1f);
        Assert.InRange(Signal.Peak(echoed.AsSpan(first - 5, 20)), 0.3f, 0.6f);
        Assert.True(Signal.Peak(echoed.AsSpan(2 * first - 5, 40)) < Signal.Peak(echoed.AsSpan(first - 5, 20)));

        // A reverb tail follows an impulse and dies away; split processing matches one pass.
        var impulse = new float[Signal.Samples(3f)];
        impulse[0] = 1f;
        var whole = (float[])impulse.Clone();
        new Reverb(0.5f, 0.5f, 1f).Process(whole);
        var split = (float[])impulse.Clone();
        var reverb = new Reverb(0.5f, 0.5f, 1f);
        reverb.Process(split.AsSpan(0, 5000));
        reverb.Process(split.AsSpan(5000));
        Assert.Equal(whole, split);
        Assert.True(Rms(whole.AsSpan(Signal.Samples(0.1f), 4410)) > 100 * Rms(whole.AsSpan(Signal.Samples(2.9f), 4410)));
        Assert.True(Rms(whole.AsSpan(Signal.Samples(0.1f), 4410)) > 0f);

        var loud = new[] { 1f, 0.5f, -1f, 0f };
        Effects.Saturate(loud, 2f);
        Assert.Equal(1f, loud[0], 5);
        Assert.Equal(-1f, loud[2], 5);
        Assert.InRange(loud[1], 0.7f, 0.9f);
    }

    [Fact]
    public void Musical_notes_are_equal_tempered()
    {
        Assert.Equal(440f, MusicalNote.Frequency(69), 2);
        Assert.Equal(261.63f, MusicalNote.Frequency(60), 2);
        Assert.Equal(880f, MusicalNote.Frequency(81), 2);
    }

    private static float[] Ones(float seconds) => Enumerable.Repeat(1f, Signal.Samples(seconds)).ToArray();

    private static int Cycles(float[] tone) =>
        Enumerable.Range(1, tone.Length - 1).Count(i => tone[i - 1] < 0f && tone[i] >= 0f);

    private static float Roughness(float[] noise) =>
        Enumerable.Range(1, noise.Length - 1).Average(i => MathF.Abs(noise[i] - noise[i - 1]));

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
