using BenchmarkDotNet.Attributes;
using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Benchmarks.Audio;

/// <summary>One frame's mix (1024 frames, about 23 ms of sound) with a busy battle's worth of voices.</summary>
[MemoryDiagnoser]
public class AudioMixerBenchmarks
{
    private readonly float[] _output = new float[1024 * AudioMixer.Channels];
    private AudioMixer _mixer = null!;

    [Params(8, 32, 64)]
    public int Voices { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _mixer = new AudioMixer();
        var shot = SoundBank.Gunshot(GunClass.Rifle);
        var wind = SoundBank.AmbientWind();
        _mixer.Play(wind, new VoiceSettings { Loop = true, Volume = 0.5f });
        for (var i = 1; i < Voices; i++)
            _mixer.Play(shot, new VoiceSettings { Loop = true, Pan = i % 2 == 0 ? -0.4f : 0.4f, Pitch = 0.9f + 0.01f * i });
    }

    [Benchmark]
    public void Mix() => _mixer.Mix(_output);
}
