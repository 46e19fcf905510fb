/*
 * Drives a battle through simulated keyboard and mouse input, once per frame from LateUpdate. Each
 * frame releases the last frame's taps, lets the revival step take the frame if it needs it, feeds
 * the view's turn to the steering, and then runs the current phase. Phases only move forward:
 * calibrating measures how the mouse turns the view, arming fills the slot table, and fighting
 * uses both. Inside the fight a grenade throw takes the whole frame; otherwise zoom and ammunition
 * come first, then target choice, turning and firing. Most waits are time stamps compared with the
 * game clock.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Randomness;
using Longshot.Engine.Rendering;
using Longshot.Engine.Timing;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Platform;
using Longshot.Game.Weapons;
using Longshot.Game.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Autoplay;

/// <summary>
/// Plays a battle the way a decent player would, through the keyboard and mouse only: it gets a feel for the
/// mouse, picks its best weapon with the number keys, and then finds soldiers it can hit, reacts, turns onto
/// them with a hand's speed and a small aim error, zooms in with a scope, fires and reloads; a barrel beside the
/// soldiers is shot when its blast is the better shot, and a grenade goes (G) at soldiers standing together
/// while it has one. It reads only what
/// a player sees: the view, the weapon and ammunition on the HUD, and the soldiers in the scene.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    /// <summary>
    /// Sight checks for targets and barrels run at this interval, not every frame; turning and
    /// firing still run each frame in between.
    /// </summary>
    private const float RetargetInterval = 0.12f;
    private const float SlotProbeSeconds = 0.9f;
    private const int MaxSlots = 9;
    /// <summary>
    /// View movement this soon after a shot is kept out of the steering's measurements, since
    /// recoil moves the view without the mouse.
    /// </summary>
    private const float RecoilSettleSeconds = 0.3f;
    private const float ReloadRetrySeconds = 1f;
    private const float ZoomToggleSeconds = 0.35f;
    private const float WalkSeconds = 1.5f;
    private const float LookSeconds = 1.5f;
    /// <summary>
    /// Horizontal distance from _home beyond which a walk may no longer lead further away.
    /// </summary>
    private const float MaxStray = 8f;
    private const float GrenadeCheckInterval = 1f;
    private const float ThrowTolerance = 0.5f;
    private const float ThrowGiveUpSeconds = 4f;
    private const float FailedThrowPause = 10f;
    private const float ThrowFollowThrough = 0.5f;

    private enum Phase
    {
        Calibrating,
        Arming,
        Fighting,
    }

    private readonly Dictionary<AIPlayer, BotTarget> _known = new();
    private readonly Dictionary<int, string> _slots = new();
    private readonly List<AIPlayer> _gone = new();
    private readonly LookSteering _steering = new();
    private readonly BotBarrels _barrels = new();
    /// <summary>
    /// Built once in the constructor and reads _eye and _range when called, so both must be up to
    /// date before it is handed to the barrel search.
    /// </summary>
    private readonly Func<AIPlayer, bool> _inSight;
    private Vector3 _eye;
    private float _range;
    /// <summary>
    /// While set, it is aimed at in place of _target.
    /// </summary>
    private Collider? _barrel;
    private readonly BotGrenades _grenades = new();
    private readonly BotRevival _revival = new();
    /// <summary>
    /// Direction of the throw under way; null means none, and any value makes Fight hand the whole
    /// frame to Throw.
    /// </summary>
    private Vector3? _throw;
    private float _throwStartedAt;
    /// <summary>
    /// Negative until the grenade has left the hand, then the time it left.
    /// </summary>
    private float _thrownAt;
    private float _grenadeCheckAt;
    private int _grenadesBeforeThrow;
    private bool _throwAsked;
    private RandomSource _random = new(1);
    private BotInput? _hands;
    private IPlayerEventHub? _player;

    private Phase _phase;
    private int _phaseFrame;
    private Vector2 _lastView;
    private bool _hasLastView;

    private int _probeSlot;
    private float _probeStartedAt;
    private string _probeFromWeapon = "";
    /// <summary>
    /// Misses in a row; each slot that gets recorded sets it back to zero.
    /// </summary>
    private int _missedSlots;

    private BotTarget? _target;
    private bool _aimAtHead;
    private Vector3 _aimOffset;
    private float _readyToFireAt;
    private float _nextShotAt;
    /// <summary>
    /// Starts well in the past so the first frames do not count as recoil.
    /// </summary>
    private float _lastShotAt = -10f;
    private float _retargetAt;
    private float _reloadAskedAt = -10f;
    private float _zoomToggleAllowedAt;
    /// <summary>
    /// Seconds without a target or barrel; it sets both the patience before walking and the place
    /// in the walk-and-look cycle.
    /// </summary>
    private float _unseenFor;
    private Vector3? _home;
    private Vector3 _walkStart;
    private bool _walkChecked;
    /// <summary>
    /// 0 walks straight toward the nearest soldier, 1 and -1 walk at right angles to that line, one
    /// to each side.
    /// </summary>
    private int _sidestep;

    public AutoplayBot() => _inSight = enemy => VisiblePoint(Known(enemy), _eye, _range) is not null;

    public BotSkill Skill { get; set; } = BotSkill.Decent;

    /// <summary>Seeds the bot's own randomness (reactions, aim errors), so a seeded battle plays the same.</summary>
    public int Seed
    {
        // Replaces the whole random source, so the sequence starts over; set it before the fight
        // draws its first reaction time.
        set => _random = new RandomSource(value);
    }

    /// <summary>The soldier being engaged, if any.</summary>
    public AIPlayer? Target => _target?.Enemy;

    protected override void Start()
    {
        _hands = new BotInput(World.Current.Input);
        // The turn speed is handed over only here, so a Skill assigned later changes aim and
        // reactions but not how fast the bot turns.
        _steering.MaxTurnSpeed = Skill.MaxTurnSpeed;
    }

    protected override void LateUpdate()
    {
        var hands = _hands!;
        // Must come before anything that taps: a key tapped in one frame stays down until this
        // call in the next, and is then let go.
        hands.ReleaseTaps();
        if (_revival.Update(GameObject.World, Now)) return;
        var view = Camera.Main?.Transform;
        _player ??= GameObject.FindWithTag(GameManager.PlayerName)?.GetComponent<IPlayerEventHub>();
        if (view is null || _player is null) return;

        var angles = ViewAngles.Of(view.Forward);
        // Compares this frame's view with the last one to learn what the mouse did; the very first
        // frame has nothing to compare with.
        if (_hasLastView) _steering.Observe(ViewAngles.Difference(_lastView, angles), ignore: Now - _lastShotAt < RecoilSettleSeconds);
        _lastView = angles;
        _hasLastView = true;

        var battle = GameManager.Instance;
        if (_player.Dead.Active || battle is null || battle.IsGameEnd)
        {
            // Lets go of everything so no key stays held through death or the end of the battle.
            // The phase is kept, so play resumes where it stopped.
            hands.ReleaseAll();
            return;
        }
        switch (_phase)
        {
            case Phase.Calibrating:
                Calibrate(hands);
                break;
            case Phase.Arming:
                Arm(hands);
                break;
            default:
                Fight(hands, view, angles);
                break;
        }
    }

    private static float Now => Time.TimeSinceStart;

    // ---- getting a feel for the mouse ----

    private void Calibrate(BotInput hands)
    {
        const float probe = 40f;
        // Four probes make a round: out and back on one axis, then on the other, so opposite moves
        // cancel and the view ends about where it began. Calibration is accepted only at step 0,
        // after a full round.
        int step = _phaseFrame++ % 4;
        if (step == 0 && _steering.IsCalibrated)
        {
            Log.Info($"Autoplay: the mouse turns {_steering.DegreesPerUnit.X:0.###} and {_steering.DegreesPerUnit.Y:0.###} degrees per pixel.");
            NextPhase(Phase.Arming);
            return;
        }
        // The counter is already incremented here, so this is reached on the 121st call, after 120
        // probes or 30 full rounds and one last calibration check.
        if (_phaseFrame > 120)
        {
            Log.Warning("Autoplay: the view does not follow the mouse; the bot stands still.");
            Enabled = false;
            return;
        }
        var move = step switch
        {
            0 => new Vector2(probe, 0f),
            1 => new Vector2(-probe, 0f),
            2 => new Vector2(0f, probe),
            _ => new Vector2(0f, -probe),
        };
        hands.Look(_steering.Probe(move));
    }

    // ---- finding the weapons behind the number keys ----

    private void Arm(BotInput hands)
    {
        var player = _player!;
        // Zero means no key has been pressed yet, so the first call skips the verdict and goes
        // straight to slot 1.
        if (_probeSlot > 0)
        {
            // A new name counts only after 0.1 s; with no change the wait runs to 0.9 s before the
            // slot is judged.
            bool changed = player.CurrentWeaponName != _probeFromWeapon && Now - _probeStartedAt > 0.1f;
            if (!changed && Now - _probeStartedAt <= SlotProbeSeconds) return;
            // No change means the slot is empty, or holds the weapon already in hand.
            if (changed || !_slots.ContainsValue(player.CurrentWeaponName) && player.CurrentWeaponName != "")
            {
                _slots[_probeSlot] = player.CurrentWeaponName;
                _missedSlots = 0;
            }
            else
            {
                _missedSlots++;
            }
        }
        // Two misses in a row are taken as the end of the carried weapons, which saves waiting out
        // the remaining keys.
        if (_probeSlot >= MaxSlots || _missedSlots >= 2)
        {
            FinishArming(hands);
            return;
        }
        _probeSlot++;
        _probeFromWeapon = player.CurrentWeaponName;
        _probeStartedAt = Now;
        hands.TapKey(SlotKey(_probeSlot));
    }

    private void FinishArming(BotInput hands)
    {
        var best = BestSlot(exclude: null);
        // With no usable slot nothing is pressed and the weapon in hand stays.
        if (best is { } slot) hands.TapKey(SlotKey(slot));
        Log.Info($"Autoplay: weapons {string.Join(", ", _slots.OrderBy(s => s.Key).Select(s => $"{s.Key}={s.Value}"))}; "
            + $"taking {(best is { } b ? _slots[b] : "what is in hand")}.");
        NextPhase(Phase.Fighting);
    }

    /// <summary>The slot of the best weapon the player carries: scoped rifles first, then by damage per second.</summary>
    private int? BestSlot(string? exclude)
    {
        int? best = null;
        float bestScore = float.MinValue;
        foreach (var (slot, name) in _slots)
        {
            if (name == exclude || Record(name) is not { } weapon || weapon.isGrenade) continue;
            var stats = weapon.stats;
            // The 1000 puts scopes first: a scoped weapon doing 60 damage every 1.5 s scores 1040,
            // while an unscoped one firing 8 projectiles of 10 damage each second scores 80. On
            // equal scores the slot met first stays.
            float score = (stats.HasZoom ? 1000f : 0f) + stats.damage * stats.projectiles / stats.fireInterval;
            if (score > bestScore)
            {
                bestScore = score;
                best = slot;
            }
        }
        return best;
    }

    // ---- the fight ----

    private void Fight(BotInput hands, Transform view, Vector2 angles)
    {
        var player = _player!;
        var weapon = Record(player.CurrentWeaponName);
        var stats = weapon?.stats ?? new WeaponStats();
        bool scoped = stats.HasZoom;
        bool reloading = player.Reload.Active;
        // A throw already under way skips the check for a new one. While it lasts there is no
        // reloading, targeting or firing.
        if (_throw is not null || ConsiderThrow(view.Position))
        {
            Throw(hands, player, angles);
            return;
        }
        // The scope is lowered for a reload or an empty weapon and raised again once there is
        // something to fire.
        SetZoom(hands, player, scoped && !reloading && player.CurrentWeaponAmmoCount > 0);
        KeepArmed(hands, player);

        if (Now >= _retargetAt)
        {
            _retargetAt = Now + RetargetInterval;
            // Set before the barrel search because _inSight reads these two fields.
            _eye = view.Position;
            _range = stats.range;
            ChooseTarget(view.Position, stats.range, scoped);
            _barrel = _barrels.Pick(view.Position, stats.range, _inSight);
        }
        // The barrel may have been destroyed since the last pick; drop it before its bounds are
        // read.
        if (_barrel is not null && !EngineObject.Exists(_barrel)) _barrel = null;

        if (_target is null && _barrel is null)
        {
            _unseenFor += Time.DeltaTime;
            LookTowardNearestEnemy(hands, view, angles);
            return;
        }
        _unseenFor = 0f;
        hands.Walk(Vector3.Zero, view.Forward, view.Right);

        // The barrel wins over the soldier. AimPoint needs a target, which the check above
        // guarantees when there is no barrel.
        var point = _barrel?.Bounds.Center ?? AimPoint(view.Position, stats.range);
        var error = ViewAngles.Difference(angles, ViewAngles.Of(point - view.Position));
        hands.Look(_steering.Move(error, Time.DeltaTime));

        // A scoped weapon waits for its scope to be up; if the player exposes no zoom state at
        // all, the shot is not held back.
        bool zoomedWhenNeeded = !scoped || (player.Zoom?.Active ?? true);
        bool weaponReady = !reloading && player.CurrentWeaponAmmoCount > 0 && Now >= _nextShotAt;
        // Every condition must hold in the same frame: reaction time over, weapon loaded and off
        // its interval, scope up, and the aim error, measured before this frame's turn, within
        // tolerance.
        if (Now >= _readyToFireAt && weaponReady && zoomedWhenNeeded && error.Length() <= Skill.FireTolerance)
        {
            hands.TapFire();
            _lastShotAt = Now;
            _nextShotAt = Now + stats.fireInterval + Skill.ShotPause;
            // A fresh error for each shot, so repeated shots do not all miss in the same way.
            PickAim(scoped);
        }
    }

    // ---- the grenade ----

    private static int GrenadesHeld => ArchiveData.GetInstance().GetGrenadeNum();

    private bool ConsiderThrow(Vector3 eye)
    {
        // Looks for a throw at most once per second, or later after a failed one. On success it
        // stores all the state Throw depends on, including the grenade count that later shows the
        // throw has happened.
        if (Now < _grenadeCheckAt) return false;
        _grenadeCheckAt = Now + GrenadeCheckInterval;
        if (GrenadesHeld < 1 || _grenades.Pick(eye) is not { } direction) return false;
        _throw = direction;
        _throwStartedAt = Now;
        _thrownAt = -1f;
        _grenadesBeforeThrow = GrenadesHeld;
        _throwAsked = false;
        return true;
    }

    // Scope down, turn onto the throw, press G, and hold the view until the grenade has left and the weapon is back.
    private void Throw(BotInput hands, IPlayerEventHub player, Vector2 angles)
    {
        SetZoom(hands, player, false);
        hands.Walk(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX);
        var error = ViewAngles.Difference(angles, ViewAngles.Of(_throw!.Value));
        hands.Look(_steering.Move(error, Time.DeltaTime));
        if (!_throwAsked)
        {
            // G is held back until the view is on the line and the scope is down; SetZoom above
            // may need several frames for that.
            if (error.Length() > ThrowTolerance || player.Zoom?.Active == true) return;
            hands.TapKey(KeyCode.G);
            _throwAsked = true;
            return;
        }
        // A drop in the count of grenades held is the sign that the throw really happened.
        if (_thrownAt < 0f && GrenadesHeld < _grenadesBeforeThrow) _thrownAt = Now;
        // The view is held for half a second after release and until the hand holds something
        // other than a grenade.
        bool done = _thrownAt >= 0f && Now - _thrownAt >= ThrowFollowThrough && Record(player.CurrentWeaponName)?.isGrenade != true;
        // The limit runs from the decision to throw, not from pressing G, so a turn that took 1 s
        // leaves 3 s for the grenade to leave.
        bool failed = _thrownAt < 0f && Now - _throwStartedAt > ThrowGiveUpSeconds;
        if (!done && !failed) return;
        if (failed)
        {
            Log.Warning("Autoplay: the grenade did not leave the hand; no grenades for a while.");
            _grenadeCheckAt = Now + FailedThrowPause;
        }
        _throw = null;
        // Makes the next fighting frame choose targets at once, since the view has turned away
        // from the old ones.
        _retargetAt = 0f;
    }

    // The right button toggles the scope: press it when the scope is not as wanted, then give it a moment.
    private void SetZoom(BotInput hands, IPlayerEventHub player, bool wanted)
    {
        if (player.Zoom is not { } zoom || zoom.Active == wanted || Now < _zoomToggleAllowedAt) return;
        // Blocks another press for 0.35 s; while the zoom state still lags, a second press would
        // toggle the scope straight back.
        _zoomToggleAllowedAt = Now + ZoomToggleSeconds;
        hands.TapZoom();
    }

    private void KeepArmed(BotInput hands, IPlayerEventHub player)
    {
        if (player.CurrentWeaponAmmoCount > 0 || player.Reload.Active) return;
        // With clips left, R is pressed at most once per second until a reload starts.
        if (player.CurrentWeaponClipCount > 0)
        {
            if (Now - _reloadAskedAt < ReloadRetrySeconds) return;
            _reloadAskedAt = Now;
            hands.TapKey(KeyCode.R);
            return;
        }
        if (BestSlot(exclude: player.CurrentWeaponName) is { } other && Now - _reloadAskedAt >= ReloadRetrySeconds)
        {
            _reloadAskedAt = Now;
            // Nothing is left for this weapon, so its slot is forgotten and BestSlot cannot choose
            // it again. The shared time stamp also keeps switches a second apart.
            _slots.Remove(_slots.First(s => s.Value == player.CurrentWeaponName).Key);
            hands.TapKey(SlotKey(other));
        }
    }

    private void ChooseTarget(Vector3 eye, float range, bool scoped)
    {
        ForgetTheFallen();
        // A living target that can still be hit is kept even if a better one appears, so the aim
        // does not flip between soldiers and the reaction delay does not restart.
        if (_target is not null && _target.IsAlive && VisiblePoint(_target, eye, range) is not null) return;
        BotTarget? best = null;
        float bestCost = float.MaxValue;
        foreach (var enemy in EnemyRegistry.Current.Active)
        {
            if (enemy.IsAIDead) continue;
            var target = Known(enemy);
            if (VisiblePoint(target, eye, range) is not { } point) continue;
            var turn = ViewAngles.Difference(_lastView, ViewAngles.Of(point - eye)).Length();
            // Weighs degrees of turn against distance, five units counting as one degree: a 10
            // degree turn to a soldier 50 units away costs 20 and beats 5 degrees at 100 units,
            // which costs 25.
            float cost = turn + Vector3.Distance(eye, point) * 0.2f;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = target;
            }
        }
        if (best == _target) return;
        _target = best;
        if (best is null) return;
        // Only a newly chosen target brings a reaction delay; later shots at it wait just for the
        // weapon and the aim.
        _readyToFireAt = Now + _random.Range(Skill.ReactionMin, Skill.ReactionMax);
        PickAim(scoped);
    }

    private BotTarget Known(AIPlayer enemy)
    {
        if (!_known.TryGetValue(enemy, out var target)) _known[enemy] = target = new BotTarget(enemy);
        return target;
    }

    private void ForgetTheFallen()
    {
        // Dead soldiers are gathered first and removed afterwards, so the dictionary is not
        // changed while it is being walked through.
        _gone.Clear();
        foreach (var (enemy, target) in _known)
        {
            if (!target.IsAlive) _gone.Add(enemy);
        }
        foreach (var enemy in _gone) _known.Remove(enemy);
        if (_target is not null && !_target.IsAlive) _target = null;
    }

    private static Vector3? VisiblePoint(BotTarget target, Vector3 eye, float range)
    {
        // Tests the head first and then the chest, and returns null when neither can be hit. This
        // decides only whether a soldier counts as visible; AimPoint chooses where to shoot.
        if (target.HeadPoint is { } head && target.CanBeHitAt(eye, head, range)) return head;
        var chest = target.ChestPoint;
        return target.CanBeHitAt(eye, chest, range) ? chest : null;
    }

    private Vector3 AimPoint(Vector3 eye, float range)
    {
        var target = _target!;
        var head = target.HeadPoint;
        var wanted = _aimAtHead && head is { } h && target.CanBeHitAt(eye, h, range) ? h : target.ChestPoint;
        // Scaling the offset by distance keeps the angular error constant: an offset of 0.01
        // shifts the aim by 0.5 at 50 units and by 1 at 100.
        return wanted + _aimOffset * Vector3.Distance(eye, wanted);
    }

    /// <summary>Picks head or chest and a fresh aim error for the next shot.</summary>
    private void PickAim(bool scoped)
    {
        _aimAtHead = scoped && _random.Value < Skill.HeadAimShare;
        // Turns the error angle into sideways shift per unit of distance: 1 degree gives about
        // 0.0175, or 1.75 units at 100.
        float spread = MathF.Tan((scoped ? Skill.ScopedAimError : Skill.HipAimError) * MathF.PI / 180f);
        _aimOffset = new Vector3(Gaussian() * spread, Gaussian() * spread, Gaussian() * spread * 0.3f);
    }

    private void LookTowardNearestEnemy(BotInput hands, Transform view, Vector2 angles)
    {
        AIPlayer? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var enemy in EnemyRegistry.Current.Active)
        {
            if (enemy.IsAIDead) continue;
            float distance = Vector3.Distance(view.Position, enemy.Transform.Position);
            if (distance >= nearestDistance) continue;
            nearestDistance = distance;
            nearest = enemy;
        }
        if (nearest is null)
        {
            hands.Walk(Vector3.Zero, view.Forward, view.Right);
            return;
        }
        // Looks 1.2 units above the soldier's position. Only half the error is passed on below, so
        // the view eases round instead of snapping.
        var error = ViewAngles.Difference(angles, ViewAngles.Of(nearest.Transform.Position + new Vector3(0f, 1.2f, 0f) - view.Position));
        hands.Look(_steering.Move(error * 0.5f, Time.DeltaTime));
        Reposition(hands, view, nearest.Transform.Position);
    }

    // Nobody in sight for a while: walk along the perch toward the nearest soldier for a few steps, pause and
    // look, and try the other way round if that led nowhere, never straying far from where the battle began.
    private void Reposition(BotInput hands, Transform view, Vector3 toward)
    {
        // Fixed the first time no target or barrel is available, and never moved afterwards.
        _home ??= view.Position;
        if (_unseenFor < Skill.PatienceSeconds)
        {
            hands.Walk(Vector3.Zero, view.Forward, view.Right);
            return;
        }
        // Repeats every 3 s: 1.5 s of walking, then 1.5 s of standing and looking. Two seconds
        // past the patience limit is a look; 3.2 s past it is 0.2 s into the next walk.
        float phase = (_unseenFor - Skill.PatienceSeconds) % (WalkSeconds + LookSeconds);
        if (phase >= WalkSeconds)
        {
            if (!_walkChecked) CheckWalk(view.Position);
            hands.Walk(Vector3.Zero, view.Forward, view.Right);
            return;
        }
        // True for the first frame or two of a walk; it notes the start point that CheckWalk
        // measures from.
        if (phase < Time.DeltaTime * 1.5f)
        {
            _walkChecked = false;
            _walkStart = view.Position;
        }
        var way = toward - view.Position;
        way.Y = 0f;
        // A soldier almost straight above or below gives no horizontal direction, and normalising
        // a zero vector would yield NaN.
        if (way.LengthSquared() < 1e-4f) return;
        way = Vector3.Normalize(way);
        // A quarter turn on the ground plane: a way of (0, 0, 1) becomes (1, 0, 0) with sidestep 1
        // and (-1, 0, 0) with -1.
        if (_sidestep != 0) way = new Vector3(way.Z, 0f, -way.X) * _sidestep;
        var away = view.Position - _home.Value;
        away.Y = 0f;
        // Past the limit only steps that lead further out are replaced, by the straight way home;
        // others go ahead.
        if (away.Length() > MaxStray && Vector3.Dot(away, way) > 0f) way = -Vector3.Normalize(away);
        hands.Walk(way, view.Forward, view.Right);
    }

    // A walk that barely moved met a wall or the edge of the roof: go sideways next time, then the other side.
    private void CheckWalk(Vector3 position)
    {
        _walkChecked = true;
        var moved = position - _walkStart;
        moved.Y = 0f;
        // Less than half a unit covered moves on to the next direction: straight, one side, the
        // other side, straight again. A walk that got further keeps its direction.
        if (moved.Length() < 0.5f) _sidestep = _sidestep switch { 0 => 1, 1 => -1, _ => 0 };
    }

    private float Gaussian()
    {
        // Box-Muller: two uniform draws give one normally distributed value with mean 0 and
        // deviation 1. The floor keeps a zero draw from making the logarithm infinite and limits
        // the result to about 5.3 either way.
        float u1 = MathF.Max(_random.Value, 1e-6f);
        float u2 = _random.Value;
        return MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Cos(2f * MathF.PI * u2);
    }

    private void NextPhase(Phase phase)
    {
        _phase = phase;
        _phaseFrame = 0;
    }

    private static WeaponItem? Record(string name) => WeaponManager.Instance?.Find(name);

    /// <summary>
    /// Relies on the digit keys following one another in the enum, so slot 1 is Alpha1; this holds
    /// up to 9, the value of MaxSlots.
    /// </summary>
    private static KeyCode SlotKey(int slot) => KeyCode.Alpha0 + slot;
}
