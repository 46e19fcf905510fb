using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;
using Longshot.Game.Core;

namespace Longshot.Game.Battle.Props;

/// <summary>Plays one of a list of ambient sounds now and then, for as long as its object lives.</summary>
public sealed class EnvironmentSoundEffect : Behaviour
{
    public List<AudioClip> _effectSoundClipList = new();

    private AudioSource? _audioSources;

    /// <summary>Shortest pause before a sound, in seconds.</summary>
    public float minTime = 5f;

    /// <summary>Longest pause before a sound, in seconds.</summary>
    public float maxTime = 15f;

    private readonly Action _playNext;

    public EnvironmentSoundEffect() => _playNext = PlayOneAndContinue;

    protected override void Start()
    {
        _audioSources = GetComponent<AudioSource>();
        PlayEffect();
    }

    /// <summary>Schedules the next ambient sound after a random pause.</summary>
    public void PlayEffect()
    {
        if (_effectSoundClipList.Count == 0) return;
        DelayedCall.DelayTimeCallBack(this, GameRandom.Range(minTime, maxTime), _playNext);
    }

    private void PlayOneAndContinue()
    {
        var clip = _effectSoundClipList[GameRandom.Range(0, _effectSoundClipList.Count)];
        _audioSources?.PlayOneShot(clip);
        PlayEffect();
    }
}
