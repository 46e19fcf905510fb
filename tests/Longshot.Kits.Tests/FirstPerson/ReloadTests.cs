/*
 * Checks the Reload activity on the hub together with the inventory behind it. A test arms a
 * weapon, takes rounds out of its clip, starts the reload and lets time pass. The spare rounds
 * move when the reload completes, not when it starts, so cutting it short costs nothing.
 */
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class ReloadTests
{
    private readonly PlayerFixture _f = new();

    [Fact]
    public void A_reload_takes_the_weapon_reload_time_and_then_moves_spare_rounds_into_the_clip()
    {
        _f.Arm(_f.Rifle, spare: 12);
        var bank = _f.Bank(_f.Rifle);
        _f.Inventory.TryRemoveUnits(bank, 3);

        Assert.True(_f.Hub.Reload.TryStart());
        // The attack is locked out for as long as the weapon is being reloaded.
        Assert.False(_f.Hub.Attack.TryStart());
        _f.T.Seconds(0.95f);
        // Just before the end all 12 spares are still there; 0.1 s later 3 of them have moved,
        // giving 5 and 9.
        Assert.Equal((2, 12), (bank.Count, _f.Inventory.GetSpareCount(_f.Rounds)));
        _f.T.Seconds(0.1f);
        Assert.False(_f.Hub.Reload.Active);
        Assert.Equal((5, 9), (bank.Count, _f.Inventory.GetSpareCount(_f.Rounds)));
    }

    [Theory]
    [InlineData(0, 12, true)] // full clip
    [InlineData(2, 0, false)] // no spare rounds
    public void A_reload_is_refused_with_a_full_clip_or_nothing_to_load(int taken, int spare, bool full)
    {
        _f.Arm(_f.Rifle, spare);
        _f.Inventory.TryRemoveUnits(_f.Bank(_f.Rifle), taken);
        // Confirms that each row is refused for its own reason: a full clip in one, a lack of
        // spares in the other.
        Assert.Equal(full, _f.Bank(_f.Rifle).IsFull);
        Assert.False(_f.Hub.Reload.TryStart());
        Assert.False(_f.Hub.AutoReload.Try());
    }

    [Fact]
    public void Switching_weapons_cuts_a_reload_short_with_nothing_moved()
    {
        _f.Arm(_f.Rifle, spare: 12);
        _f.Inventory.TryGiveItem(_f.Sniper, 1);
        var bank = _f.Bank(_f.Rifle);
        _f.Inventory.TryRemoveUnits(bank, 4);
        _f.Hub.Reload.TryStart();
        _f.T.Seconds(0.5f);

        Assert.True(_f.Hub.SetWeaponByName.Try("Sniper"));
        Assert.False(_f.Hub.Reload.Active);
        // Waits well beyond the rifle's reload time to show that the stopped reload does not
        // deliver its rounds late.
        _f.T.Seconds(2f);
        Assert.Equal((1, 12), (bank.Count, _f.Inventory.GetSpareCount(_f.Rounds)));
    }

    [Fact]
    public void Firing_the_last_round_reloads_by_itself_and_the_trigger_then_fires_again()
    {
        _f.Arm(_f.Rifle, spare: 5);
        _f.Held.Add(FirstPersonInput.AttackButton);
        // Long enough for the held trigger to empty the clip of 5, and no sixth shot can follow
        // from it.
        _f.T.Seconds(0.45f);
        Assert.Equal(5, _f.Projectiles.Count);

        _f.T.Seconds(0.3f);
        Assert.True(_f.Hub.Reload.Active);
        _f.T.Seconds(1.1f);
        Assert.False(_f.Hub.Reload.Active);
        // The trigger was never released, so the refilled clip is fired without a new press.
        Assert.True(_f.Projectiles.Count > 5);
    }
}
