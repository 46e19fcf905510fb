using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>The village's sounds, made once (then read from the content cache) and shared by every load of the scene.</summary>
internal static class Scene4Sounds
{
    private static readonly Lazy<AudioClip> BedClip = new(() => SoundBank.Cached("ForestBed", ForestSoundSynth.Bed));
    private static readonly Lazy<AudioClip[]> AmbientClips = new(() => new[]
    {
        SoundBank.Cached("Birdsong1", name => ForestSoundSynth.Birdsong(name, seed: 3)),
        SoundBank.Cached("Birdsong2", name => ForestSoundSynth.Birdsong(name, seed: 8)),
        SoundBank.Cached("Birdsong3", name => ForestSoundSynth.Birdsong(name, seed: 21)),
        SoundBank.Cached("Woodpecker", ForestSoundSynth.Woodpecker), SoundBank.Cached("Cuckoo", ForestSoundSynth.Cuckoo),
        SoundBank.Gunshot(GunClass.Rifle), SoundBank.Gunshot(GunClass.MachineGun),
    });

    /// <summary>The looping breeze in the leaves and the stream.</summary>
    public static AudioClip Bed => BedClip.Value;

    /// <summary>For random ambient one-shots: birds in the woods, and fighting somewhere down the valley.</summary>
    public static IReadOnlyList<AudioClip> Ambient => AmbientClips.Value;
}
