using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Platform;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Battle.Fakes;

/// <summary>The first-person player as the battle sees it, keeping a record of what it was asked.</summary>
public sealed class FakePlayer : Behaviour, IPlayerEventHub, IPlayerDamageHandler, IPlayerInput, ICameraShake
{
    public bool IsFirstPerson { get; set; }

    public float Health => CurrentHealth;

    public float CurrentHealth { get; set; } = 100f;

    public int CurrentWeaponAmmoCount { get; set; } = 5;

    public int CurrentWeaponClipCount { get; set; } = 20;

    public string CurrentWeaponName { get; set; } = "";

    public FakeActivity DeadActivity { get; } = new();

    public FakeActivity AttackActivity { get; } = new();

    public FakeActivity ReloadActivity { get; } = new();

    public FakeActivity? ZoomActivity { get; set; } = new();

    public IPlayerActivity Dead => DeadActivity;

    public IPlayerActivity Attack => AttackActivity;

    public IPlayerActivity Reload => ReloadActivity;

    public IPlayerActivity? Zoom => ZoomActivity;

    public bool AllowGameplayInput { get; set; } = true;

    public Vector2 LookSensitivity { get; set; }

    /// <summary>Every add-item attempt, in order: (display name, amount).</summary>
    public List<(string Item, int Amount)> AddedItems { get; } = new();

    public List<(string Unit, int Amount)> AddedUnits { get; } = new();

    public List<string> WeaponsSet { get; } = new();

    /// <summary>Game times of the automatic reload attempts.</summary>
    public List<float> AutoReloads { get; } = new();

    public List<float> Shakes { get; } = new();

    public bool TryAutoReload()
    {
        AutoReloads.Add(Engine.Timing.Time.TimeSinceStart);
        return true;
    }

    public bool TryAddItem(ItemType type, int amount)
    {
        AddedItems.Add((type.DisplayName, amount));
        return true;
    }

    public bool TryAddUnits(ItemType unitType, int amount)
    {
        AddedUnits.Add((unitType.DisplayName, amount));
        return true;
    }

    public bool TrySetWeaponByName(string weaponName)
    {
        WeaponsSet.Add(weaponName);
        CurrentWeaponName = weaponName;
        return true;
    }

    public void Damage(float amount)
    {
        CurrentHealth = MathF.Max(0f, CurrentHealth - amount);
        if (CurrentHealth <= 0f) DeadActivity.Active = true;
    }

    public void Shake(float strength) => Shakes.Add(strength);
}
