using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The objects every playing scene carries: the sound manager with its music and sound sources, and the
/// utility object that runs the delayed calls.
/// </summary>
public static class SceneServicesTemplate
{
    public const string AudioManagerName = "AudioManager";
    public const string GameUtilityName = "GameUtility";

    public static void Create()
    {
        Build.Object(AudioManagerName).With<AudioManager>().Children(
            Build.Object(AudioManager.MusicSourceName).With<AudioSource>(s => s.Bus = AudioBus.Music),
            Build.Object(AudioManager.SoundSourceName).With<AudioSource>()).Create();
        Build.Object(GameUtilityName).With<GameUtility>().Create();
    }
}
