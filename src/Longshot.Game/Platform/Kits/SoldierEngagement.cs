using Longshot.Engine.Core;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// Keeps a soldier in the fight. One that has idled out of sight for a long while hears the battle and turns
/// toward the player. One that has not seen the player for a while from behind its cover (a tall wall it
/// cannot shoot over) stops counting scenery as cover, so its next move takes it to a place with a line of
/// sight; once it sees the player again its cover is cover again.
/// </summary>
public sealed class SoldierEngagement : Behaviour
{
    /// <summary>Seconds a soldier may idle before the sounds of the battle bring it in.</summary>
    public float IdleSeconds { get; set; } = 20f;

    /// <summary>Seconds an alerted soldier may go without seeing the player before it leaves its cover.</summary>
    public float PatienceSeconds { get; set; } = 8f;

    private const float CheckInterval = 0.5f;

    private SoldierBrain? _brain;
    private SoldierSight? _sight;
    private int _coverMask;
    private float _unseen;
    private float _nextCheck;
    private bool _leftCover;
    private float _idle;

    /// <summary>Whether the soldier has given up its cover to find a line of sight.</summary>
    public bool LeftCover => _leftCover;

    protected override void Awake()
    {
        _brain = GetComponent<SoldierBrain>();
        _sight = GetComponent<SoldierSight>();
        if (_brain is not null) _coverMask = _brain.CoverMask;
    }

    protected override void Update()
    {
        if (_brain is null || _sight is null || _brain.IsDead || _brain.Target is not { } target) return;
        if (!_brain.IsAlerted)
        {
            _idle += World.Clock.DeltaTime;
            if (_idle > IdleSeconds) _brain.Alert(target.Position);
            return;
        }
        float now = World.Clock.Time;
        if (now < _nextCheck) return;
        float waited = CheckInterval + MathF.Max(0f, now - _nextCheck);
        _nextCheck = now + CheckInterval;
        bool sees = _sight.HasLineOfSight(_sight.EyePosition, target);
        _unseen = sees ? 0f : _unseen + waited;
        if (sees && _leftCover)
        {
            _brain.CoverMask = _coverMask;
            _leftCover = false;
        }
        else if (!sees && !_leftCover && _unseen > PatienceSeconds)
        {
            _brain.CoverMask = 0;
            _leftCover = true;
        }
    }
}
