namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: the loudness contour of a note that fills its buffer. The release ends
/// the buffer, so a note shorter than its contour is cut gracefully rather than ending on a click.
/// Times are in seconds; <see cref="Sustain"/> is a level, 0–1.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    public float LevelAt(float time, float length)
    {
        float level;
        if (time < Attack) level = time / Attack;
        else if (time < Attack + Decay) level = 1f - (1f - Sustain) * (time - Attack) / Decay;
        else level = Sustain;

        var untilEnd = length - time;
        return untilEnd < Release ? level * MathF.Max(untilEnd, 0f) / Release : level;
    }

    public void Apply(Span<float> buffer)
    {
        var length = (float)buffer.Length / Signal.SampleRate;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= LevelAt((float)i / Signal.SampleRate, length);
    }
}
