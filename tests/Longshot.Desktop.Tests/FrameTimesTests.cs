using Longshot.Desktop;
using Xunit;

namespace Longshot.Desktop.Tests;

public class FrameTimesTests
{
    private const int Megabyte = 1 << 20;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_allocated_while_paused_counts_in_no_frame(bool paused)
    {
        var times = new FrameTimes(frames: 3, warmupFrames: 1);
        times.FrameEnded(); // starts the clock
        times.FrameEnded();
        if (paused) times.Pause();
        GC.KeepAlive(new byte[Megabyte]);
        if (paused) times.Resume();
        times.FrameEnded();
        times.FrameEnded();

        Assert.True(times.Done);
        Assert.Equal(3, times.Frames);
        if (paused) Assert.True(times.BytesPerFrame < 64 * 1024, $"{times.BytesPerFrame} bytes a frame");
        else Assert.True(times.BytesPerFrame >= Megabyte / 3.0, $"{times.BytesPerFrame} bytes a frame");
    }

    [Fact]
    public void A_pause_before_the_clock_starts_or_a_resume_without_a_pause_changes_nothing()
    {
        var times = new FrameTimes(frames: 2, warmupFrames: 2);
        times.Pause();
        times.Resume();
        times.Resume();
        for (int i = 0; i < 4; i++) times.FrameEnded();

        Assert.True(times.Done);
        Assert.Equal(2, times.Frames);
        Assert.True(times.PeakMegabytes > 0);
    }
}
