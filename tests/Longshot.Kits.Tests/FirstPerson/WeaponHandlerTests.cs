/*
 * Checks which weapon the handler puts in the player's hands as weapons are given, requested by
 * name, cycled or picked by slot. Weapons arrive through the inventory, requests go through the
 * hub or straight to the handler, and the outcome is read from the hub's current weapon and from
 * which weapon objects are active. A switch takes time, first to holster and then to draw, so the
 * tests let the clock run before they expect the new weapon.
 */
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class WeaponHandlerTests
{
    private readonly PlayerFixture _f = new();

    [Fact]
    public void The_first_weapon_given_is_drawn_and_later_ones_wait()
    {
        _f.Inventory.TryGiveItem(_f.Sniper, 1);
        _f.Inventory.TryGiveItem(_f.Rifle, 1);
        _f.T.Seconds(1f);

        Assert.Equal("Sniper", _f.Hub.CurrentWeaponName.Value);
        Assert.Same(_f.Sniper, _f.Hub.CurrentWeaponType.Value);
        Assert.True(_f.Weapon(_f.Sniper).GameObject.ActiveSelf);
        Assert.False(_f.Weapon(_f.Rifle).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(WieldNewItems.Always, "Rifle")]
    [InlineData(WieldNewItems.Never, "")]
    public void The_wield_rule_decides_what_a_new_weapon_does(WieldNewItems rule, string inHand)
    {
        // The rule is set before the first weapon is given. Under Never even that one stays
        // undrawn and the name remains empty; under Always the rifle replaces the sniper already
        // in hand.
        _f.Handler.NewItemRule = rule;
        _f.Inventory.TryGiveItem(_f.Sniper, 1);
        _f.T.Seconds(1f);
        _f.Inventory.TryGiveItem(_f.Rifle, 1);
        _f.T.Seconds(1f);
        Assert.Equal(rule == WieldNewItems.Never ? "" : inHand, _f.Hub.CurrentWeaponName.Value);
    }

    [Fact]
    public void Switching_puts_the_weapon_away_before_drawing_the_next_and_blocks_firing_meanwhile()
    {
        _f.Arm(_f.Sniper);
        _f.Inventory.TryGiveItem(_f.Rifle, 1);
        var sniper = _f.Weapon(_f.Sniper);
        var rifle = _f.Weapon(_f.Rifle);

        // Try only starts the switch. The sniper is still current at 0.2 s and gone at 0.3 s, when
        // the rifle becomes current but is not ready yet; by 0.55 s the rifle is ready, the switch
        // has ended and attacks can start again.
        Assert.True(_f.Hub.SetWeaponByName.Try("Rifle"));
        Assert.True(_f.Hub.SwitchWeapon.Active);
        Assert.False(_f.Hub.Attack.TryStart());
        _f.T.Seconds(0.2f); // the sniper's default holster time is 0.25 s
        Assert.Same(sniper, _f.Handler.CurrentWeapon);
        _f.T.Seconds(0.1f);
        Assert.Same(rifle, _f.Handler.CurrentWeapon);
        Assert.False(sniper.GameObject.ActiveSelf);
        Assert.False(rifle.IsReady);
        _f.T.Seconds(0.25f);
        Assert.True(rifle.IsReady);
        Assert.False(_f.Hub.SwitchWeapon.Active);
        Assert.True(_f.Hub.Attack.TryStart());
    }

    [Fact]
    public void Only_carried_weapons_can_be_drawn()
    {
        _f.Arm(_f.Rifle);
        Assert.False(_f.Hub.SetWeaponByName.Try("Sniper"));
        Assert.False(_f.Hub.SetWeaponByName.Try("Bazooka"));
        // An index beyond the known weapons is refused with false, not with an exception.
        Assert.False(_f.Hub.SetWeapon.Try(7));
        Assert.True(_f.Hub.SetWeaponByName.Try("Rifle")); // already in hand
        Assert.False(_f.Hub.SwitchWeapon.Active);
    }

    [Fact]
    public void Next_previous_and_slots_go_through_the_carried_weapons_in_order()
    {
        _f.Arm(_f.Rifle);
        _f.Inventory.TryGiveItem(_f.Shotgun, 1);

        // The order wraps around at both ends: with two weapons, next leads from rifle to shotgun
        // and back to rifle, and previous leads from rifle to shotgun again.
        Assert.True(_f.Hub.SetNextWeapon.Try());
        _f.T.Seconds(1f);
        Assert.Equal("Shotgun", _f.Hub.CurrentWeaponName.Value);
        Assert.True(_f.Hub.SetNextWeapon.Try());
        _f.T.Seconds(1f);
        Assert.Equal("Rifle", _f.Hub.CurrentWeaponName.Value);
        Assert.True(_f.Hub.SetPreviousWeapon.Try());
        _f.T.Seconds(1f);
        Assert.Equal("Shotgun", _f.Hub.CurrentWeaponName.Value);

        Assert.True(_f.Handler.TrySetCarriedWeapon(0));
        _f.T.Seconds(1f);
        Assert.Equal("Rifle", _f.Hub.CurrentWeaponName.Value);
        // Slots count from 0 over the carried weapons, so with two carried the highest valid slot
        // is 1.
        Assert.False(_f.Handler.TrySetCarriedWeapon(2));
    }

    [Fact]
    public void Empty_handed_the_previous_weapon_is_the_last_one_carried()
    {
        _f.Handler.NewItemRule = WieldNewItems.Never;
        _f.Inventory.TryGiveItem(_f.Rifle, 1);
        // Nothing is in hand, so there is no current weapon to step back from, yet the request
        // succeeds.
        Assert.True(_f.Hub.SetPreviousWeapon.Try());
        _f.T.Seconds(1f);
        Assert.Equal("Rifle", _f.Hub.CurrentWeaponName.Value);
    }

    [Fact]
    public void Changing_the_target_mid_switch_ends_with_the_last_choice()
    {
        _f.Arm(_f.Rifle);
        _f.Inventory.TryGiveItem(_f.Sniper, 1);
        _f.Inventory.TryGiveItem(_f.Shotgun, 1);

        _f.Hub.SetWeaponByName.Try("Sniper");
        // The short waits make the later requests arrive while the first switch is still running.
        // The final target is the rifle, the weapon the switching began with, so the handler must
        // also be able to turn back to it.
        _f.T.Seconds(0.15f);
        _f.Hub.SetWeaponByName.Try("Shotgun");
        _f.T.Seconds(0.1f);
        _f.Hub.SetWeaponByName.Try("Rifle");
        _f.T.Seconds(1.5f);

        Assert.Equal("Rifle", _f.Hub.CurrentWeaponName.Value);
        // Exactly one active object shows that no weapon passed over on the way was left drawn.
        Assert.Equal(1, _f.Handler.Weapons.Count(w => w.GameObject.ActiveSelf));
        Assert.False(_f.Hub.SwitchWeapon.Active);
    }
}
