namespace Longshot.Engine.Audio.Synthesis;

/// <summary>Loudness shapes applied in place.</summary>
public static class Envelope
{
    /// <summary>Falls by e every <paramref name="timeConstant"/> seconds, the way struck and plucked things die away.</summary>
    public static void ExponentialDecay(Span<float> buffer, float timeConstant)
    {
        var factor = MathF.Exp(-1f / (MathF.Max(timeConstant, 1e-5f) * Signal.SampleRate));
        var level = 1f;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= level;
            level *= factor;
        }
    }

    public static void FadeIn(Span<float> buffer, float seconds)
    {
        var count = Math.Min(buffer.Length, Signal.Samples(seconds));
        for (var i = 0; i < count; i++) buffer[i] *= (float)i / count;
    }

    public static void FadeOut(Span<float> buffer, float seconds)
    {
        var count = Math.Min(buffer.Length, Signal.Samples(seconds));
        var start = buffer.Length - count;
        for (var i = 0; i < count; i++) buffer[start + i] *= (float)(count - 1 - i) / count;
    }
}
