/*
 * Checks the weapon choice opened during a battle: which weapons count as usable, their order and
 * tint, what equipping changes and what closes the window. Each test builds its own HudFixture,
 * opens the choice through the change-weapon button and reads it from the static instance. Weapons
 * are compared by name, and equipping is called straight on the item views. Only the background
 * test sends a click to a screen point.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Scripting;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Weapons;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Tests.Windows.Hud;

public sealed class WeaponChooseInGameTests
{
    private static WeaponChooseInGame Open(HudFixture f)
    {
        f.Click(GamePlane.ChangeWeaponButtonName);
        return WeaponChooseInGame.instance!;
    }

    private static string[] Names(IEnumerable<WeaponItem> weapons) => weapons.Select(w => w.name).ToArray();

    /// <summary>
    /// Single throws when no view, or more than one, shows the weapon, so each lookup also proves
    /// that it is listed once.
    /// </summary>
    private static WeaponChooseItemInGame View(WeaponChooseInGame choice, string weapon) =>
        choice.ItemViews.Single(v => v.CurrentItem?.name == weapon);

    /// <summary>
    /// Ownership alone does not decide about the grenade. With "10000" and no grenades it stands
    /// last among the others, while two grenades move it behind the M9 among the usable ones.
    /// </summary>
    [Theory]
    [InlineData("10000", 0, "M9", "AWM AK47 M4A1 Grenade")]
    [InlineData("10000", 2, "M9 Grenade", "AWM AK47 M4A1")]
    [InlineData("11010", 1, "M9 M4A1 AWM Grenade", "AK47")]
    public void Usable_weapons_come_first_in_catalogue_order_and_the_others_greyed_from_the_dearest(string ownership, int grenades,
        string usable, string others)
    {
        using var f = new HudFixture(ownership, grenades);
        var choice = Open(f);

        Assert.Equal(usable.Split(' '), Names(choice.OwnedWeapons));
        Assert.Equal(others.Split(' '), Names(choice.UnownedWeapons));
        foreach (var view in choice.ItemViews)
        {
            // The view's grid and tint are both derived from membership in OwnedWeapons, so a view
            // placed in one group but coloured like the other fails.
            bool isUsable = choice.OwnedWeapons.Contains(view.CurrentItem!);
            string grid = isUsable ? WeaponChooseInGame.OwnedGridName : WeaponChooseInGame.UnownedGridName;
            Assert.Equal(grid, view.Transform.Parent!.Name);
            var tint = isUsable ? Color.White : view._unOwnedColor;
            Assert.Equal(tint, GameUtility.FindDeepChild<Image>(view.Transform, WeaponChooseItemInGame.IconName)!.Color);
            Assert.Equal(tint, GameUtility.FindDeepChild<Text>(view.Transform, WeaponChooseItemInGame.NameTextName)!.Color);
        }
    }

    [Fact]
    public void Equipping_an_owned_rifle_draws_it_remembers_it_and_closes_the_choice()
    {
        using var f = new HudFixture("11000");
        var choice = Open(f);
        // ToArray keeps a snapshot of the views, so the comparison after reopening would notice
        // new or reordered ones.
        var views = choice.ItemViews.ToArray();

        View(choice, "AK47").OnClickEquipBuy(false); // not owned: nothing
        Assert.True(choice.GameObject.ActiveSelf);
        View(choice, HudFixture.Rifle).OnClickEquipBuy(false);

        // The single entry also proves that the earlier press on the AK47 set no weapon.
        Assert.Equal(new[] { HudFixture.Rifle }, f.Battle.Player.WeaponsSet);
        Assert.Equal(HudFixture.Rifle, ArchiveData.GetInstance().GetPlayerLastUsedWeaponName());
        Assert.False(choice.GameObject.ActiveSelf);

        // Opened again, the same views are handed out.
        Open(f);
        Assert.Equal(views, choice.ItemViews);
    }

    [Fact]
    public void The_battles_trial_weapon_is_usable_but_not_remembered_for_the_next_battle()
    {
        using var f = new HudFixture("10000");
        // Ownership "10000" alone would leave the AK47 among the unusable weapons; naming it as
        // the trial weapon before the choice opens is what makes it usable.
        WeaponManager.Instance!.SetTryWeaponName("AK47");
        var choice = Open(f);

        var trial = View(choice, "AK47");
        Assert.True(trial.IsOwnedWeapon);
        trial.OnClickEquipBuy(false);

        Assert.Equal(new[] { "AK47" }, f.Battle.Player.WeaponsSet);
        Assert.Equal("", ArchiveData.GetInstance().GetPlayerLastUsedWeaponName());
        Assert.False(choice.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_dimmed_background_closes_the_choice_and_one_on_its_panel_does_not()
    {
        using var f = new HudFixture();
        var choice = Open(f);
        f.Frames();

        f.Battle.T.Host.Click("Panel_Weapons");
        Assert.True(choice.GameObject.ActiveSelf);
        // The point (8, 8) lies close to a corner of the screen, away from the weapon panel
        // clicked before.
        Press(f, new Vector2(8f, 8f));
        Assert.False(choice.GameObject.ActiveSelf);
    }

    private static void Press(HudFixture f, Vector2 screenPoint)
    {
        var click = new ClickSequence(screenPoint);
        // A click takes several steps. Each one is fed to the input and needs a frame of its own,
        // so that the UI handles it before the next replaces it.
        while (!click.IsDone)
        {
            click.Advance(f.Battle.T.World.Input);
            f.Frames();
        }
    }
}
