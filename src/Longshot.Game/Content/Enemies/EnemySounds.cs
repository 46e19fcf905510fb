using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Enemies;

/// <summary>The enemies' clips, made the first time a soldier needs them and shared by every variant.</summary>
internal sealed class EnemySounds
{
    private readonly Dictionary<GunClass, AudioClip> _gunshots = new();
    private AudioClip? _hurt;
    private AudioClip? _death;
    private AudioClip? _reload;

    public AudioClip Hurt => _hurt ??= SoundBank.Hurt();

    public AudioClip Death => _death ??= SoundBank.Death();

    public AudioClip Reload => _reload ??= SoundBank.Reload();

    public AudioClip Gunshot(GunClass gun)
    {
        if (!_gunshots.TryGetValue(gun, out var clip))
        {
            clip = SoundBank.Gunshot(gun);
            _gunshots[gun] = clip;
        }
        return clip;
    }
}
