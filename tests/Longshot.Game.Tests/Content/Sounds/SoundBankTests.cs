using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Tests.Content.Sounds;

public class SoundBankTests
{
    private static readonly Dictionary<string, (Func<AudioClip> Make, float MinSeconds, float MaxSeconds, bool Loop)> Sounds = new()
    {
        ["ButtonClick"] = (SoundBank.ButtonClick, 0.03f, 0.15f, false),
        ["Pistol"] = (() => SoundBank.Gunshot(GunClass.Pistol), 0.3f, 1f, false),
        ["Rifle"] = (() => SoundBank.Gunshot(GunClass.Rifle), 0.5f, 1.5f, false),
        ["MachineGun"] = (() => SoundBank.Gunshot(GunClass.MachineGun), 0.2f, 0.6f, false),
        ["Shotgun"] = (() => SoundBank.Gunshot(GunClass.Shotgun), 0.5f, 1.5f, false),
        ["Sniper"] = (() => SoundBank.Gunshot(GunClass.Sniper), 1f, 2.5f, false),
        ["Reload"] = (SoundBank.Reload, 0.4f, 1.2f, false),
        ["Wood"] = (() => SoundBank.Impact(ImpactSurface.Wood), 0.1f, 0.8f, false),
        ["Metal"] = (() => SoundBank.Impact(ImpactSurface.Metal), 0.1f, 0.8f, false),
        ["Ground"] = (() => SoundBank.Impact(ImpactSurface.Ground), 0.1f, 0.8f, false),
        ["Flesh"] = (() => SoundBank.Impact(ImpactSurface.Flesh), 0.1f, 0.8f, false),
        ["Ice"] = (() => SoundBank.Impact(ImpactSurface.Ice), 0.1f, 0.8f, false),
        ["Hurt"] = (SoundBank.Hurt, 0.2f, 0.6f, false),
        ["Death"] = (SoundBank.Death, 0.5f, 1.5f, false),
        ["Explosion"] = (SoundBank.Explosion, 2f, 4f, false),
        ["C4Beep"] = (SoundBank.C4Beep, 0.05f, 0.3f, false),
        ["CoinPickup"] = (SoundBank.CoinPickup, 0.2f, 0.8f, false),
        ["HeadshotSting"] = (SoundBank.HeadshotSting, 0.3f, 1.2f, false),
        ["WinJingle"] = (SoundBank.WinJingle, 1f, 3.5f, false),
        ["LoseJingle"] = (SoundBank.LoseJingle, 1f, 3.5f, false),
        ["BattleStart"] = (SoundBank.BattleStart, 0.8f, 2.5f, false),
        ["GrenadeThrow"] = (SoundBank.GrenadeThrow, 0.3f, 1.2f, false),
        ["AmbientWind"] = (SoundBank.AmbientWind, 8f, 30f, true),
        ["LobbyMusic"] = (SoundBank.LobbyMusic, 16f, 30f, true),
    };

    public static TheoryData<string> Names => new(Sounds.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_a_usable_clip(string sound)
    {
        var (make, minSeconds, maxSeconds, loop) = Sounds[sound];
        var clip = make();

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.Equal(loop ? 2 : 1, clip.Channels);
        Assert.InRange(clip.Peak, 0.3f, 0.96f);
        if (!loop)
        {
            // One-shots die away to nothing: no click when the voice ends.
            var lastMillisecond = clip.Samples[^(clip.Channels * 44)..];
            Assert.All(lastMillisecond.ToArray(), s => Assert.InRange(s * AudioClip.SampleScale, -0.03f, 0.03f));
            Assert.InRange(clip.Samples[^1] * AudioClip.SampleScale, -0.002f, 0.002f);
        }

        // Deterministic: the same call makes the same samples.
        Assert.True(clip.Samples.SequenceEqual(make().Samples), "a second build differs");
    }

    [Fact]
    public void Sounds_are_distinct_and_uniquely_named()
    {
        var clips = Sounds.Values.Select(s => s.Make()).ToList();

        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        for (var i = 0; i < clips.Count; i++)
            for (var j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].Samples.SequenceEqual(clips[j].Samples), $"{clips[i].Name} and {clips[j].Name} are the same");
    }

    [Fact]
    public void Music_loop_is_whole_bars_and_plays_seamlessly_in_the_mixer()
    {
        var music = SoundBank.LobbyMusic();
        var barFrames = AudioClip.DefaultSampleRate * 60.0 / 96 * 4;
        Assert.Equal(0, music.SampleCount % barFrames, 6);

        var mixer = new AudioMixer();
        mixer.Play(music, new VoiceSettings { Loop = true });
        var frames = music.SampleCount + 4410;
        // Mixed in blocks, as the backend asks for it.
        var output = new float[frames * 2];
        for (var start = 0; start < frames; start += 1024)
            mixer.Mix(output.AsSpan(start * 2, Math.Min(1024, frames - start) * 2));

        // Across the seam the output is the clip's own start again, sample for sample.
        for (var f = music.SampleCount; f < frames; f += 97)
            Assert.Equal(music.Samples[2 * (f - music.SampleCount)] * AudioClip.SampleScale, output[2 * f], 5);
    }
}
