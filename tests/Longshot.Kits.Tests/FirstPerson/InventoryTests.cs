/*
 * Checks the inventory's bookkeeping, which keeps rounds in two places: loaded in the UnitBank of
 * each weapon, and spare in a count per unit type. Giving a weapon creates its bank, giving units
 * raises the spare count, firing takes from the bank, and reloading moves spare rounds into it.
 * Most tests call the inventory directly and compare loaded and spare as a pair; the later ones go
 * through the hub and let time pass. The fixture's rifle holds 5 rounds and its sniper 3.
 */
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class InventoryTests
{
    private readonly PlayerFixture _f = new();

    private PlayerInventory Inventory => _f.Inventory;

    [Fact]
    public void A_new_weapon_comes_with_a_full_clip_and_a_second_one_brings_a_clip_of_spare_rounds()
    {
        var added = new List<UnitBank>();
        Inventory.ItemAdded += added.Add;

        Assert.True(_f.Hub.AddItem.Try(_f.Rifle, 1));
        var bank = _f.Bank(_f.Rifle);
        Assert.Equal((5, 0), (bank.Count, Inventory.GetSpareCount(_f.Rounds)));

        // The bank for the rifle exists already, so no second one is made and ItemAdded stays
        // silent; the new weapon's 5 rounds become spares.
        Assert.True(Inventory.TryGiveItem(_f.Rifle, 1));
        Assert.Equal((5, 5), (bank.Count, Inventory.GetSpareCount(_f.Rounds)));
        Assert.Single(added);
        Assert.Single(Inventory.Banks);
        Assert.Same(bank, Inventory.FindBank("Rifle"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void An_amount_of_zero_or_less_gives_nothing(int amount)
    {
        Assert.False(Inventory.TryGiveItem(_f.Rifle, amount));
        Assert.False(Inventory.TryGiveItem(_f.Rounds, amount));
        Assert.False(Inventory.TryGiveUnits(_f.Rounds, amount));
        // The refusal comes before anything is stored, so not even an empty bank is left behind.
        Assert.Empty(Inventory.Banks);
        Assert.Equal(0, Inventory.GetSpareCount(_f.Rounds));
        Assert.False(Inventory.HasItem(_f.Rifle));
    }

    [Fact]
    public void Units_given_as_items_or_units_add_up_per_unit_type()
    {
        Assert.True(_f.Hub.AddItem.Try(_f.Rounds, 7));
        Assert.True(Inventory.TryGiveUnits(_f.Rounds, 3));
        Assert.True(Inventory.TryGiveUnits(_f.SniperRounds, 2));
        // Both routes feed one count, 7 + 3 = 10, and the sniper rounds stay apart under their own
        // type.
        Assert.Equal(10, Inventory.GetSpareCount(_f.Rounds));
        Assert.Equal(2, Inventory.GetSpareCount(_f.SniperRounds));
        Assert.False(Inventory.TryGiveUnits(null, 5));
    }

    [Theory]
    // loaded, spare, rounds taken -> answer, loaded after
    [InlineData(5, 0, 1, true, 4)]
    [InlineData(1, 0, 1, true, 0)]
    [InlineData(0, 9, 1, false, 0)]
    [InlineData(2, 0, 3, false, 2)]
    public void Removing_rounds_takes_them_from_the_clip_only(int loaded, int spare, int taken, bool answer, int after)
    {
        Inventory.TryGiveItem(_f.Rifle, 1);
        var bank = _f.Bank(_f.Rifle);
        // A new rifle comes with 5 rounds, so taking 5 - loaded leaves the wanted number: for
        // loaded 2 it takes 3.
        Inventory.TryRemoveUnits(bank, 5 - loaded);
        Inventory.TryGiveUnits(_f.Rounds, spare);

        // Removal is all or nothing: asking for 3 of 2 rounds fails and leaves both. An empty clip
        // does not draw on the spares either.
        Assert.Equal(answer, Inventory.TryRemoveUnits(bank, taken));
        Assert.Equal(after, bank.Count);
        Assert.Equal(spare, Inventory.GetSpareCount(_f.Rounds));
    }

    [Theory]
    // loaded, spare -> answer, loaded and spare after
    [InlineData(0, 12, true, 5, 7)]
    [InlineData(3, 1, true, 4, 0)]
    [InlineData(5, 10, false, 5, 10)]
    [InlineData(2, 0, false, 2, 0)]
    public void Reloading_fills_the_clip_from_the_spare_rounds(int loaded, int spare, bool answer, int loadedAfter, int spareAfter)
    {
        Inventory.TryGiveItem(_f.Rifle, 1);
        var bank = _f.Bank(_f.Rifle);
        Inventory.TryRemoveUnits(bank, 5 - loaded);
        Inventory.TryGiveUnits(_f.Rounds, spare);

        // The smaller of the free room and the spares moves across: with 0 loaded and 12 spare 5
        // move, with 3 loaded and 1 spare just 1 does. No time passes here, so the delayed reload
        // after emptying a clip cannot interfere.
        Assert.Equal(answer, Inventory.TryReload(bank));
        Assert.Equal((loadedAfter, spareAfter), (bank.Count, Inventory.GetSpareCount(_f.Rounds)));
    }

    [Fact]
    public void A_weapon_without_ammunition_never_runs_dry()
    {
        // Without a unit type there is nothing to count: removing always succeeds, the bank reads
        // as full, and so a reload is refused.
        var knife = new UnitBankType("Knife", null, 0);
        Inventory.TryGiveItem(knife, 1);
        var bank = Inventory.GetBank(knife)!;

        for (int i = 0; i < 3; i++) Assert.True(Inventory.TryRemoveUnits(bank, 1));
        Assert.True(bank.IsFull);
        Assert.False(Inventory.TryReload(bank));
    }

    [Fact]
    public void A_grenade_stock_is_one_in_hand_and_the_rest_spare()
    {
        var grenadeUnit = new UnitType("Grenade round");
        var grenade = new UnitBankType("Grenade", grenadeUnit, 1);
        // The grenade given afterwards brings its own round, so the 4 spares stay untouched.
        Inventory.TryGiveUnits(grenadeUnit, 4);
        Inventory.TryGiveItem(grenade, 1);
        var bank = Inventory.GetBank(grenade)!;
        Assert.Equal((1, 4), (bank.Count, Inventory.GetSpareCount(grenadeUnit)));

        // Throwing empties the clip of one and the reload refills it from the stock, so 4 spares
        // become 3.
        Assert.True(Inventory.TryRemoveUnits(bank, 1));
        Assert.True(Inventory.TryReload(bank));
        Assert.Equal((1, 3), (bank.Count, Inventory.GetSpareCount(grenadeUnit)));
    }

    [Fact]
    public void The_hub_reports_the_rounds_of_the_weapon_in_hand()
    {
        _f.Arm(_f.Sniper, spare: 9);
        Assert.Equal(3, _f.Hub.CurrentWeaponAmmoCount.Value);
        Assert.Equal(9, _f.Hub.CurrentWeaponSpareCount.Value);

        // Takes one round from the weapon in hand, which the hub's count shows at once.
        Assert.True(_f.Hub.DepleteAmmo.Try());
        Assert.Equal(2, _f.Hub.CurrentWeaponAmmoCount.Value);
    }

    [Fact]
    public void Emptying_the_clip_and_pulling_on_an_empty_clip_both_ask_for_a_reload()
    {
        // The kind of inventory is fixed when the player is built, so this test needs a fixture of
        // its own.
        var f = new PlayerFixture(fixture => FirstPersonRig.Player<CountingInventory>("Player", fixture.Weapons()));
        var inventory = (CountingInventory)f.Inventory;
        f.Arm(f.Sniper, spare: 6);
        var bank = f.Bank(f.Sniper);

        inventory.TryRemoveUnits(bank, 2);
        Assert.Empty(inventory.Emptied);
        inventory.TryRemoveUnits(bank, 1);
        Assert.False(inventory.TryRemoveUnits(bank, 1));
        // The first entry comes from taking the last round, the second from the refused pull on
        // the empty clip. Leaving one round in the clip reported nothing.
        Assert.Equal(new[] { bank, bank }, inventory.Emptied);
    }

    [Fact]
    public void By_default_an_empty_clip_reloads_by_itself_a_moment_later()
    {
        _f.Arm(_f.Sniper, spare: 6);
        var bank = _f.Bank(_f.Sniper);
        Inventory.TryRemoveUnits(bank, 3);

        // Nothing has started after 0.25 s but the reload is running after 0.35 s, so the delay
        // lies between the two.
        _f.T.Seconds(0.25f);
        Assert.False(_f.Hub.Reload.Active);
        _f.T.Seconds(0.1f);
        Assert.True(_f.Hub.Reload.Active);
        _f.T.Seconds(2f);
        // Only 3 of the 6 spares fit the sniper's clip, so 3 remain.
        Assert.Equal((3, 3), (bank.Count, Inventory.GetSpareCount(_f.SniperRounds)));
    }

    /// <summary>An inventory that records when a clip is left empty instead of reloading.</summary>
    private sealed class CountingInventory : PlayerInventory
    {
        public List<UnitBank> Emptied { get; } = new();

        /// <summary>
        /// The base method is left out on purpose of the record: no automatic reload follows, and
        /// just the request is noted.
        /// </summary>
        protected override void OnBankEmptied(UnitBank bank) => Emptied.Add(bank);
    }
}
