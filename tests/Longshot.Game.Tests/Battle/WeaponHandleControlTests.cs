/*
 * Checks how WeaponHandleControl fills the player's inventory at the start of a battle and serves
 * the HUD afterwards, together with the thrown grenade and the reload pause. Tests first save what
 * they need in the archive, then call StartBattle, which builds the catalogue, a fake player and
 * the control and runs one frame. The inventory is filled in that frame, so archive values set
 * later do not affect it. The fake player records the items and units it is given, and those lists
 * are what most tests compare.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Tests.Battle.Fakes;
using Longshot.Game.Weapons;
using Longshot.Game.Battle.Weapons;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Battle;

public sealed class WeaponHandleControlTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private readonly ArchiveData _archive = ArchiveData.GetInstance();
    /// <summary>
    /// Both fields stay null until StartBattle has run, so a test must call it before touching the
    /// player or the control.
    /// </summary>
    private FakePlayer _player = null!;
    private WeaponHandleControl _control = null!;

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// Makes a catalogue record whose ammunition type is named after the weapon, such as "Grenade
    /// rounds". With typed false the weapon has no item type, which is the broken record the
    /// control must skip.
    /// </summary>
    private static WeaponItem Record(string name, int index, bool grenade = false, bool typed = true) =>
        new(name) { weaponIndex = index, isGrenade = grenade, type = typed ? new ItemType(name) : null, _bulletType = new ItemType(name + " rounds") };

    /// <summary>A catalogue of M9, M4A1, M24 (free), AK47, a record without a type, and the grenade; then the first frame.</summary>
    private void StartBattle(string ownership = "1110")
    {
        // One digit for each of the first four records: "1110" owns M9, M4A1 and M24 but not AK47.
        // It is saved, and the records are registered, before the WeaponManager that needs them is
        // added.
        Engine.Preferences.PlayerPrefs.SetString(WeaponManager.OwnershipKey, ownership);
        var records = new[] { Record("M9", 0), Record("M4A1", 1), Record("M24", 2), Record("AK47", 3), Record("Broken", 4, typed: false), Record("Grenade", 5, grenade: true) };
        foreach (var r in records) _t.World.Resources.Register(WeaponData.Folder + r.name, r);
        using (_t.World.BeginBuild())
        {
            new GameObject("Catalogue").AddComponent<WeaponManager>();
            _player = new GameObject(GameManager.PlayerName) { Tag = GameManager.PlayerName }.AddComponent<FakePlayer>();
            _control = new GameObject("GameManager").AddComponent<WeaponHandleControl>();
        }
        _t.Frames(1);
    }

    [Fact]
    public void The_inventory_gets_the_trial_the_last_used_and_then_every_record_in_order()
    {
        _archive.SetPlayerTryWeaponName("AK47");
        _archive.SetPlayerLastUsedWeaponName("M24");
        _archive.SetGrenadeNum(5);
        StartBattle();

        // The trial AK47 and the last used M24 come first, then the catalogue in order. AK47
        // appears again with 0 because it is not owned, and Broken is missing because it has no
        // type. A weapon may therefore be listed twice.
        Assert.Equal(new[]
        {
            ("AK47", 1), ("M24", 1), ("M9", 1), ("M4A1", 1), ("M24", 1), ("AK47", 0), ("Grenade", 1),
        }, _player.AddedItems);
        // Of the 5 grenades saved, one goes in as the item itself and the other 4 as its rounds.
        Assert.Equal(new[] { ("Grenade rounds", 4) }, _player.AddedUnits);
        // The saved trial name is used up by the start, while the WeaponManager still knows it for
        // this battle.
        Assert.Equal("", _archive.GetPlayerTryWeaponName());
        Assert.Equal("AK47", WeaponManager.Instance!.TryWeaponName());
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "Add Broken weapon Type"));
        Assert.True(_t.LogSink.Contains(LogLevel.Info, "Is add units success   true"));
    }

    [Fact]
    public void A_trial_name_of_null_is_ignored_and_stays_saved()
    {
        // This is the four-letter text "null", not a missing value. It must neither be given as a
        // weapon nor be cleared.
        _archive.SetPlayerTryWeaponName("null");
        StartBattle();

        Assert.Equal("null", _archive.GetPlayerTryWeaponName());
        Assert.Equal(("M9", 1), _player.AddedItems[0]);
    }

    /// <summary>
    /// With 0 grenades the last used grenade is not put first, its catalogue entry has amount 0 and
    /// no rounds are added. With 2 it comes first, and the stock splits into one item and one
    /// round.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_last_used_grenade_is_drawn_again_only_with_grenades_left(int grenades, bool added)
    {
        _archive.SetPlayerLastUsedWeaponName("Grenade");
        _archive.SetGrenadeNum(grenades);
        StartBattle();

        Assert.Equal(added, _player.AddedItems[0] == ("Grenade", 1));
        // Last picks the entry made in catalogue order, since the last used grenade may already
        // stand at the front of the list.
        Assert.Equal(grenades > 0 ? 1 : 0, _player.AddedItems.Last(i => i.Item == "Grenade").Amount);
        Assert.Equal(grenades > 1 ? new[] { ("Grenade rounds", grenades - 1) } : Array.Empty<(string, int)>(), _player.AddedUnits);
    }

    [Fact]
    public void A_thrown_grenade_takes_one_from_the_stock_and_blocks_the_attack_for_two_seconds()
    {
        var calls = new RecordingShell();
        // BattleShell.Current is shared by the whole process, so the earlier shell is kept here
        // and put back in the finally block even when a check fails. Otherwise later tests would
        // talk to this recorder.
        var previous = BattleShell.Current;
        BattleShell.Current = calls;
        try
        {
            _archive.SetGrenadeNum(3);
            StartBattle();
            // No frame runs after this, so the stock, the stopped attack and the sound must all be
            // dealt with as the component is added.
            new GameObject("Thrown grenade").AddComponent<GrenadeNumDeal>();

            Assert.Equal(2, _archive.GetGrenadeNum());
            Assert.Equal(1, _player.AttackActivity.StopCount);
            Assert.Equal(2f, _player.AttackActivity.BlockedFor);
            Assert.Contains(calls.Calls, c => c.StartsWith("sound Sound_FireInTheHole"));
        }
        finally
        {
            BattleShell.Current = previous;
        }
    }

    [Fact]
    public void The_zoom_toggles_and_announces_its_start_and_stop_once_each()
    {
        StartBattle();
        var announced = new List<bool>();
        // The listener joins after the start and before the first toggle, so the list holds only
        // what the two calls announce: on, then off.
        _services.Bus.AddEventListener<bool>(EventStringEnum.OnAWMZoomSelected, announced.Add);

        _control.OnAWMZoom();
        _control.OnAWMZoom();

        Assert.Equal(new[] { true, false }, announced);
    }

    [Fact]
    public void A_dead_player_cannot_switch_and_the_hud_reads_nothing()
    {
        StartBattle();
        _player.CurrentWeaponName = "M9";
        // The living player is checked first, to show that the empty name and the 0 below come
        // from the death and not from a HUD that never had anything to read.
        Assert.Equal(("M9", 20), (_control.GetCurrentWeaponName(), _control.GetCurrentWeaponItemAmmoClipCount()));
        Assert.True(_control.SetWeaponByName("M24"));

        _player.DeadActivity.Active = true;
        Assert.Equal(("", 0), (_control.GetCurrentWeaponName(), _control.GetCurrentWeaponItemAmmoClipCount()));
        Assert.False(_control.SetWeaponByName("M9"));
    }

    [Fact]
    public void The_hud_icon_follows_the_weapon_in_hand()
    {
        StartBattle();
        var icon = new Engine.UI.Sprite("M24 icon", new Engine.Rendering.Texture2D(4, 4));
        var m24 = WeaponManager.Instance!.Find("M24")!;
        // Only the M24 gets a picture, and the other records stay without one. That lets the M9
        // stand for a weapon that has no icon to show.
        m24.whiteGunSprite = icon;
        m24.type!.Icon = icon;

        // Nothing has been shown yet, so there is no earlier icon to fall back on.
        Assert.Null(_control.GetWeaponItemSprite());
        _player.CurrentWeaponName = "M24";
        Assert.Same(icon, _control.GetWeaponItemSprite());
        _player.CurrentWeaponName = "M9"; // no icon: the last one stays
        Assert.Same(icon, _control.GetWeaponItemSprite());
    }

    /// <summary>
    /// In these cases the pause grows by a second at each step: 0.3 s for an ordinary weapon, 1.3 s
    /// for a sniper rifle and 2.3 s when it is also zoomed.
    /// </summary>
    [Theory]
    // sniper, zoomed, the pause before the extra reload of an already empty clip
    [InlineData(false, false, 0.3f)]
    [InlineData(true, true, 2.3f)]
    [InlineData(true, false, 1.3f)]
    public void Taking_from_an_already_empty_clip_asks_for_a_reload_after_a_pause_of_the_weapon(bool sniper, bool zoomed, float pause) =>
        Assert.Equal(pause, EmptyClipReload.DelayForDryClip(sniper, zoomed));
}
