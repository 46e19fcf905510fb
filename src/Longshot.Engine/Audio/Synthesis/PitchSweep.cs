namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// A frequency that glides from <see cref="StartHz"/> to <see cref="EndHz"/> over <see cref="Seconds"/> and
/// then holds. Exponential glides sound even to the ear (equal steps in pitch); linear ones rush at the end.
/// </summary>
public readonly record struct PitchSweep(float StartHz, float EndHz, float Seconds, bool Exponential = true)
{
    public static PitchSweep Constant(float hz) => new(hz, hz, 0f);

    public float FrequencyAt(float time)
    {
        if (Seconds <= 0f || time >= Seconds || StartHz == EndHz) return EndHz;
        var t = MathF.Max(time, 0f) / Seconds;
        return Exponential && StartHz > 0f && EndHz > 0f
            ? StartHz * MathF.Pow(EndHz / StartHz, t)
            : StartHz + (EndHz - StartHz) * t;
    }
}
