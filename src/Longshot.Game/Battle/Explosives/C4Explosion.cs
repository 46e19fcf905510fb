using Longshot.Engine.Audio;
using Longshot.Engine.Scheduling;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Battle.Explosives;

/// <summary>
/// A C4 charge: it beeps for <see cref="c4StayTime"/> seconds after it appears, then blows up and is gone. When
/// the battle ends first it falls silent and never goes off.
/// </summary>
public sealed class C4Explosion : Explosion
{
    /// <summary>Seconds from the charge appearing to its blast.</summary>
    public float c4StayTime = 5f;

    private AudioSource? m_Audio;
    private ScheduledCall? _wait;
    private readonly Action _goOff;
    private readonly Action<GameState> _stateChanged;

    public C4Explosion()
    {
        DamageStep = BlastDamage.C4.Step;
        _goOff = GoOff;
        _stateChanged = OnGameStateChanged;
    }

    private AudioSource? Audio => m_Audio ??= GetComponent<AudioSource>();

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void OnEnable()
    {
        _wait = Invoke(_goOff, c4StayTime);
        Bus.AddEventListener(EventStringEnum.OnGameStateChanged, _stateChanged);
    }

    protected override void OnDisable()
    {
        Bus.RemoveEventListener(EventStringEnum.OnGameStateChanged, _stateChanged);
        _wait?.Cancel();
        _wait = null;
    }

    private void GoOff()
    {
        _wait = null;
        StopBeep();
        Explode();
        BattleShell.Current.PlayEffect(ExplosiveSounds.Explosion);
        Destroy(GameObject);
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state != GameState.GameEnd) return;
        _wait?.Cancel();
        _wait = null;
        StopBeep();
    }

    private void StopBeep()
    {
        if (Audio is not { } audio) return;
        audio.Loop = false;
        audio.Stop();
        audio.Clip = null;
    }
}
