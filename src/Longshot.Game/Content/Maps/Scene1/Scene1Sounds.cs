using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>The town's sounds, made once and shared by every load of the scene.</summary>
internal static class Scene1Sounds
{
    private static readonly Lazy<AudioClip> WindClip = new(SoundBank.AmbientWind);
    private static readonly Lazy<AudioClip[]> DistantClips = new(() => new[]
    {
        SoundBank.Gunshot(GunClass.Rifle), SoundBank.Gunshot(GunClass.MachineGun), SoundBank.Explosion(),
    });

    /// <summary>The looping wind over the rooftops.</summary>
    public static AudioClip Wind => WindClip.Value;

    /// <summary>Fighting elsewhere in the town, for random ambient one-shots: rifle, machine gun, a far blast.</summary>
    public static IReadOnlyList<AudioClip> Distant => DistantClips.Value;
}
