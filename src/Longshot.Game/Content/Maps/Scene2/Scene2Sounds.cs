using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>The base's sounds, made once (then read from the content cache) and shared by every load of the scene.</summary>
internal static class Scene2Sounds
{
    private static readonly Lazy<AudioClip> WindClip = new(SoundBank.AmbientWind);
    private static readonly Lazy<AudioClip[]> DistantClips = new(() => new[]
    {
        SoundBank.Gunshot(GunClass.Sniper), SoundBank.Gunshot(GunClass.MachineGun), SoundBank.Explosion(), SoundBank.Cached("DistantSiren", _ => BaseSiren.Build()),
    });

    /// <summary>The looping wind off the mountains.</summary>
    public static AudioClip Wind => WindClip.Value;

    /// <summary>Fighting elsewhere on the mountain and the base's alarm, for random ambient one-shots.</summary>
    public static IReadOnlyList<AudioClip> Distant => DistantClips.Value;
}
