using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

public class ToneBreaksTests
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// A recording of the tone as a sound server hands it back: quieter than sent, rounded to 16 bits, with silence
    /// before the output opened and after it closed.
    /// </summary>
    private static List<short> Recording(float seconds, Action<List<short>>? fault = null)
    {
        var sent = new float[(int)(seconds * Rate) * 2];
        new TestTone().Fill(sent);
        var recorded = new List<short>(new short[2 * Rate / 10]);
        recorded.AddRange(sent.Select(s => (short)MathF.Round(s * 0.69f * short.MaxValue)));
        fault?.Invoke(recorded);
        recorded.AddRange(new short[2 * Rate / 10]);
        return recorded;
    }

    private static int At(double seconds) => 2 * (Rate / 10 + (int)(seconds * Rate));

    public static TheoryData<string, int, int> Faults => new()
    {
        // what went wrong at 0.5 s of tone, frames lost as read, longest silence
        { "40 ms of silence", 1764, 1764 },
        { "5 frames dropped", 0, 0 },
        // a jump back to where the chunk began; its end runs on into what follows
        { "a chunk of 2048 frames played twice", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_fault_is_found_where_it_happened(string fault, int lost, int silent)
    {
        const double seconds = 0.5;
        var recording = Recording(1.5f, r =>
        {
            var at = At(seconds);
            switch (fault)
            {
                case "40 ms of silence": r.RemoveRange(at, 2 * 1764); r.InsertRange(at, new short[2 * 1764]); break;
                case "5 frames dropped": r.RemoveRange(at, 2 * 5); break;
                default: r.InsertRange(at, r.GetRange(at - 2 * 2048, 2 * 2048)); break;
            }
        });

        var breaks = ToneBreaks.Find(recording.ToArray()).Breaks;

        var found = Assert.Single(breaks);
        Assert.InRange(found.StartFrame - At(seconds) / 2, -TestTone.PeriodFrames, TestTone.PeriodFrames);
        Assert.InRange(found.Frames, lost - 4, lost + 4);
        Assert.InRange(found.SilentFrames, silent - 2, silent + 2);
    }

    [Fact]
    public void A_whole_recording_has_no_breaks_and_the_silence_around_it_is_not_read()
    {
        var tone = ToneBreaks.Find(Recording(2f).ToArray());

        Assert.Empty(tone.Breaks);
        Assert.InRange(tone.FirstFrame, Rate / 10, Rate / 10 + 2);
        Assert.InRange(tone.LastFrame, Rate / 10 + 2 * Rate - TestTone.PeriodFrames, Rate / 10 + 2 * Rate);
        Assert.Equal(0.69f * TestTone.Amplitude, tone.Peak, 0.002f);
    }

    [Fact]
    public void Breaks_apart_from_each_other_are_counted_apart_and_a_silent_recording_holds_no_tone()
    {
        var recording = Recording(2f, r =>
        {
            r.RemoveRange(At(1.5), 2 * 7);
            r.RemoveRange(At(0.5), 2 * 7);
        });

        Assert.Equal(2, ToneBreaks.Find(recording.ToArray()).Breaks.Count);
        Assert.Equal(-1, ToneBreaks.Find(new short[2 * Rate]).FirstFrame);
    }
}
