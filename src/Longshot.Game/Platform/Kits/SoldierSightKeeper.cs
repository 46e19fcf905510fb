using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// Keeps an alerted soldier in the fight: one that has not seen the player for a while from behind its cover
/// (a tall wall it cannot shoot over) stops counting scenery as cover, so its next move takes it to a place
/// with a line of sight; once it sees the player again its cover is cover again.
/// </summary>
public sealed class SoldierSightKeeper : Behaviour
{
    /// <summary>Seconds an alerted soldier may go without seeing the player before it leaves its cover.</summary>
    public float PatienceSeconds { get; set; } = 8f;

    private const float CheckInterval = 0.5f;

    private SoldierBrain? _brain;
    private SoldierSight? _sight;
    private int _coverMask;
    private float _unseen;
    private float _nextCheck;
    private bool _leftCover;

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
        if (_brain is null || _sight is null || _brain.IsDead || !_brain.IsAlerted || _brain.Target is not { } target) return;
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
