using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Content.Sounds;
using Longshot.Game.Core;

namespace Longshot.Game.Content;

/// <summary>
/// The interface and music clips under "Music/", each named exactly after the sound or music value that
/// plays it. Clips are made on first load and shared by every world.
/// </summary>
public static class GameSounds
{
    private static readonly (string Name, Lazy<AudioClip> Clip)[] Clips =
    {
        Named(nameof(SoundType.Sound_Button), SoundBank.ButtonClick),
        Named(nameof(SoundType.Sound_HeadShoot), SoundBank.HeadshotSting),
        Named(nameof(SoundType.Let_Us_Go), SoundBank.BattleStart),
        Named(nameof(SoundType.WinSound), SoundBank.WinJingle),
        Named(nameof(SoundType.LoseSound), SoundBank.LoseJingle),
        Named(nameof(SoundType.Explosion_One_Shot), SoundBank.Explosion),
        Named(nameof(SoundType.Sound_GetCoin), SoundBank.CoinPickup),
        Named(nameof(SoundType.Sound_FireInTheHole), SoundBank.GrenadeThrow),
        Named(nameof(MusicType.Music_MainInterface), SoundBank.LobbyMusic),
    };

    /// <summary>The names of every clip registered, in order.</summary>
    public static IEnumerable<string> Names => Clips.Select(c => c.Name);

    public static void Register(ResourceCatalog catalog)
    {
        foreach (var (name, clip) in Clips) catalog.Register(ResourcePaths.MusicFolder + name, () => clip.Value);
    }

    /// <summary>
    /// Makes the clips on a thread of their own, so the menu does not wait for them when it first loads; a clip
    /// asked for before it is ready is waited for. The thread works in <paramref name="world"/>, whose data
    /// folder keeps the content cache: a clip made there once is read back by every later run. A thread of its
    /// own rather than a pooled one, so that no pooled thread keeps the world as its current one.
    /// </summary>
    public static void PrepareInBackground(World world) => Task.Factory.StartNew(() =>
    {
        world.MakeCurrent();
        foreach (var (_, clip) in Clips) _ = clip.Value;
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    // The sound bank names its clips after what they are; the game looks them up by the value's name.
    private static (string, Lazy<AudioClip>) Named(string name, Func<AudioClip> make) =>
        (name, new Lazy<AudioClip>(() => make().Renamed(name), LazyThreadSafetyMode.ExecutionAndPublication));
}
