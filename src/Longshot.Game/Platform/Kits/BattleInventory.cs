using Longshot.Kits.FirstPerson;
using Longshot.Game.Battle.Weapons;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// The player's inventory in a battle: an emptied clip is reloaded on the battle's timing (a sniper rifle
/// closes its scope first), and taking from a clip that was already empty asks for a reload once more.
/// </summary>
public sealed class BattleInventory : PlayerInventory
{
    private readonly Action<float, Action> _schedule;
    private readonly Action _autoReload;
    private bool _emptiedByRemoval;

    public BattleInventory()
    {
        _schedule = (seconds, action) => Scheduler.Delay(seconds, action, owner: this);
        _autoReload = () => Hub?.AutoReload.Try();
    }

    public override bool TryRemoveUnits(UnitBank bank, int amount)
    {
        if (!bank.NeedsAmmunition) return base.TryRemoveUnits(bank, amount);
        int before = bank.Count;
        _emptiedByRemoval = true;
        bool removed = base.TryRemoveUnits(bank, amount);
        _emptiedByRemoval = false;
        EmptyClipReload.OnRoundsRemoved(before, bank.Count, _schedule, _autoReload);
        return removed;
    }

    // The battle's rule above schedules the reload; the kit's own delay would be a second request.
    protected override void OnBankEmptied(UnitBank bank)
    {
        if (!_emptiedByRemoval) base.OnBankEmptied(bank);
    }
}
