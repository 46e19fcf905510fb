using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;
using Longshot.Game.Core;

namespace Longshot.Game.Battle.Props;

/// <summary>
/// Plays one of a list of ambient sounds now and then while the battle is on; when the battle ends the sound
/// playing stops and no other follows.
/// </summary>
public sealed class EnvironmentSoundEffect : Behaviour
{
    public List<AudioClip> _effectSoundClipList = new();

    private AudioSource? _audioSources;

    /// <summary>Shortest pause before a sound, in seconds.</summary>
    public float minTime = 5f;

    /// <summary>Longest pause before a sound, in seconds.</summary>
    public float maxTime = 15f;

    private readonly Action _playNext;
    private readonly Action<GameState> _onGameStateChanged;
    private bool _battleOver;

    public EnvironmentSoundEffect()
    {
        _playNext = PlayOneAndContinue;
        _onGameStateChanged = OnGameStateChanged;
    }

    protected override void OnEnable() => Bus.AddEventListener(EventStringEnum.OnGameStateChanged, _onGameStateChanged);

    protected override void OnDisable() => Bus.RemoveEventListener(EventStringEnum.OnGameStateChanged, _onGameStateChanged);

    protected override void Start()
    {
        _audioSources = GetComponent<AudioSource>();
        PlayEffect();
    }

    /// <summary>Schedules the next ambient sound after a random pause.</summary>
    public void PlayEffect()
    {
        if (_effectSoundClipList.Count == 0 || _battleOver) return;
        DelayedCall.DelayTimeCallBack(this, GameRandom.Range(minTime, maxTime), _playNext);
    }

    private void PlayOneAndContinue()
    {
        if (_battleOver) return;
        var clip = _effectSoundClipList[GameRandom.Range(0, _effectSoundClipList.Count)];
        _audioSources?.PlayOneShot(clip);
        PlayEffect();
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state != GameState.GameEnd) return;
        _battleOver = true;
        StopAllCoroutines();
        // Switching the source off cuts the gunfire already sounding.
        if (_audioSources is not null) _audioSources.Enabled = false;
    }

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;
}
