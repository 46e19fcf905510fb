namespace Longshot.Engine.Audio.Synthesis;

public enum NoiseColor
{
    /// <summary>Equal energy at every frequency: hiss, cracks.</summary>
    White,

    /// <summary>Energy falling 3 dB per octave: rain, surf, a softer hiss.</summary>
    Pink,

    /// <summary>Energy falling 6 dB per octave: rumble, wind, distant thunder.</summary>
    Brown,
}
