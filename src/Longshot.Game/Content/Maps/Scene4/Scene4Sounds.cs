using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>The village's sounds, made once and shared by every load of the scene.</summary>
internal static class Scene4Sounds
{
    private static readonly Lazy<AudioClip> BedClip = new(() => ForestSoundSynth.Bed("ForestBed"));
    private static readonly Lazy<AudioClip[]> AmbientClips = new(() => new[]
    {
        ForestSoundSynth.Birdsong("Birdsong1", seed: 3), ForestSoundSynth.Birdsong("Birdsong2", seed: 8), ForestSoundSynth.Birdsong("Birdsong3", seed: 21),
        ForestSoundSynth.Woodpecker("Woodpecker"), ForestSoundSynth.Cuckoo("Cuckoo"),
        SoundBank.Gunshot(GunClass.Rifle), SoundBank.Gunshot(GunClass.MachineGun),
    });

    /// <summary>The looping breeze in the leaves and the stream.</summary>
    public static AudioClip Bed => BedClip.Value;

    /// <summary>For random ambient one-shots: birds in the woods, and fighting somewhere down the valley.</summary>
    public static IReadOnlyList<AudioClip> Ambient => AmbientClips.Value;
}
