/*
 * Runs one soldier as a small state machine that Update steps once per frame, with SetState as the
 * single place where State changes and is announced. Idle leads through Alert to a reaction delay,
 * then MoveUp, UpdateAdvancing, TakeCover, Peek and UpdatePeeking pass control round in a loop
 * until Die ends it. No path goes back to Idle. The states share one countdown, _timer, which each
 * transition reloads for its own purpose. Health events arrive from outside Update and can alert
 * the soldier, shorten a peek or end it. The agent, sight, aim, gun and animator are optional, so
 * missing parts are skipped or replaced by a fallback.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// A soldier's mind. Unaware, it stands guard or wanders near where it was placed, watching for the enemy
/// (the object tagged <see cref="TargetTag"/>). Once alerted, by sight, by a shot passing close, by being hurt
/// or by a squad mate, it reacts after a moment and then fights: runs to cover nearer the enemy, crouches,
/// rises to aim and fire a few bursts, ducks back, and after a few peeks moves up to the next cover. At zero
/// health it stops everything and says so; what happens to the body is up to whoever owns it.
/// </summary>
public sealed class SoldierBrain : Behaviour
{
    private const float SightCheckInterval = 0.2f;
    private const float FacingForFire = 25f;
    private const float UnseenBeforeMoving = 1.6f;
    private const float GuardTurnSpeed = 40f;
    private const float GuardScanDegrees = 100f;
    private const float FormationTolerance = 1.2f;
    private const float FormationRunDistance = 5f;
    private const float FormationRepathSeconds = 0.5f;

    private readonly CoverFinder _coverFinder = new();
    private NavAgent? _agent;
    private SoldierHealth? _health;
    private SoldierSight? _sight;
    private SoldierAim? _aim;
    private SoldierGun? _gun;
    private SoldierAnimator? _animator;
    private TacticalAlerts? _alerts;
    private Vector3 _home;
    /// <summary>
    /// Yaw for guard scans is measured from this placed rotation, so repeated scans do not drift
    /// away from the post.
    /// </summary>
    private Quaternion _homeFacing = Quaternion.Identity;
    private Quaternion _guardFacing = Quaternion.Identity;
    private float _scanTimer;
    /// <summary>
    /// Set by Alert and read through ThreatPosition only when there is no live target.
    /// </summary>
    private Vector3 _threat;
    /// <summary>
    /// Shared countdown whose meaning depends on the state: wander pause or formation repath delay
    /// in Idle, reaction time, travel limit, time in cover, or time left in a peek. Update lowers
    /// it before the state runs, so code entering a state must set it afresh.
    /// </summary>
    private float _timer;
    private float _sightTimer;
    private float _unseenSeconds;
    private float _targetSearchTimer;
    /// <summary>
    /// Peeks left before moving up; int.MaxValue means there was nowhere to go and the soldier
    /// keeps fighting from its spot.
    /// </summary>
    private int _peeksLeft;
    /// <summary>
    /// True during any unaware walk, formation moves included, so the idle code knows there is a
    /// path to stop.
    /// </summary>
    private bool _wanderWalking;
    /// <summary>
    /// Result of the latest sight check while peeking, reused on the frames between checks.
    /// </summary>
    private bool _targetVisible;

    public IdleBehaviour Idle { get; set; } = IdleBehaviour.Stand;

    public float WanderRadius { get; set; } = 8f;

    public float WanderPauseMin { get; set; } = 2f;

    public float WanderPauseMax { get; set; } = 5f;

    public float WalkSpeed { get; set; } = 1.4f;

    public float RunSpeed { get; set; } = 3.8f;

    public string TargetTag { get; set; } = "Player";

    /// <summary>Who the soldier fights; found by <see cref="TargetTag"/> when not given.</summary>
    public Transform? Target { get; set; }

    public float ReactionMin { get; set; } = 0.4f;

    public float ReactionMax { get; set; } = 0.9f;

    /// <summary>How much nearer the enemy each move to new cover tries to get (metres).</summary>
    public float AdvanceDistance { get; set; } = 12f;

    /// <summary>The soldier moves no nearer the enemy than this.</summary>
    public float MinTargetDistance { get; set; } = 25f;

    public float CoverSearchRadius { get; set; } = 14f;

    /// <summary>Cover this close in front of a crouched soldier hides it.</summary>
    public float CoverHugDistance { get; set; } = 3f;

    /// <summary>The layers that can hide a soldier.</summary>
    public int CoverMask { get; set; } = Physics.DefaultRaycastLayers;

    public int PeeksMin { get; set; } = 2;

    public int PeeksMax { get; set; } = 3;

    public float CoverSecondsMin { get; set; } = 1.2f;

    public float CoverSecondsMax { get; set; } = 2.6f;

    public float PeekSecondsMin { get; set; } = 2.5f;

    public float PeekSecondsMax { get; set; } = 4.5f;

    public RandomSource Random { get; set; } = GameRandom.Shared;

    public SoldierState State { get; private set; } = SoldierState.Idle;

    /// <summary>
    /// Death counts as not alerted, so code that needs to know whether a dying soldier was fighting
    /// must read this before the state changes.
    /// </summary>
    public bool IsAlerted => State is not (SoldierState.Idle or SoldierState.Dead);

    public bool IsDead => State == SoldierState.Dead;

    /// <summary>Where the soldier is walking or running to, if anywhere.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>The last place the soldier knows the enemy to be.</summary>
    public Vector3 ThreatPosition => Target is { Destroyed: false } target ? TargetPoint(target) : _threat;

    public Vector3 ChestPosition => Transform.Position + new Vector3(0f, 1.2f, 0f);

    public SoldierSight? Sight => _sight;

    /// <summary>The captain whose formation this soldier keeps while unaware, if it follows one.</summary>
    public SquadCaptain? Captain { get; internal set; }

    public event Action<SoldierBrain, SoldierState>? StateChanged;

    public event Action<SoldierBrain>? Alerted;

    public event Action<SoldierBrain>? Died;

    internal TacticalAlerts Alerts => _alerts ??= World.GetSystem<TacticalAlerts>();

    /// <summary>Learns of the enemy at <paramref name="threatPosition"/>; a soldier already fighting only remembers the place.</summary>
    public void Alert(Vector3 threatPosition)
    {
        if (IsDead) return;
        _threat = threatPosition;
        if (IsAlerted) return;
        FindTarget();
        StopWalking();
        // The state changes before the alert is shared, so an alert coming back during that call
        // stops at the IsAlerted check above instead of starting another round.
        SetState(SoldierState.Alerted);
        _timer = Random.Range(ReactionMin, MathF.Max(ReactionMin, ReactionMax));
        Alerts.ShareAlert(this, ThreatPosition);
        Alerted?.Invoke(this);
    }

    /// <summary>Ends the soldier now, as if its health ran out.</summary>
    public void Kill()
    {
        // With living health, death goes through the health component, whose Died event leads back
        // to Die; without it, or once it is dead, Die is called directly.
        if (_health is { IsDead: false } health) health.Kill();
        else Die();
    }

    protected override void Awake()
    {
        _agent = GetComponent<NavAgent>();
        _health = GetComponent<SoldierHealth>();
        _sight = GetComponent<SoldierSight>();
        _aim = GetComponent<SoldierAim>();
        _gun = GetComponentInChildren<SoldierGun>(includeInactive: true);
        _animator = GetComponent<SoldierAnimator>();
        if (_health is not null)
        {
            _health.Damaged += OnDamaged;
            _health.Died += OnHealthGone;
        }
        // A random first delay spreads the sight checks of soldiers created together over
        // different frames.
        _sightTimer = Random.Range(0f, SightCheckInterval);
    }

    protected override void OnEnable()
    {
        // A dead soldier that is enabled again stays out of the alert system.
        if (!IsDead) Alerts.Register(this);
    }

    protected override void OnDisable()
    {
        Alerts.Unregister(this);
        _gun?.Engage(false);
    }

    protected override void Start()
    {
        _home = Transform.Position;
        _homeFacing = _guardFacing = Transform.Rotation;
        _scanTimer = Random.Range(3f, 8f);
    }

    protected override void OnDestroy()
    {
        if (_health is null) return;
        _health.Damaged -= OnDamaged;
        _health.Died -= OnHealthGone;
    }

    protected override void Update()
    {
        if (IsDead) return;
        float seconds = World.Clock.DeltaTime;
        // No time has passed, as when paused, so neither timers nor turning should move.
        if (seconds <= 0f) return;
        _timer -= seconds;
        // Clearing a destroyed target also lets FindTarget search again, since it returns at once
        // while Target is set.
        if (Target is { Destroyed: true }) Target = null;

        switch (State)
        {
            case SoldierState.Idle:
                UpdateIdle(seconds);
                break;
            case SoldierState.Alerted:
                FaceThreat(seconds);
                if (_timer <= 0f) MoveUp();
                break;
            case SoldierState.Advancing:
                UpdateAdvancing();
                break;
            case SoldierState.InCover:
                FaceThreat(seconds);
                if (_timer <= 0f) Peek();
                break;
            case SoldierState.Peeking:
                UpdatePeeking(seconds);
                break;
        }
        // Runs after the switch so the animator gets the state chosen in this same frame.
        FeedAnimator();
    }

    /// <summary>
    /// Duties are tried in order: looking for the enemy, following a leading captain, standing
    /// guard, wandering. Each one that applies returns, so a lower one cannot override its
    /// movement.
    /// </summary>
    private void UpdateIdle(float seconds)
    {
        _sightTimer -= seconds;
        if (_sightTimer <= 0f)
        {
            // Adding the interval rather than resetting to it carries the overshoot over and keeps
            // the average rate steady.
            _sightTimer += SightCheckInterval;
            FindTarget();
            if (Target is { } target && _sight is not null && _sight.CanSee(target))
            {
                Alert(TargetPoint(target));
                // Alert has just stopped the walk and left Idle; going on would let the idle code
                // start a new walk.
                return;
            }
        }
        if (Captain is { Leads: true } captain)
        {
            KeepFormation(captain, seconds);
            return;
        }
        if (Idle == IdleBehaviour.Stand || !CanWalk)
        {
            if (_wanderWalking) StopWalking();
            StandGuard(seconds);
            return;
        }
        if (_wanderWalking && _agent!.HasArrived)
        {
            StopWalking();
            _timer = Random.Range(WanderPauseMin, MathF.Max(WanderPauseMin, WanderPauseMax));
        }
        if (!_wanderWalking && _timer <= 0f) WanderSomewhere();
    }

    /// <summary>A guard keeps its post but now and then turns to look over another stretch of ground.</summary>
    private void StandGuard(float seconds)
    {
        _scanTimer -= seconds;
        if (_scanTimer <= 0f)
        {
            _scanTimer = Random.Range(6f, 12f);
            float yaw = Random.Range(-GuardScanDegrees, GuardScanDegrees);
            _guardFacing = _homeFacing * Rotations.FromEuler(0f, yaw, 0f);
        }
        // At 40 degrees per second, a turn of 100 degrees from the home facing takes 2.5 seconds.
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, _guardFacing, GuardTurnSpeed * seconds);
    }

    /// <summary>Walks (or, far behind, runs) to its place beside the captain, and there faces the way the captain does.</summary>
    private void KeepFormation(SquadCaptain captain, float seconds)
    {
        var slot = captain.SlotOf(this);
        var toSlot = slot - Transform.Position;
        // Height is ignored, so a slot above or below the soldier on a slope still counts as
        // reached.
        toSlot.Y = 0f;
        float distance = toSlot.Length();
        if (distance <= FormationTolerance || !CanWalk)
        {
            if (_wanderWalking) StopWalking();
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, captain.Transform.Rotation, GuardTurnSpeed * seconds);
            return;
        }
        // Limits path requests to one every half second while the captain keeps moving the slot.
        if (_timer > 0f) return;
        _timer = FormationRepathSeconds;
        var navigation = World.GetSystem<NavigationSystem>();
        if (navigation.SamplePosition(slot, 2f, out var spot))
            _wanderWalking = WalkTo(spot, distance > FormationRunDistance ? RunSpeed : WalkSpeed);
    }

    private void WanderSomewhere()
    {
        var offset = Random.InsideUnitCircle * WanderRadius;
        var wanted = _home + new Vector3(offset.X, 0f, offset.Y);
        var navigation = World.GetSystem<NavigationSystem>();
        if (navigation.SamplePosition(wanted, 2f, out var spot) && WalkTo(spot, WalkSpeed))
        {
            _wanderWalking = true;
            return;
        }
        // No reachable spot was found, so wait a second instead of searching again on the next
        // frame.
        _timer = 1f;
    }

    /// <summary>Runs to the next cover toward the enemy; without anywhere to go, fights from here.</summary>
    private void MoveUp()
    {
        _aim?.StopAiming();
        _gun?.Engage(false);
        if (CanWalk && Target is { } target && _coverFinder.TryFind(this, target, ThreatPosition, Random, out var spot)
            && WalkTo(spot, RunSpeed))
        {
            SetState(SoldierState.Advancing);
            float distance = Vector3.Distance(spot, Transform.Position);
            // Time limit for the run: twice the straight-line time plus 3 seconds. For 14 m at 3.8
            // m/s that is about 3.7 × 2 + 3, or 10.4 seconds. The floor of 0.5 keeps a zero speed
            // from dividing by zero.
            _timer = distance / MathF.Max(0.5f, RunSpeed) * 2f + 3f;
            _aim?.Disturb();
            return;
        }
        // The huge count keeps finished peeks from sending the soldier off; only losing sight of
        // the target for too long makes it look for cover again.
        _peeksLeft = int.MaxValue;
        Peek();
    }

    private void UpdateAdvancing()
    {
        // A missing, disabled or pathless agent counts as arrived, so the soldier cannot hang in
        // this state. Running out of time also ends the run, and it takes cover wherever it then
        // is.
        bool there = _agent is null || !_agent.IsActiveAndEnabled || !_agent.HasPath || _agent.HasArrived;
        if (!there && _timer > 0f) return;
        StopWalking();
        TakeCover();
        // With the defaults the bounds passed are 2 and 4, the added 1 treating the upper one as
        // exclusive.
        _peeksLeft = Random.Range(PeeksMin, Math.Max(PeeksMin, PeeksMax) + 1);
    }

    private void TakeCover()
    {
        SetState(SoldierState.InCover);
        _timer = Random.Range(CoverSecondsMin, MathF.Max(CoverSecondsMin, CoverSecondsMax));
        _aim?.StopAiming();
        _gun?.Engage(false);
        // Integer half of the magazine: with 30 rounds, the soldier reloads at 14 or fewer but not
        // at 15.
        if (_gun is { } gun && gun.Ammo < gun.MagazineSize / 2) gun.Reload();
    }

    private void Peek()
    {
        SetState(SoldierState.Peeking);
        _timer = Random.Range(PeekSecondsMin, MathF.Max(PeekSecondsMin, PeekSecondsMax));
        _unseenSeconds = 0f;
        // Zero forces a sight check on the first peeking update that has a target, so a result
        // from an earlier peek is not used to open fire.
        _sightTimer = 0f;
        if (Target is { } target) _aim?.AimAt(target);
    }

    private void UpdatePeeking(float seconds)
    {
        FaceThreat(seconds);
        if (Target is not { } target)
        {
            FindTarget();
            _gun?.Engage(false);
            // A peek without a target ends in cover and does not use up one of _peeksLeft.
            if (_timer <= 0f) TakeCover();
            return;
        }
        _aim?.AimAt(target);
        _sightTimer -= seconds;
        if (_sightTimer <= 0f)
        {
            _sightTimer += SightCheckInterval;
            _targetVisible = _sight is null || _sight.HasLineOfSight(_sight.EyePosition, target);
        }
        _unseenSeconds = _targetVisible ? 0f : _unseenSeconds + seconds;

        bool ready = _animator is null || _animator.AimWeight > 0.85f;
        // Fires only when the target was visible at the last check, the aim pose is nearly
        // complete and the body faces within 25 degrees. It is set every frame, so losing any one
        // of these cuts the burst short.
        _gun?.Engage(_targetVisible && ready && FacingError(target) < FacingForFire);

        // Tested before the peek timer, so a target out of sight for more than 1.6 seconds sends
        // the soldier on early, whatever number of peeks is left.
        if (_unseenSeconds > UnseenBeforeMoving)
        {
            MoveUp();
            return;
        }
        if (_timer > 0f) return;
        _peeksLeft--;
        // Starting from 2, the first peek leaves 1 and returns to cover; the second leaves 0 and
        // moves up.
        if (_peeksLeft > 0) TakeCover();
        else MoveUp();
    }

    private void OnDamaged(SoldierHealth health, float amount)
    {
        // The hit that empties the health is left to the Died handler.
        if (IsDead || health.IsDead) return;
        // With no known target, the threat is assumed to be 10 m behind, so a surprised soldier
        // turns round.
        var threat = Target is { } target ? TargetPoint(target) : Transform.Position - Transform.Forward * 10f;
        _animator?.PlayHit(Transform.Position - threat);
        _aim?.Disturb();
        // Half of the hits taken while peeking cut the rest of the peek to at most 0.3 seconds.
        if (!IsAlerted) Alert(threat);
        else if (State == SoldierState.Peeking && Random.Value < 0.5f) _timer = MathF.Min(_timer, 0.3f);
    }

    private void OnHealthGone(SoldierHealth health) => Die();

    private void Die()
    {
        // Makes repeated calls harmless, so Died is raised once.
        if (IsDead) return;
        // Both values are read before the state becomes Dead, because IsAlerted is false from then
        // on. They decide below whether mates are warned: a soldier never alerted and without a
        // target has no real place to report.
        var threat = ThreatPosition;
        bool wasAlerted = IsAlerted;
        _gun?.Engage(false);
        _aim?.StopAiming();
        // Must come before the agent is disabled, since StopWalking clears the path only on an
        // active agent.
        StopWalking();
        if (_agent is not null) _agent.Enabled = false;
        if (_animator is not null)
        {
            // Set here because Update returns early for the dead and FeedAnimator would not lower
            // the gun or stand the soldier up.
            _animator.IsAiming = false;
            _animator.Crouch = 0f;
        }
        SetState(SoldierState.Dead);
        Alerts.Unregister(this);
        // Squad mates who see a man go down know something is out there.
        if (wasAlerted || Target is not null) Alerts.ShareAlert(this, threat);
        Died?.Invoke(this);
    }

    private bool CanWalk => _agent is { IsActiveAndEnabled: true };

    private bool WalkTo(Vector3 spot, float speed)
    {
        if (!CanWalk) return false;
        _agent!.Speed = speed;
        _agent.IsStopped = false;
        // A refused destination or missing path returns false and leaves Destination alone,
        // letting callers fall back to waiting or fighting on the spot.
        if (!_agent.SetDestination(spot) || !_agent.HasPath) return false;
        Destination = spot;
        return true;
    }

    private void StopWalking()
    {
        _wanderWalking = false;
        Destination = null;
        if (CanWalk) _agent!.ResetPath();
    }

    private void FindTarget()
    {
        // Keeps a target that was assigned by hand or found earlier.
        if (Target is not null) return;
        _targetSearchTimer -= World.Clock.DeltaTime;
        if (_targetSearchTimer > 0f) return;
        _targetSearchTimer = 1f;
        Target = GameObject.FindWithTag(TargetTag)?.Transform;
    }

    private Vector3 TargetPoint(Transform target) => _sight?.TargetPoint(target) ?? target.Position;

    private void FaceThreat(float seconds)
    {
        var toThreat = ThreatPosition - Transform.Position;
        // Flattened so the body turns about the vertical only; directly above or below the threat
        // there is no direction to face, so the rotation is kept.
        toThreat.Y = 0f;
        if (toThreat.LengthSquared() < 1e-4f) return;
        float speed = _aim?.EffectiveTurnSpeed ?? 180f;
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(toThreat), speed * seconds);
    }

    private float FacingError(Transform target)
    {
        var toTarget = TargetPoint(target) - Transform.Position;
        toTarget.Y = 0f;
        var forward = Transform.Forward;
        forward.Y = 0f;
        // Without a usable horizontal direction the error is 0, which counts as facing the target
        // and does not hold fire.
        if (toTarget.LengthSquared() < 1e-4f || forward.LengthSquared() < 1e-4f) return 0f;
        return MathUtil.AngleBetween(toTarget, forward);
    }

    private void FeedAnimator()
    {
        if (_animator is null) return;
        bool aiming = State == SoldierState.Peeking && Target is not null;
        _animator.IsAiming = aiming;
        _animator.Crouch = State == SoldierState.InCover ? 1f : 0f;
        _animator.AimPoint = aiming && _aim is not null ? _aim.AimPoint : ThreatPosition;
    }

    private void SetState(SoldierState state)
    {
        // Re-entering the same state, as when MoveUp falls back to Peek during a peek, raises no
        // event. Handlers run at once, before the caller has set the new state's timer.
        if (State == state) return;
        State = state;
        StateChanged?.Invoke(this, state);
    }
}
