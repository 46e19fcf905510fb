using System.Collections;
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scheduling;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// Holds the player's weapons (every <see cref="FirstPersonWeapon"/> below the player, all put away at first)
/// and switches between them: the weapon in hand is put away, then the next one drawn, while the hub's
/// switch activity runs. Only carried weapons (those the inventory holds) can be drawn; new weapons are taken
/// in hand by <see cref="NewItemRule"/>. It also carries the hooks through which the game makes projectiles
/// and shell casings.
/// </summary>
public sealed class WeaponHandler : PlayerPart
{
    private static readonly Func<Template, Vector3, Quaternion, Transform?> InstantiateProjectile =
        static (template, position, rotation) => template.Instantiate(position, rotation).Transform;
    private static readonly Func<Template, Transform?> InstantiateShell = static template => template.Instantiate().Transform;
    private static readonly Action<Transform> DestroyShell = static shell => EngineObject.Destroy(shell.GameObject);

    private readonly List<FirstPersonWeapon> _weapons = new();
    private readonly Func<int, bool> _setWeapon;
    private readonly Func<string, bool> _setWeaponByName;
    private readonly Func<bool> _setNext;
    private readonly Func<bool> _setPrevious;
    private readonly Func<bool> _canAttack;
    private readonly Func<string> _currentName;
    private readonly Func<int> _currentIndex;
    private readonly Func<UnitBankType?> _currentType;
    private readonly Action _stopAttack;
    private readonly Action<UnitBank> _itemAdded;
    private Func<Template, Vector3, Quaternion, Transform?> _projectileSpawner = InstantiateProjectile;
    private Func<Template, Transform?> _shellSpawner = InstantiateShell;
    private Action<Transform> _shellDespawner = DestroyShell;
    private PlayerInventory? _inventory;
    private PlayerEventHub? _boundHub;
    private FirstPersonWeapon? _target;
    private Coroutine? _switching;

    public WeaponHandler()
    {
        _setWeapon = SetWeapon;
        _setWeaponByName = SetWeaponByName;
        _setNext = SetNextWeapon;
        _setPrevious = SetPreviousWeapon;
        _canAttack = CanAttack;
        _currentName = () => CurrentWeapon?.DisplayName ?? "";
        _currentIndex = () => CurrentIndex;
        _currentType = () => CurrentWeapon?.ItemType;
        _stopAttack = () => _boundHub?.Attack.Stop();
        _itemAdded = OnItemAdded;
    }

    public IReadOnlyList<FirstPersonWeapon> Weapons => _weapons;

    /// <summary>The weapon in hand (being drawn, ready, or being put away); none at first.</summary>
    public FirstPersonWeapon? CurrentWeapon { get; private set; }

    public int CurrentIndex => CurrentWeapon is null ? -1 : _weapons.IndexOf(CurrentWeapon);

    public WieldNewItems NewItemRule { get; set; } = WieldNewItems.WhenEmptyHanded;

    /// <summary>Makes the projectiles of a shot (template, fire position, fire rotation); by default a new object.</summary>
    public Func<Template, Vector3, Quaternion, Transform?> ProjectileSpawner
    {
        get => _projectileSpawner;
        set => _projectileSpawner = value ?? InstantiateProjectile;
    }

    /// <summary>Makes a shell casing; by default a new object.</summary>
    public Func<Template, Transform?> ShellSpawner
    {
        get => _shellSpawner;
        set => _shellSpawner = value ?? InstantiateShell;
    }

    /// <summary>Puts a spent casing away; by default destroys it.</summary>
    public Action<Transform> ShellDespawner
    {
        get => _shellDespawner;
        set => _shellDespawner = value ?? DestroyShell;
    }

    /// <summary>Whether the player holds this weapon (a weapon without an item type always counts as held).</summary>
    public bool IsCarried(FirstPersonWeapon weapon) =>
        weapon.ItemType is null || _inventory?.GetBank(weapon.ItemType) is not null;

    /// <summary>Draws the weapon at <paramref name="index"/>; true when it is in hand or on its way.</summary>
    public bool SetWeapon(int index)
    {
        if (index < 0 || index >= _weapons.Count) return false;
        var hub = Hub;
        if (hub is null || hub.Dead.Active || !IsActiveAndEnabled) return false;
        var weapon = _weapons[index];
        if (!IsCarried(weapon)) return false;
        if (_switching is null && CurrentWeapon == weapon) return true;
        _target = weapon;
        hub.Attack.Stop();
        hub.SwitchWeapon.Start();
        if (_switching is null)
        {
            // The routine's first step runs at once and may already finish (a weapon with no draw time).
            var routine = StartCoroutine(Switch());
            if (!routine.IsDone) _switching = routine;
        }
        return true;
    }

    public bool SetWeaponByName(string? name)
    {
        for (int i = 0; i < _weapons.Count; i++)
        {
            if (string.Equals(_weapons[i].DisplayName, name, StringComparison.Ordinal)) return SetWeapon(i);
        }
        return false;
    }

    public bool SetNextWeapon() => Cycle(+1);

    public bool SetPreviousWeapon() => Cycle(-1);

    /// <summary>Draws the <paramref name="slot"/>-th weapon the player carries (from 0, in weapon order).</summary>
    public bool TrySetCarriedWeapon(int slot)
    {
        if (slot < 0) return false;
        for (int i = 0; i < _weapons.Count; i++)
        {
            if (!IsCarried(_weapons[i])) continue;
            if (slot-- == 0) return SetWeapon(i);
        }
        return false;
    }

    protected override void Awake()
    {
        _inventory = GetComponentInParent<PlayerInventory>();
        GameObject.GetComponentsInChildren(_weapons, includeInactive: true);
        foreach (var weapon in _weapons) weapon.GameObject.SetActive(false);
        if (_weapons.Count == 0) Log.Warning($"WeaponHandler on '{Name}' found no weapons below it.");
    }

    protected override void OnEnable()
    {
        _boundHub = Hub;
        if (_boundHub is null) return;
        _boundHub.SetWeapon.Bind(_setWeapon);
        _boundHub.SetWeaponByName.Bind(_setWeaponByName);
        _boundHub.SetNextWeapon.Bind(_setNext);
        _boundHub.SetPreviousWeapon.Bind(_setPrevious);
        _boundHub.CurrentWeaponName.Bind(_currentName);
        _boundHub.CurrentWeaponIndex.Bind(_currentIndex);
        _boundHub.CurrentWeaponType.Bind(_currentType);
        _boundHub.Attack.AddStartCondition(_canAttack);
        _boundHub.Dead.Started += _stopAttack;
        if (_inventory is not null) _inventory.ItemAdded += _itemAdded;
    }

    protected override void OnDisable()
    {
        if (_inventory is not null) _inventory.ItemAdded -= _itemAdded;
        StopCoroutine(_switching);
        _switching = null;
        if (_boundHub is null) return;
        _boundHub.SetWeapon.Unbind(_setWeapon);
        _boundHub.SetWeaponByName.Unbind(_setWeaponByName);
        _boundHub.SetNextWeapon.Unbind(_setNext);
        _boundHub.SetPreviousWeapon.Unbind(_setPrevious);
        _boundHub.CurrentWeaponName.Unbind(_currentName);
        _boundHub.CurrentWeaponIndex.Unbind(_currentIndex);
        _boundHub.CurrentWeaponType.Unbind(_currentType);
        _boundHub.Attack.RemoveStartCondition(_canAttack);
        _boundHub.Dead.Started -= _stopAttack;
        _boundHub.SwitchWeapon.Stop();
        _boundHub = null;
    }

    // Puts the weapon in hand away, then draws the target. A new target may be set at any point; the
    // routine then turns to it (putting a half-drawn weapon away again, or drawing a half-lowered one back).
    private IEnumerator Switch()
    {
        while (true)
        {
            var target = _target;
            if (CurrentWeapon is { } current && current != target)
            {
                current.BeginHolster();
                while (!current.IsHolstered && _target != current) yield return null;
                if (_target == current) continue;
                current.GameObject.SetActive(false);
                CurrentWeapon = null;
            }
            if (target is not null)
            {
                if (CurrentWeapon != target)
                {
                    CurrentWeapon = target;
                    target.GameObject.SetActive(true);
                }
                target.BeginDraw();
                while (!target.IsReady && _target == target) yield return null;
            }
            if (_target == target) break;
        }
        _switching = null;
        _boundHub?.SwitchWeapon.Stop();
    }

    private bool Cycle(int direction)
    {
        int count = _weapons.Count;
        if (count == 0) return false;
        int from = _switching is not null && _target is not null ? _weapons.IndexOf(_target) : CurrentIndex;
        bool emptyHanded = from < 0;
        // Empty-handed, start just outside the list so every weapon is a candidate.
        if (emptyHanded) from = direction > 0 ? -1 : count;
        for (int step = 1; step <= count; step++)
        {
            int index = ((from + direction * step) % count + count) % count;
            if (!emptyHanded && index == from) return false;
            if (IsCarried(_weapons[index])) return SetWeapon(index);
        }
        return false;
    }

    private bool CanAttack()
    {
        var hub = _boundHub!;
        return !hub.Dead.Active && !hub.Reload.Active && !hub.SwitchWeapon.Active && CurrentWeapon is { IsReady: true };
    }

    private void OnItemAdded(UnitBank bank)
    {
        if (NewItemRule == WieldNewItems.Never) return;
        if (NewItemRule == WieldNewItems.WhenEmptyHanded && (CurrentWeapon is not null || _switching is not null)) return;
        for (int i = 0; i < _weapons.Count; i++)
        {
            if (_weapons[i].ItemType == bank.Type)
            {
                SetWeapon(i);
                return;
            }
        }
    }
}
