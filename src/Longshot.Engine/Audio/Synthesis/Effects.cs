namespace Longshot.Engine.Audio.Synthesis;

/// <summary>Colouring effects applied in place.</summary>
public static class Effects
{
    /// <summary>
    /// Rounds peaks off with tanh: a little drive adds punch and weight, a lot adds grit. A full-scale
    /// sample stays at full scale while quieter ones are lifted, so the sound gets denser, not louder.
    /// </summary>
    public static void Saturate(Span<float> buffer, float drive)
    {
        if (drive <= 0f) return;
        var makeUp = 1f / MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) * makeUp;
    }

    /// <summary>
    /// Repeating echoes <paramref name="delaySeconds"/> apart, each <paramref name="feedback"/> times the one
    /// before and darker, through a low-pass at <paramref name="dampingHz"/>, like a wall far away.
    /// </summary>
    public static void Echo(Span<float> buffer, float delaySeconds, float feedback, float dampingHz = 3000f)
    {
        var delay = Signal.Samples(delaySeconds);
        if (delay <= 0) return;
        var damping = Biquad.LowPass(dampingHz);
        for (var i = delay; i < buffer.Length; i++) buffer[i] += feedback * damping.Process(buffer[i - delay]);
    }
}
