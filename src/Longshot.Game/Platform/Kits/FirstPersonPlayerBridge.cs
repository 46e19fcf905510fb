using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Physics;
using Longshot.Kits.FirstPerson;
using Longshot.Game.Weapons;
using KitItemType = Longshot.Kits.FirstPerson.ItemType;

using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// On the first-person player: the battle's view of the kit's hub, damage handler, input and camera shake.
/// Items the battle names by display name are matched with the weapons the player's weapon handler holds.
/// </summary>
public sealed class FirstPersonPlayerBridge : Behaviour, IPlayerEventHub, IPlayerDamageHandler, IPlayerInput, ICameraShake
{
    private PlayerEventHub _hub = null!;
    private PlayerDamageHandler? _damage;
    private FirstPersonInput? _input;
    private CameraShake? _shake;
    private WeaponHandler? _weapons;
    private HubActivityAdapter _dead = null!;
    private HubActivityAdapter _attack = null!;
    private HubActivityAdapter _reload = null!;
    private HubActivityAdapter _zoom = null!;

    /// <summary>
    /// Radius of the hit sphere at the player's eyes: head and shoulders, a little wider than the body so that
    /// a soldier's line of sight meets it before the body.
    /// </summary>
    public const float HeadRadius = 0.42f;

    /// <summary>The kit's hub of this player.</summary>
    public PlayerEventHub Hub => _hub;

    /// <summary>
    /// A hit sphere at the eyes: what soldiers look and shoot at, since a player behind a parapet shows little
    /// more than his head and shoulders.
    /// </summary>
    public Transform? HeadHitbox { get; private set; }

    public bool IsFirstPerson
    {
        get => _hub.IsFirstPerson.Value;
        set => _hub.IsFirstPerson.Value = value;
    }

    public float Health => _hub.Health.Value;

    public int CurrentWeaponAmmoCount => _hub.CurrentWeaponAmmoCount.Value;

    public int CurrentWeaponClipCount => _hub.CurrentWeaponSpareCount.Value;

    public string CurrentWeaponName => _hub.CurrentWeaponName.Value;

    public IPlayerActivity Dead => _dead;

    public IPlayerActivity Attack => _attack;

    public IPlayerActivity Reload => _reload;

    public IPlayerActivity? Zoom => _zoom;

    public float CurrentHealth
    {
        get => _damage?.CurrentHealth ?? 0f;
        set
        {
            if (_damage is not null) _damage.CurrentHealth = value;
        }
    }

    public bool AllowGameplayInput
    {
        get => _input?.AllowGameplayInput ?? false;
        set
        {
            if (_input is not null) _input.AllowGameplayInput = value;
        }
    }

    public Vector2 LookSensitivity
    {
        get => _input?.LookSensitivity ?? Vector2.One;
        set
        {
            if (_input is not null) _input.LookSensitivity = value;
        }
    }

    protected override void Awake()
    {
        _hub = GetComponent<PlayerEventHub>() ?? GameObject.AddComponent<PlayerEventHub>();
        _damage = GetComponent<PlayerDamageHandler>();
        _input = GetComponent<FirstPersonInput>();
        _shake = GetComponentInChildren<CameraShake>(includeInactive: true);
        _weapons = GetComponent<WeaponHandler>();
        _dead = new HubActivityAdapter(_hub.Dead);
        _attack = new HubActivityAdapter(_hub.Attack);
        _reload = new HubActivityAdapter(_hub.Reload);
        _zoom = new HubActivityAdapter(_hub.Zoom);
        if (_damage is null || _input is null || _weapons is null)
        {
            Log.Error($"The player '{Name}' lacks a part of the first-person kit (damage, input or weapons).");
            return;
        }
        AddHeadHitbox();
    }

    protected override void Start() => GraphicsSettings.ApplyFieldOfView();

    protected override void OnEnable() => _hub.Fired.Received += CountShot;

    protected override void OnDisable() => _hub.Fired.Received -= CountShot;

    public bool TryAutoReload() => _hub.AutoReload.Try();

    /// <summary>A weapon the player did not hold comes with its clip full and the record's spare rounds.</summary>
    public bool TryAddItem(ItemType type, int amount)
    {
        if (KitType(type.DisplayName, weapon: true) is not UnitBankType kit) return false;
        bool isNew = GetComponent<PlayerInventory>()?.GetBank(kit) is null;
        if (!_hub.AddItem.Try(kit, amount)) return false;
        int spare = WeaponManager.Instance?.Find(type.DisplayName)?.stats.spare ?? 0;
        if (isNew && spare > 0 && kit.Unit is { } unit) _hub.AddItem.Try(unit, spare);
        return true;
    }

    public bool TryAddUnits(ItemType unitType, int amount) =>
        KitType(unitType.DisplayName, weapon: false) is { } kit && _hub.AddItem.Try(kit, amount);

    public bool TrySetWeaponByName(string weaponName) => _hub.SetWeaponByName.Try(weaponName);

    public void Damage(float amount) => _damage?.Damage(amount);

    public void Shake(float strength) => _shake?.Shake(strength);

    private void AddHeadHitbox()
    {
        var eyes = GetComponentInChildren<FirstPersonCamera>(includeInactive: true)?.Transform;
        if (eyes is null) return;
        var head = new GameObject("HeadHitbox", eyes) { Layer = GameObject.Layer };
        var sphere = head.AddComponent<SphereCollider>();
        sphere.Radius = HeadRadius;
        Physics.IgnoreCollision(GetComponent<CharacterController>(), sphere);
        HeadHitbox = head.Transform;
    }

    private static void CountShot() => Battle.BattleStatistics.Current.CountPlayerShot();

    // The kit knows weapons and rounds by its own types; the player's weapons carry them.
    private ItemType? KitType(string displayName, bool weapon)
    {
        if (_weapons is null) return null;
        foreach (var held in _weapons.Weapons)
        {
            if (held.ItemType is not { } bank) continue;
            if (weapon && bank.DisplayName == displayName) return bank;
            if (!weapon && bank.Unit is { } unit && unit.DisplayName == displayName) return unit;
        }
        Log.Warning($"The player has no {(weapon ? "weapon" : "ammunition")} called \"{displayName}\".");
        return null;
    }
}
