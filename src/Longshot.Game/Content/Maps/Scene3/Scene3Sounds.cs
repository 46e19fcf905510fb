using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>The harbour's sounds, made once (then read from the content cache) and shared by every load of the scene.</summary>
internal static class Scene3Sounds
{
    private static readonly Lazy<AudioClip> WindClip = new(SoundBank.AmbientWind);
    private static readonly Lazy<AudioClip> WaterClip = new(() => SoundBank.Cached("HarbourWater", HarbourSynth.LappingWater));
    private static readonly Lazy<AudioClip[]> OneShotClips = new(() => new[]
    {
        SoundBank.Cached("Gulls", name => HarbourSynth.Gulls(name, seed: 1)), SoundBank.Cached("Gulls 2", name => HarbourSynth.Gulls(name, seed: 7)),
        SoundBank.Cached("ShipHorn", HarbourSynth.ShipHorn),
        SoundBank.Gunshot(GunClass.Rifle), SoundBank.Gunshot(GunClass.MachineGun),
    });

    /// <summary>The wind off the sea, over the containers.</summary>
    public static AudioClip Wind => WindClip.Value;

    /// <summary>Water lapping at the quay wall and the hulls.</summary>
    public static AudioClip Water => WaterClip.Value;

    /// <summary>For random ambient one-shots: gulls, a ship's horn, fighting elsewhere in the port.</summary>
    public static IReadOnlyList<AudioClip> OneShots => OneShotClips.Value;
}
