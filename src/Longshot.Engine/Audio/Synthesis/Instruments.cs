namespace Longshot.Engine.Audio.Synthesis;

/// <summary>Pitched instrument voices for music and jingles, each note a mono buffer.</summary>
public static class Instruments
{
    /// <summary>A plucked note: bright at the strike and darkening as it dies away.</summary>
    public static float[] Pluck(float hz, float seconds, Waveform waveform = Waveform.Square, float brightness = 3000f)
    {
        var note = Oscillator.Generate(waveform, seconds, hz);
        Biquad.Sweep(note, FilterKind.LowPass, new PitchSweep(brightness, MathF.Max(hz * 1.5f, 200f), seconds * 0.6f));
        Envelope.ExponentialDecay(note, seconds * 0.3f);
        Envelope.FadeIn(note, 0.002f);
        Envelope.FadeOut(note, 0.01f);
        return note;
    }

    /// <summary>A soft held chord tone: two saws a few cents apart through a gentle low-pass.</summary>
    public static float[] Pad(float hz, float seconds, float detuneCents, Adsr contour, float cutoffHz = 1400f)
    {
        var ratio = MathF.Pow(2f, detuneCents / 1200f);
        var note = new float[Signal.Samples(seconds)];
        Oscillator.Add(note, Waveform.Saw, PitchSweep.Constant(hz * ratio), 0.5f);
        Oscillator.Add(note, Waveform.Saw, PitchSweep.Constant(hz / ratio), 0.5f, phase: 0.37f);
        Biquad.LowPass(cutoffHz).Process(note);
        contour.Apply(note);
        return note;
    }

    /// <summary>A round bass note: triangle body with a touch of filtered saw for definition.</summary>
    public static float[] Bass(float hz, float seconds)
    {
        var note = Oscillator.Generate(Waveform.Triangle, seconds, hz);
        var edge = Oscillator.Generate(Waveform.Saw, seconds, hz, 0.35f);
        Biquad.LowPass(hz * 4f).Process(edge);
        Signal.MixInto(note, edge);
        new Adsr(0.004f, 0.12f, 0.6f, 0.05f).Apply(note);
        return note;
    }

    /// <summary>
    /// A brass-like note: saw and square whose low-pass opens with the attack, the "blat" of a horn;
    /// a slight rise into pitch at the start, as a player's lips settle.
    /// </summary>
    public static float[] Horn(float hz, float seconds)
    {
        var pitch = new PitchSweep(hz * 0.97f, hz, 0.04f);
        var note = new float[Signal.Samples(seconds)];
        Oscillator.Add(note, Waveform.Saw, pitch, 0.6f);
        Oscillator.Add(note, Waveform.Square, pitch, 0.25f);
        Biquad.Sweep(note, FilterKind.LowPass, new PitchSweep(500f, hz * 6f, 0.07f));
        new Adsr(0.025f, 0.08f, 0.8f, 0.07f).Apply(note);
        return note;
    }

    /// <summary>A bell or chime: sine partials at inharmonic ratios, the high ones dying first.</summary>
    public static float[] Bell(float hz, float seconds)
    {
        ReadOnlySpan<(float Ratio, float Level, float Decay)> partials =
            [(1f, 1f, 0.5f), (2.76f, 0.5f, 0.25f), (5.4f, 0.3f, 0.12f), (8.93f, 0.15f, 0.06f)];
        var note = new float[Signal.Samples(seconds)];
        foreach (var (ratio, level, decay) in partials)
        {
            var partial = Oscillator.Generate(Waveform.Sine, seconds, hz * ratio, level);
            Envelope.ExponentialDecay(partial, seconds * decay);
            Signal.MixInto(note, partial);
        }
        Envelope.FadeIn(note, 0.001f);
        return note;
    }
}
