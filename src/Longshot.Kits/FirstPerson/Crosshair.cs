using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A plain crosshair at the centre of the screen (a UI image). Every frame it checks for an enemy under it
/// (a sphere cast along the view on <see cref="EnemyMask"/>, confirmed by a clear line of sight) and then runs
/// the tracking step: while the enemy stays under the wider tracking cast the crosshair slides onto its upper
/// body and, when the player is not turning, the view eases toward it. The game decides what counts as the
/// enemy (<see cref="EnemyResolver"/>) and whether the assisted aim may act (<see cref="AssistAllowed"/>).
/// Zooming or dying drops the tracked enemy. The crosshair turns red over an enemy and hides while a scope
/// fills the view; whatever the game hangs below it (a health label) stays.
/// </summary>
public sealed class Crosshair : Behaviour
{
    private static readonly Func<Transform, Transform?> Itself = static candidate => candidate;
    private static readonly Func<bool> Always = static () => true;
    private const float PlayerSearchInterval = 0.5f;

    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private Func<Transform, Transform?> _enemyResolver = Itself;
    private Func<bool> _assistAllowed = Always;
    private Image? _image;
    private RectTransform? _rect;
    private Camera? _camera;
    private FirstPersonLook? _look;
    private FirstPersonInput? _input;
    private Vector2 _targetPosition;
    private float _nextPlayerSearch = float.NegativeInfinity;

    /// <summary>The player; the one tagged "Player" when left unset.</summary>
    public PlayerEventHub? Player { get; set; }

    /// <summary>Layers the enemy check looks for.</summary>
    public int EnemyMask { get; set; } = FirstPersonLayers.Mask(FirstPersonLayers.Enemies);

    /// <summary>Radius of the enemy check's sphere cast.</summary>
    public float AssistRadius { get; set; } = 0.35f;

    /// <summary>Radius of the tracking step's sphere cast.</summary>
    public float TrackingRadius { get; set; } = 0.7f;

    /// <summary>Layers the tracking cast sees.</summary>
    public int TrackingMask { get; set; } = ~FirstPersonLayers.Mask(FirstPersonLayers.LocalPlayer);

    /// <summary>Whether the tracking step may slide the crosshair and turn the view.</summary>
    public bool AssistedTargeting { get; set; } = true;

    /// <summary>How fast the crosshair slides to its target (per second).</summary>
    public float SlideSpeed { get; set; } = 10f;

    /// <summary>How fast the view eases toward a tracked enemy (per second).</summary>
    public float TurnSpeed { get; set; } = 10f;

    /// <summary>Layers that can block the line of sight (all but triggers and the player by default).</summary>
    public int LineOfSightMask { get; set; } =
        ~(FirstPersonLayers.Mask(FirstPersonLayers.Triggers) | FirstPersonLayers.Mask(FirstPersonLayers.LocalPlayer));

    /// <summary>The line of sight holds when its first hit is on one of these layers.</summary>
    public int VisibleMask { get; set; } = FirstPersonLayers.Mask(FirstPersonLayers.Enemies);

    /// <summary>Hide the crosshair's own picture while the zoom is on (the scope has its reticle).</summary>
    public bool HideWhileZoomed { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color EnemyColor { get; set; } = new(1f, 0.25f, 0.2f);

    /// <summary>Turns what the enemy check found into the enemy to track (none to track nothing).</summary>
    public Func<Transform, Transform?> EnemyResolver
    {
        get => _enemyResolver;
        set => _enemyResolver = value ?? Itself;
    }

    /// <summary>Whether the assisted aim may act now (a player setting); always by default.</summary>
    public Func<bool> AssistAllowed
    {
        get => _assistAllowed;
        set => _assistAllowed = value ?? Always;
    }

    public Transform? TrackedEnemy { get; private set; }

    /// <summary>Raised after every enemy check with the tracked enemy it leaves (none when there is none).</summary>
    public event Action<Transform?>? EnemyChecked;

    /// <summary>The tracked enemy was under the tracking cast this frame.</summary>
    public bool IsTracking { get; private set; }

    /// <summary>Runs the enemy check now.</summary>
    public void CheckForEnemy()
    {
        if (_camera is null || Player is null || Player.Dead.Active) return;
        var eye = _camera.Transform;
        // A cast that meets nothing keeps the enemy tracked so far.
        if (Physics.SphereCast(eye.Position, AssistRadius, eye.Forward, out var hit, float.PositiveInfinity, EnemyMask,
                QueryTriggerInteraction.Ignore) && hit.Transform is { } candidate)
        {
            TrackedEnemy = InSight(eye.Position, candidate) ? EnemyResolver(candidate) : null;
        }
        EnemyChecked?.Invoke(TrackedEnemy);
    }

    /// <summary>Runs the tracking step now.</summary>
    public void TrackEnemy()
    {
        IsTracking = false;
        if (TrackedEnemy is null || _camera is null || Player is null || Player.Dead.Active) return;
        if (TrackedEnemy.Destroyed || Player.Zoom.Active)
        {
            TrackedEnemy = null;
            return;
        }
        var eye = _camera.Transform;
        var ray = new Ray(eye.Position, eye.Forward);
        int count = Physics.SphereCastNonAlloc(ray, TrackingRadius, _hits, float.PositiveInfinity, TrackingMask,
            QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            var collider = _hits[i].Collider;
            if (collider is null || !IsTrackedEnemy(collider.Transform)) continue;
            IsTracking = true;
            if (AssistedTargeting && AssistAllowed()) Assist(collider.Bounds);
            return;
        }
        TrackedEnemy = null;
    }

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _rect = GetComponent<RectTransform>();
        if (_image is not null && _image.Sprite is null) _image.Sprite = CrosshairArt.Sprite;
    }

    protected override void Update()
    {
        if (!ResolvePlayer()) return;
        _targetPosition = Vector2.Zero;
        CheckForEnemy();
        TrackEnemy();
        Slide();
        if (_image is null) return;
        _image.Color = TrackedEnemy is null ? NormalColor : EnemyColor;
        _image.Enabled = !(HideWhileZoomed && Player!.Zoom.Active);
    }

    private bool ResolvePlayer()
    {
        if (Player is null || Player.Destroyed)
        {
            // Look for the player now and then, not every frame, while there is none.
            float now = World.Clock.UnscaledTime;
            if (now < _nextPlayerSearch) return false;
            _nextPlayerSearch = now + PlayerSearchInterval;
            Player = GameObject.FindWithTag(FirstPersonRig.PlayerTag)?.GetComponent<PlayerEventHub>();
            _camera = null;
        }
        if (Player is null) return false;
        if (_camera is null)
        {
            _camera = Player.GetComponentInChildren<FirstPersonCamera>(includeInactive: true)?.GetComponent<Camera>();
            _look = Player.GetComponent<FirstPersonLook>();
            _input = Player.GetComponent<FirstPersonInput>();
        }
        return _camera is not null;
    }

    // A hit on the enemy itself or on a part the game counts as that enemy (a limb of a soldier).
    private bool IsTrackedEnemy(Transform hit) => hit == TrackedEnemy || EnemyResolver(hit) == TrackedEnemy;

    private bool InSight(Vector3 eye, Transform candidate) =>
        Physics.Linecast(eye, candidate.Position, out var hit, LineOfSightMask, QueryTriggerInteraction.Ignore)
        && hit.GameObject is { } blocker && (VisibleMask & (1 << blocker.Layer)) != 0;

    private void Assist(Bounds bounds)
    {
        var centre = bounds.Center;
        var aimPoint = new Vector3(centre.X, (centre.Y + bounds.Max.Y) * 0.5f, centre.Z);
        var viewport = _camera!.WorldToViewportPoint(aimPoint);
        if (viewport.Z > 0f && _rect?.ParentRect is { } parent)
        {
            var size = parent.Rect.Size;
            _targetPosition = new Vector2((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y);
        }

        bool turning = _input is not null
            && (_input.GetAxisRaw(FirstPersonInput.LookHorizontalAxis) != 0f || _input.GetAxisRaw(FirstPersonInput.LookVerticalAxis) != 0f);
        if (turning || _look is null) return;
        var toward = centre - _camera.Transform.Position;
        if (toward.X * toward.X + toward.Z * toward.Z < 1e-6f) return;
        float targetYaw = MathF.Atan2(toward.X, toward.Z) * MathUtil.Rad2Deg;
        float t = Math.Min(1f, World.Clock.DeltaTime * TurnSpeed);
        _look.Yaw += MathUtil.DeltaAngle(_look.Yaw, targetYaw) * t;
    }

    private void Slide()
    {
        if (_rect is null) return;
        float t = 1f - MathF.Exp(-SlideSpeed * World.Clock.DeltaTime);
        _rect.AnchoredPosition = Vector2.Lerp(_rect.AnchoredPosition, _targetPosition, t);
    }
}
