using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;
// The game's Content.Effects namespace would hide the toolkit's class of that name.
using AudioEffects = Longshot.Engine.Audio.Synthesis.Effects;

namespace Longshot.Game.Content.Sounds;

/// <summary>Short musical phrases for the start and end of a battle.</summary>
internal static class Jingles
{
    /// <summary>A rising major arpeggio into a held chord over a bass: victory.</summary>
    public static AudioClip Win(string name)
    {
        int[] arpeggio = [72, 76, 79, 84];
        var layers = new List<(float[], float, float)>();
        for (var i = 0; i < arpeggio.Length; i++)
            layers.Add((Instruments.Pluck(MusicalNote.Frequency(arpeggio[i]), 0.5f), 0.11f * i, 0.5f));

        const float chordStart = 0.46f;
        foreach (var note in new[] { 72, 76, 79, 84 })
            layers.Add((Instruments.Horn(MusicalNote.Frequency(note), 1.1f), chordStart, 0.25f));
        layers.Add((Instruments.Bass(MusicalNote.Frequency(48), 1.1f), chordStart, 0.6f));
        layers.Add((Instruments.Bell(MusicalNote.Frequency(96), 1.2f), chordStart, 0.2f));

        return Finish(name, Signal.Layer(layers.ToArray()), echo: 0.12f);
    }

    /// <summary>A slow sagging descent ending on a drooping note: defeat, without being cruel about it.</summary>
    public static AudioClip Lose(string name)
    {
        int[] descent = [67, 66, 65];
        var layers = new List<(float[], float, float)>();
        for (var i = 0; i < descent.Length; i++)
            layers.Add((Instruments.Horn(MusicalNote.Frequency(descent[i]), 0.36f), 0.38f * i, 0.5f));

        const float lastStart = 3 * 0.38f;
        var last = new float[Signal.Samples(1.1f)];
        Oscillator.Add(last, Waveform.Saw, new PitchSweep(MusicalNote.Frequency(64), MusicalNote.Frequency(63) * 0.99f, 1.0f), 0.6f);
        Biquad.Sweep(last, FilterKind.LowPass, new PitchSweep(1800f, 500f, 1.1f));
        new Adsr(0.03f, 0.2f, 0.7f, 0.5f).Apply(last);
        layers.Add((last, lastStart, 0.6f));
        layers.Add((Instruments.Bass(MusicalNote.Frequency(40), 1.1f), lastStart, 0.7f));

        return Finish(name, Signal.Layer(layers.ToArray()), echo: 0.16f);
    }

    /// <summary>A bugle call on the notes of a horn's natural scale: "move out!".</summary>
    public static AudioClip BattleStart(string name)
    {
        (int Note, float Start, float Length)[] call = [(67, 0f, 0.13f), (72, 0.14f, 0.13f), (76, 0.28f, 0.13f), (79, 0.42f, 0.75f)];
        var layers = new List<(float[], float, float)>();
        foreach (var (note, start, length) in call)
            layers.Add((Instruments.Horn(MusicalNote.Frequency(note), length), start, 0.5f));
        // A second horn a fifth under the held note makes it a call to many, not one.
        layers.Add((Instruments.Horn(MusicalNote.Frequency(72), 0.75f), 0.42f, 0.3f));
        var drum = Drums.Snare();
        layers.Add((drum, 0f, 0.12f));
        layers.Add((drum, 0.42f, 0.18f));
        layers.Add((Drums.Kick(), 0.42f, 0.5f));

        return Finish(name, Signal.Layer(layers.ToArray()), echo: 0.18f);
    }

    private static AudioClip Finish(string name, float[] phrase, float echo)
    {
        // Room for the echoes to die away after the last note.
        var music = Signal.Concat(phrase, new float[Signal.Samples(0.5f)]);
        AudioEffects.Echo(music, echo, 0.22f, 2500f);
        new Reverb(size: 0.6f, damping: 0.4f, wet: 0.4f).Process(music);
        Envelope.FadeOut(music, 0.05f);
        Signal.Normalize(music, 0.75f);
        return Signal.ToClip(name, music);
    }
}
