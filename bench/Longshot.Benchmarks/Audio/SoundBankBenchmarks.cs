using BenchmarkDotNet.Attributes;
using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Benchmarks.Audio;

/// <summary>How long the game's synthesized sounds take to make at start-up.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public AudioClip LobbyMusic() => SoundBank.LobbyMusic();

    [Benchmark]
    public AudioClip AmbientWind() => SoundBank.AmbientWind();

    [Benchmark]
    public AudioClip Explosion() => SoundBank.Explosion();

    [Benchmark]
    public AudioClip SniperShot() => SoundBank.Gunshot(GunClass.Sniper);

    /// <summary>Every sound the bank makes, one after another.</summary>
    [Benchmark]
    public int WholeBank()
    {
        var frames = SoundBank.ButtonClick().SampleCount + SoundBank.Reload().SampleCount + SoundBank.Hurt().SampleCount
            + SoundBank.Death().SampleCount + SoundBank.Explosion().SampleCount + SoundBank.C4Beep().SampleCount
            + SoundBank.CoinPickup().SampleCount + SoundBank.HeadshotSting().SampleCount + SoundBank.WinJingle().SampleCount
            + SoundBank.LoseJingle().SampleCount + SoundBank.BattleStart().SampleCount + SoundBank.GrenadeThrow().SampleCount
            + SoundBank.AmbientWind().SampleCount + SoundBank.LobbyMusic().SampleCount;
        foreach (var gun in Enum.GetValues<GunClass>()) frames += SoundBank.Gunshot(gun).SampleCount;
        foreach (var surface in Enum.GetValues<ImpactSurface>()) frames += SoundBank.Impact(surface).SampleCount;
        return frames;
    }
}
