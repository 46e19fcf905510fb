namespace Longshot.Kits.FirstPerson;

/// <summary>
/// What the player carries: one bank per weapon (its loaded clip) and the spare ammunition per unit type.
/// The game extends it by overriding <see cref="TryGiveItem"/>, <see cref="TryRemoveUnits"/> and
/// <see cref="OnBankEmptied"/>. It answers the hub's add-item, deplete-ammunition and refill attempts and the
/// ammunition counts of the weapon in hand.
/// </summary>
public class PlayerInventory : PlayerPart
{
    private readonly List<UnitBank> _banks = new();
    private readonly Dictionary<UnitType, int> _spare = new();
    private readonly Func<ItemType, int, bool> _addItem;
    private readonly Func<bool> _depleteAmmo;
    private readonly Func<bool> _refill;
    private readonly Func<int> _ammoCount;
    private readonly Func<int> _spareCount;

    public PlayerInventory()
    {
        _addItem = TryGiveItem;
        _depleteAmmo = () => CurrentBank is { } bank && TryRemoveUnits(bank, 1);
        _refill = () => CurrentBank is { } bank && TryReload(bank);
        _ammoCount = () => CurrentBank?.Count ?? 0;
        _spareCount = () => CurrentBank is { } bank ? GetSpareCount(bank.Type.Unit) : 0;
    }

    /// <summary>Seconds after a clip runs dry before the automatic reload is tried.</summary>
    public float AutoReloadDelay { get; set; } = 0.3f;

    public IReadOnlyList<UnitBank> Banks => _banks;

    /// <summary>A weapon was added (not raised when only ammunition arrives).</summary>
    public event Action<UnitBank>? ItemAdded;

    /// <summary>The bank of the weapon in hand, as the hub names it.</summary>
    public UnitBank? CurrentBank => Hub?.CurrentWeaponType.Value is { } type ? GetBank(type) : null;

    public UnitBank? GetBank(UnitBankType? type)
    {
        if (type is null) return null;
        foreach (var bank in _banks)
        {
            if (bank.Type == type) return bank;
        }
        return null;
    }

    public UnitBank? FindBank(string? displayName)
    {
        foreach (var bank in _banks)
        {
            if (string.Equals(bank.Type.DisplayName, displayName, StringComparison.Ordinal)) return bank;
        }
        return null;
    }

    public bool HasItem(ItemType? type) => type switch
    {
        UnitBankType bank => GetBank(bank) is not null,
        UnitType unit => GetSpareCount(unit) > 0,
        _ => false,
    };

    public int GetSpareCount(UnitType? unit) => unit is not null && _spare.TryGetValue(unit, out int count) ? count : 0;

    /// <summary>
    /// Gives <paramref name="amount"/> items: spare units of an ammunition type, or weapons. A new weapon comes
    /// with a full clip; a weapon already carried brings one clip of spare units instead. An amount of 0 or
    /// less gives nothing. True when anything was given.
    /// </summary>
    public virtual bool TryGiveItem(ItemType? type, int amount)
    {
        if (type is null || amount <= 0) return false;
        if (type is UnitType unit) return TryGiveUnits(unit, amount);
        if (type is not UnitBankType bankType) return false;

        bool given = false;
        for (int i = 0; i < amount; i++)
        {
            if (GetBank(bankType) is null)
            {
                var bank = new UnitBank(bankType, bankType.NeedsAmmunition ? bankType.Capacity : 0);
                _banks.Add(bank);
                given = true;
                ItemAdded?.Invoke(bank);
            }
            else if (bankType.Unit is { } ammunition && TryGiveUnits(ammunition, bankType.Capacity))
            {
                given = true;
            }
        }
        return given;
    }

    /// <summary>Adds spare units; false for no unit type or an amount of 0 or less.</summary>
    public bool TryGiveUnits(UnitType? unit, int amount)
    {
        if (unit is null || amount <= 0) return false;
        _spare[unit] = (int)Math.Min((long)GetSpareCount(unit) + amount, int.MaxValue);
        return true;
    }

    /// <summary>
    /// Takes loaded rounds out of a clip; false (and nothing taken) when it holds fewer. A bank that needs no
    /// ammunition always gives. Whenever the clip is empty afterwards, <see cref="OnBankEmptied"/> runs.
    /// </summary>
    public virtual bool TryRemoveUnits(UnitBank bank, int amount)
    {
        if (amount <= 0 || !_banks.Contains(bank)) return false;
        if (!bank.NeedsAmmunition) return true;
        bool removed = bank.Count >= amount;
        if (removed) bank.Count -= amount;
        if (bank.Count == 0) OnBankEmptied(bank);
        return removed;
    }

    /// <summary>Fills a clip from the spare units; false when it is full, cannot reload or there is no spare.</summary>
    public bool TryReload(UnitBank bank)
    {
        if (!_banks.Contains(bank) || bank.IsFull || !bank.Type.Reloadable || bank.Type.Unit is not { } unit) return false;
        int spare = GetSpareCount(unit);
        if (spare <= 0) return false;
        int moved = Math.Min(bank.Capacity - bank.Count, spare);
        bank.Count += moved;
        _spare[unit] = spare - moved;
        return true;
    }

    /// <summary>A clip was left empty by a removal: by default the automatic reload is tried a moment later.</summary>
    protected virtual void OnBankEmptied(UnitBank bank) =>
        Scheduler.Delay(AutoReloadDelay, () => Hub?.AutoReload.Try(), owner: this);

    protected override void OnEnable()
    {
        var hub = Hub;
        if (hub is null) return;
        hub.AddItem.Bind(_addItem);
        hub.DepleteAmmo.Bind(_depleteAmmo);
        hub.RefillCurrentWeapon.Bind(_refill);
        hub.CurrentWeaponAmmoCount.Bind(_ammoCount);
        hub.CurrentWeaponSpareCount.Bind(_spareCount);
    }

    protected override void OnDisable()
    {
        var hub = Hub;
        if (hub is null) return;
        hub.AddItem.Unbind(_addItem);
        hub.DepleteAmmo.Unbind(_depleteAmmo);
        hub.RefillCurrentWeapon.Unbind(_refill);
        hub.CurrentWeaponAmmoCount.Unbind(_ammoCount);
        hub.CurrentWeaponSpareCount.Unbind(_spareCount);
    }
}
