using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Desktop.Showcase;

/// <summary>The showcase's one sound, made with the engine's synthesis toolkit alone.</summary>
internal static class ShowcaseSounds
{
    /// <summary>A short plucked high C for the button.</summary>
    public static AudioClip Click()
    {
        var pluck = Instruments.Pluck(MusicalNote.Frequency(84), 0.12f, Waveform.Triangle, brightness: 4000f);
        Signal.Normalize(pluck, 0.6f);
        return Signal.ToClip("ShowcaseClick", pluck);
    }
}
