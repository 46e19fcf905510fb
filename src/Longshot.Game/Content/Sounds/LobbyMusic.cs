using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Game.Content.Sounds;

/// <summary>
/// The menu music: eight bars in A minor at 96 beats a minute (20 s), a pad on the chords, a driving bass,
/// a light beat, and in the second half an arpeggio with echoes. Every note is written into the loop as if
/// it were a circle, so tails ringing past the last bar sound at the start and the loop has no seam.
/// </summary>
internal sealed class LobbyMusic
{
    private const float BeatsPerMinute = 96f;
    private const int BeatsPerBar = 4;
    private const float Beat = 60f / BeatsPerMinute;
    private const float Bar = Beat * BeatsPerBar;
    private const float PadDetuneCents = 7f;

    /// <summary>Am F C G | Am F G E: the chords as MIDI notes (voiced close around middle C) and the bass root.</summary>
    private static readonly (int[] Chord, int Root)[] Progression =
    [
        ([57, 60, 64, 69], 45),
        ([57, 60, 65, 69], 41),
        ([55, 60, 64, 67], 48),
        ([55, 59, 62, 67], 43),
        ([57, 60, 64, 69], 45),
        ([57, 60, 65, 69], 41),
        ([55, 59, 62, 67], 43),
        ([56, 59, 64, 68], 40),
    ];

    private static readonly Adsr PadContour = new(0.5f, 0.6f, 0.75f, 0.8f);

    private readonly StereoLoop _mix = new(Signal.Samples(Progression.Length * Bar));

    // Repeated notes and hits are rendered once.
    private readonly Dictionary<(int Note, float Detune), float[]> _pads = new();
    private readonly Dictionary<int, float[]> _basses = new();
    private readonly Dictionary<int, float[]> _plucks = new();
    private readonly float[] _kick = Drums.Kick();
    private readonly float[] _snare = Drums.Snare();
    private readonly float[] _closedHat = Drums.HiHat(open: false);
    private readonly float[] _openHat = Drums.HiHat(open: true);

    public static AudioClip Build(string name) => new LobbyMusic().Render(name);

    private AudioClip Render(string name)
    {
        for (var bar = 0; bar < Progression.Length; bar++)
        {
            var (chord, root) = Progression[bar];
            var start = bar * Bar;
            AddPad(chord, start);
            AddBass(root, start);
            AddBeat(start, lastBar: bar == Progression.Length - 1);
            if (bar >= Progression.Length / 2) AddArpeggio(chord, start);
        }
        return _mix.ToClip(name, peak: 0.7f);
    }

    private void AddPad(int[] chord, float start)
    {
        foreach (var note in chord)
        {
            // Detuned the other way in each ear: a wide, slowly beating pad.
            _mix.Add(Pad(note, +PadDetuneCents), start, 0.09f, pan: -1f);
            _mix.Add(Pad(note, -PadDetuneCents), start, 0.09f, pan: +1f);
        }
    }

    private void AddBass(int root, float start)
    {
        // Eighths on the root, jumping an octave on the last two of the bar to lead into the next chord.
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var note = eighth >= 6 ? root + 12 : root;
            _mix.Add(Bass(note), start + eighth * Beat / 2f, 0.32f, pan: 0f);
        }
    }

    private void AddBeat(float start, bool lastBar)
    {
        _mix.Add(_kick, start, 0.42f, 0f);
        _mix.Add(_kick, start + 2 * Beat, 0.42f, 0f);
        _mix.Add(_kick, start + 2.5f * Beat, 0.25f, 0f);
        _mix.Add(_snare, start + Beat, 0.22f, 0.1f);
        _mix.Add(_snare, start + 3 * Beat, 0.22f, 0.1f);
        if (lastBar) _mix.Add(_snare, start + 3.75f * Beat, 0.14f, 0.1f);

        for (var eighth = 0; eighth < 8; eighth++)
        {
            var hat = eighth == 7 ? _openHat : _closedHat;
            _mix.Add(hat, start + eighth * Beat / 2f, eighth % 2 == 0 ? 0.12f : 0.16f, pan: 0.35f);
        }
    }

    private void AddArpeggio(int[] chord, float start)
    {
        int[] pattern = [0, 1, 2, 3, 2, 1, 2, 3];
        const float echo = Beat * 0.75f;
        for (var step = 0; step < pattern.Length; step++)
        {
            var pluck = Pluck(chord[pattern[step]] + 12);
            var time = start + step * Beat / 2f;
            _mix.Add(pluck, time, 0.07f, pan: -0.3f);
            // Two echoes a dotted eighth apart, bouncing between the ears.
            _mix.Add(pluck, time + echo, 0.035f, pan: 0.6f);
            _mix.Add(pluck, time + 2 * echo, 0.018f, pan: -0.6f);
        }
    }

    private float[] Pad(int note, float detune) =>
        Cached(_pads, (note, detune), () => Instruments.Pad(MusicalNote.Frequency(note), Bar + 0.8f, detune, PadContour));

    private float[] Bass(int note) =>
        Cached(_basses, note, () => Instruments.Bass(MusicalNote.Frequency(note), Beat * 0.45f));

    private float[] Pluck(int note) =>
        Cached(_plucks, note, () => Instruments.Pluck(MusicalNote.Frequency(note), 0.5f, Waveform.Square, 2600f));

    private static float[] Cached<TKey>(Dictionary<TKey, float[]> cache, TKey key, Func<float[]> render) where TKey : notnull
    {
        if (!cache.TryGetValue(key, out var sound)) cache[key] = sound = render();
        return sound;
    }
}
