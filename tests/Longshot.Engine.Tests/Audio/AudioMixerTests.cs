using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 4f)] // master above 1 is clamped
    public void Levels_multiply_into_the_peak(float volume, float gain, float master)
    {
        var clip = TestClips.Sine(440, 0.8f, 0.2f);
        var mixer = new AudioMixer { MasterVolume = master };
        mixer.Play(clip, new VoiceSettings { Volume = volume, Gain = gain });

        var output = TestClips.Render(mixer, clip.SampleCount + 100);

        var expected = clip.Peak * Math.Clamp(volume * gain * Math.Min(master, 1f), 0f, 1f);
        Assert.Equal(expected, TestClips.Peak(output), 4);
        Assert.Equal(TestClips.Channel(output, 0), TestClips.Channel(output, 1));
    }

    [Fact]
    public void Mute_gives_silence_but_keeps_time()
    {
        var clip = TestClips.Constant(0.5f, 4000);
        var mixer = new AudioMixer();
        var muted = mixer.Play(clip, new VoiceSettings { Mute = true });
        Assert.All(TestClips.Render(mixer, 1000), s => Assert.Equal(0f, s));

        var later = mixer.Play(clip);
        TestClips.Render(mixer, 512);
        mixer.SetMute(later, true);
        TestClips.Render(mixer, Voice.RampFrames);
        Assert.All(TestClips.Render(mixer, 1000), s => Assert.Equal(0f, s));

        // The first voice ran on unheard and ends when its clip would have.
        Assert.True(mixer.IsPlaying(muted));
        TestClips.Render(mixer, 4000 - 1000 - 512 - Voice.RampFrames - 1000 + 1);
        Assert.False(mixer.IsPlaying(muted));
        Assert.True(mixer.IsPlaying(later));
    }

    [Fact]
    public void Loop_wraps_without_a_gap()
    {
        var clip = TestClips.Ramp(100);
        var mixer = new AudioMixer();
        mixer.Play(clip, new VoiceSettings { Loop = true });

        // Blocks of 64 frames so the wraps fall inside blocks and on their edges.
        var output = TestClips.Render(mixer, 1000, block: 64);

        for (var f = 0; f < 1000; f++) Assert.Equal(clip.Samples[f % 100] * AudioClip.SampleScale, output[2 * f]);
        Assert.Equal(1, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Finished_one_shot_frees_its_voice_and_a_stale_handle_does_nothing()
    {
        var mixer = new AudioMixer(voiceCapacity: 1);
        var first = mixer.Play(TestClips.Constant(0.5f, 300));
        TestClips.Render(mixer, 512);
        Assert.Equal(0, mixer.ActiveVoiceCount);
        Assert.False(mixer.IsPlaying(first));

        var second = mixer.Play(TestClips.Constant(0.5f, 3000));
        Assert.Equal(first.Index, second.Index);
        mixer.Stop(first);
        mixer.Pause(first);
        mixer.SetVolume(first, 0f);
        mixer.SetMute(first, true);

        Assert.True(mixer.IsPlaying(second));
        Assert.All(TestClips.Render(mixer, 1000), s => Assert.Equal(0.5f, s));
        mixer.Stop(VoiceHandle.None);
        mixer.Stop(new VoiceHandle(-1, 1));
        mixer.Stop(new VoiceHandle(99, 1));
        Assert.True(mixer.IsPlaying(second));
    }

    [Theory]
    [InlineData(22050, 1f, 0.5f)]
    [InlineData(48000, 1f, 0.5f)]
    [InlineData(11025, 1f, 0.5f)]
    [InlineData(44100, 2f, 0.25f)]
    [InlineData(22050, 0.5f, 1f)]
    public void Resampling_keeps_duration(int sampleRate, float pitch, float expectedSeconds)
    {
        var clip = TestClips.Constant(0.5f, sampleRate / 2, sampleRate);
        var mixer = new AudioMixer();
        mixer.Play(clip, new VoiceSettings { Pitch = pitch });

        var output = TestClips.Render(mixer, AudioMixer.SampleRate * 3);

        var heard = TestClips.Channel(output, 0).Count(s => s != 0f);
        Assert.InRange(heard, expectedSeconds * AudioMixer.SampleRate - 2, expectedSeconds * AudioMixer.SampleRate + 2);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Resampling_keeps_pitch()
    {
        // 1 kHz recorded at 22050 Hz must still cross zero 2000 times a second at the output rate.
        var samples = Enumerable.Range(0, 22050).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 1000 * (i + 0.25f) / 22050)).ToArray();
        var mixer = new AudioMixer();
        mixer.Play(new AudioClip("tone", samples, 1, 22050));

        var left = TestClips.Channel(TestClips.Render(mixer, AudioMixer.SampleRate), 0).ToArray();

        var crossings = Enumerable.Range(1, left.Length - 1).Count(i => left[i - 1] < 0f != left[i] < 0f);
        Assert.InRange(crossings, 1995, 2005);
    }

    [Theory]
    [InlineData(-1f, 0.5f, 0f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(-0.5f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.25f, 0.5f)]
    public void Pan_balances_the_channels(float pan, float expectedLeft, float expectedRight)
    {
        var mixer = new AudioMixer();
        mixer.Play(TestClips.Constant(0.5f, 1000), new VoiceSettings { Pan = pan });

        var output = TestClips.Render(mixer, 100);

        Assert.Equal(expectedLeft, output[0], 5);
        Assert.Equal(expectedRight, output[1], 5);
    }

    [Fact]
    public void Stereo_clip_keeps_its_channels_and_spatial_pan_adds_to_pan()
    {
        var clip = new AudioClip("stereo", new[] { 0.5f, -0.25f, 0.5f, -0.25f, 0.5f, -0.25f }, channels: 2);
        var mixer = new AudioMixer();
        mixer.Play(clip, new VoiceSettings { Pan = 0.25f, SpatialPan = 0.25f, SpatialGain = 0.5f });

        var output = TestClips.Render(mixer, 3);

        Assert.Equal(0.5f * 0.5f * 0.5f, output[0], 5);
        Assert.Equal(-0.25f * 0.5f, output[1], 5);
    }

    [Fact]
    public void Stop_and_pause_fade_out_instead_of_clicking()
    {
        var mixer = new AudioMixer();
        var stopped = mixer.Play(TestClips.Constant(0.5f, 20000));
        var paused = mixer.Play(TestClips.Constant(0.25f, 20000));
        TestClips.Render(mixer, 64);

        mixer.Stop(stopped);
        mixer.Pause(paused);
        Assert.Equal(1, mixer.ActiveVoiceCount);
        Assert.True(mixer.IsPaused(paused));
        var fade = TestClips.Render(mixer, 1000);

        Assert.InRange(fade[0], 0.7f, 0.75f);
        for (var f = 1; f < Voice.RampFrames; f++) Assert.True(fade[2 * f] <= fade[2 * f - 2]);
        Assert.All(fade.Skip(2 * Voice.RampFrames), s => Assert.Equal(0f, s));

        mixer.Resume(paused);
        var resumed = TestClips.Render(mixer, 1000);
        Assert.Equal(0.25f, resumed[^1], 5);
    }

    [Fact]
    public void Full_pool_takes_the_oldest_one_shot_and_never_a_loop()
    {
        var mixer = new AudioMixer(voiceCapacity: 3);
        var loop = mixer.Play(TestClips.Constant(0.1f, 1000), new VoiceSettings { Loop = true });
        var oldest = mixer.Play(TestClips.Constant(0.1f, 1000));
        var younger = mixer.Play(TestClips.Constant(0.1f, 1000));

        var newest = mixer.Play(TestClips.Constant(0.1f, 1000));

        Assert.False(mixer.IsPlaying(oldest));
        Assert.True(mixer.IsPlaying(loop) && mixer.IsPlaying(younger) && mixer.IsPlaying(newest));
        Assert.Equal(3, mixer.ActiveVoiceCount);

        var loopsOnly = new AudioMixer(voiceCapacity: 1);
        loopsOnly.Play(TestClips.Constant(0.1f, 1000), new VoiceSettings { Loop = true });
        Assert.Equal(VoiceHandle.None, loopsOnly.Play(TestClips.Constant(0.1f, 1000)));
    }

    [Fact]
    public void Many_overlapping_voices_stay_within_full_scale()
    {
        var mixer = new AudioMixer();
        var loud = TestClips.Sine(110, 1f, 0.5f);
        for (var i = 0; i < 48; i++) mixer.Play(loud, new VoiceSettings { Pan = i % 2 == 0 ? -0.3f : 0.3f });

        var output = TestClips.Render(mixer, loud.SampleCount);

        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        Assert.True(TestClips.Peak(output) > 0.9f, "the limiter should not crush the mix to silence");
    }

    [Fact]
    public void Playing_and_mixing_allocate_nothing_once_warm()
    {
        var mixer = new AudioMixer(voiceCapacity: 8);
        var shot = TestClips.Sine(300, 0.5f, 0.1f);
        var slow = TestClips.Constant(0.5f, 2205, sampleRate: 22050);
        var buffer = new float[1024];
        void Frame(int i)
        {
            // More plays than voices, so the pool also takes voices back from older one-shots.
            var voice = mixer.Play(i % 3 == 0 ? slow : shot, new VoiceSettings { Gain = 0.5f, Pan = -0.2f });
            mixer.SetSpatial(voice, 0.7f, 0.1f);
            if (i % 5 == 0) mixer.Pause(voice);
            if (i % 7 == 0) mixer.Stop(voice);
            mixer.Mix(buffer);
        }

        SteadyAllocation.AssertNone(Frame);
    }

    [Fact]
    public void Missing_or_empty_clip_plays_nothing()
    {
        var mixer = new AudioMixer();
        Assert.Equal(VoiceHandle.None, mixer.Play(null, new VoiceSettings()));
        Assert.Equal(VoiceHandle.None, mixer.Play(new AudioClip("empty", Array.Empty<float>())));
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }
}
