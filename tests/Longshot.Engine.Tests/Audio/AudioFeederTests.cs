using System.Diagnostics;
using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

public class AudioFeederTests
{
    /// <summary>
    /// A device shaped like the window's output (two chunks of 2048 frames, about 93 ms) that plays in real time
    /// and notes when it ran out of samples; the stall below is four times longer than it holds.
    /// </summary>
    private sealed class RealTimeSink : IAudioSink
    {
        private readonly Stopwatch _clock = new();
        private long _framesPushed;

        public int ChunkFrames => 2048;

        public List<float> Received { get; } = new();

        public int Underruns { get; private set; }

        private long FramesBuffered => _framesPushed - (long)(_clock.Elapsed.TotalSeconds * AudioMixer.SampleRate);

        public bool WantsChunk() => !_clock.IsRunning || FramesBuffered < 2 * ChunkFrames;

        public void Push(ReadOnlySpan<float> chunk)
        {
            if (!_clock.IsRunning) _clock.Start();
            else if (FramesBuffered < 0) Underruns++;
            _framesPushed += ChunkFrames;
            lock (Received) Received.AddRange(chunk.ToArray());
        }
    }

    [Fact]
    public void A_stalled_main_thread_does_not_starve_the_output_and_the_stream_stays_whole()
    {
        var clip = TestClips.Sine(440, 0.5f, 2f);
        var mixer = new AudioMixer();
        var reference = new AudioMixer();
        var voice = mixer.Play(clip, new VoiceSettings { Loop = true });
        reference.Play(clip, new VoiceSettings { Loop = true });
        var sink = new RealTimeSink();

        using (new AudioFeeder(mixer, sink))
        {
            // The main thread goes on changing voices, then stalls for far longer than the buffer holds.
            for (int i = 0; i < 20; i++)
            {
                mixer.SetPan(voice, 0f);
                Assert.True(mixer.IsPlaying(voice));
                Thread.Sleep(5);
            }
            Thread.Sleep(400);
        }

        Assert.Equal(0, sink.Underruns);
        float[] heard;
        lock (sink.Received) heard = sink.Received.ToArray();
        Assert.True(heard.Length >= 0.4 * AudioMixer.SampleRate * AudioMixer.Channels, $"only {heard.Length} samples arrived");
        var expected = new float[heard.Length];
        for (int at = 0; at < expected.Length; at += sink.ChunkFrames * AudioMixer.Channels)
        {
            reference.Mix(expected.AsSpan(at, sink.ChunkFrames * AudioMixer.Channels));
        }
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Given_a_test_tone_the_feeder_sends_the_tone_and_the_mix_still_runs_underneath()
    {
        var mixer = new AudioMixer();
        var shot = mixer.Play(TestClips.Constant(0.5f, 2048));
        var sink = new RealTimeSink();

        using (new AudioFeeder(mixer, sink, new TestTone())) Thread.Sleep(200);

        float[] heard;
        lock (sink.Received) heard = sink.Received.ToArray();
        var tone = new float[heard.Length];
        new TestTone().Fill(tone);
        Assert.Equal(tone, heard);
        Assert.False(mixer.IsPlaying(shot));
    }

    /// <summary>A sink that once keeps the feeder's thread for a while, as a collection or a busy machine would.</summary>
    private sealed class StallingSink(TimeSpan stall) : IAudioSink
    {
        private int _looks;

        public int ChunkFrames => 256;

        public bool WantsChunk()
        {
            if (++_looks == 3) Thread.Sleep(stall);
            return false;
        }

        public void Push(ReadOnlySpan<float> chunk)
        {
        }
    }

    [Fact]
    public void The_feeder_tells_the_longest_its_thread_went_without_looking_at_the_sink()
    {
        var feeder = new AudioFeeder(new AudioMixer(), new StallingSink(TimeSpan.FromMilliseconds(80)));
        Thread.Sleep(200);
        feeder.Dispose();

        Assert.InRange(feeder.LongestWait.TotalMilliseconds, 80, 180);
    }
}
