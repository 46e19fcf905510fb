/*
 * Checks how the weapon catalogue builds itself from registered records, how ownership travels
 * through a saved string in PlayerPrefs, and how the JSON record reader treats damaged or extreme
 * input. The catalogue tests put preferences and records in place first and only then call
 * StartCatalogue, because the component reads both as it starts. The reader tests skip the
 * catalogue: they call WeaponRecordReader.Read and look at the returned item and the logged
 * errors. xUnit builds the class anew for each test case, so each one gets its own world and
 * services.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Game.Content;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Weapons;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Weapons;

public sealed class WeaponCatalogueTests : IDisposable
{
    /// <summary>
    /// C# runs field initialisers in textual order, so this has to stay above _services, whose
    /// initialiser reads World.Current.
    /// </summary>
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// Registers bare weapons W0 to W(count-1) under the weapon folder. Call it before
    /// StartCatalogue, which collects what is registered by then.
    /// </summary>
    private void GiveRecords(int count)
    {
        // Registered out of order: the catalogue sorts by index.
        for (int i = count - 1; i >= 0; i--)
        {
            var name = "W" + i;
            _t.World.Resources.Register(WeaponData.Folder + name, new WeaponItem(name) { weaponIndex = i, type = new ItemType(name) });
        }
    }

    /// <summary>
    /// The component is added to an inactive object so that its start-up waits until
    /// SetActive(true); by then isClearWeaponTest has its value. Adding it to an active object
    /// would set the switch too late.
    /// </summary>
    private WeaponManager StartCatalogue(bool clearTest = false)
    {
        var holder = new GameObject("WeaponManager");
        holder.SetActive(false);
        var catalogue = holder.AddComponent<WeaponManager>();
        catalogue.isClearWeaponTest = clearTest;
        holder.SetActive(true);
        _t.Frames(1);
        return catalogue;
    }

    /// <summary>
    /// Reads the preference itself, not the catalogue, so the assertions see what was really
    /// stored; a missing key gives an empty string.
    /// </summary>
    private static string Saved => PlayerPrefs.GetString(WeaponManager.OwnershipKey, "");

    /// <summary>
    /// Keeps the catalogue's own order, so comparing the result with an ascending array also checks
    /// the sorting.
    /// </summary>
    private static int[] OwnedIndices(WeaponManager catalogue) =>
        catalogue.weapons.Where(w => w.owned).Select(w => w.weaponIndex).ToArray();

    [Fact]
    public void A_first_start_owns_exactly_the_first_three_weapons()
    {
        GiveRecords(12);
        var catalogue = StartCatalogue();

        Assert.Equal(Enumerable.Range(0, 12), catalogue.weapons.Select(w => w.weaponIndex));
        // Nothing here asks for a save, so start-up itself must write the string: twelve records
        // give three ones and nine zeros.
        Assert.Equal("111000000000", Saved);
        Assert.Equal(new[] { 0, 1, 2 }, OwnedIndices(catalogue));
        Assert.Same(WeaponManager.Instance, catalogue);
    }

    /// <summary>
    /// Row one: seven weapons but five characters, so indices 5 and 6 count as not owned and are
    /// saved as 0. Row two: the x at index 5 counts as owned and is written back as 1. Row three:
    /// nine characters for five weapons, so the last four are dropped.
    /// </summary>
    [Theory]
    [InlineData("11101", 7, new[] { 0, 1, 2, 4 }, "1110100")]
    [InlineData("11100x0", 7, new[] { 0, 1, 2, 5 }, "1110010")]
    [InlineData("111110011", 5, new[] { 0, 1, 2, 3, 4 }, "11111")]
    public void The_saved_string_is_read_one_character_per_weapon(string saved, int count, int[] owned, string savedNext)
    {
        PlayerPrefs.SetString(WeaponManager.OwnershipKey, saved);
        GiveRecords(count);
        var catalogue = StartCatalogue();

        Assert.Equal(owned, OwnedIndices(catalogue));
        catalogue.Save2File(false);
        Assert.Equal(savedNext, Saved);
    }

    [Fact]
    public void The_free_weapons_are_written_as_owned_whatever_their_flags_say()
    {
        GiveRecords(5);
        var catalogue = StartCatalogue();
        catalogue.weapons[1].owned = false;
        catalogue.weapons[4].owned = true;

        // Index 1 is written as 1 although its flag was just cleared, index 3 stays 0 because
        // nobody bought it, and index 4 is 1 through its flag.
        Assert.Equal("11101", catalogue.WeaponString());
    }

    [Fact]
    public void The_test_switch_forgets_purchases_and_disabling_saves_the_ownership()
    {
        // Stores every weapon as owned, so that only the switch can explain why three remain after
        // start-up.
        PlayerPrefs.SetString(WeaponManager.OwnershipKey, "11111");
        GiveRecords(5);
        var catalogue = StartCatalogue(clearTest: true);
        Assert.Equal(new[] { 0, 1, 2 }, OwnedIndices(catalogue));

        catalogue.weapons[3].owned = true;
        // Deactivating the object is the only trigger for this save. Index 3 was set after
        // start-up and is kept; index 4 lost its purchase to the switch, hence 11110.
        catalogue.GameObject.SetActive(false);
        Assert.Equal("11110", Saved);
    }

    [Fact]
    public void The_shipped_records_make_a_complete_catalogue()
    {
        WeaponData.Register(_t.World.Resources);
        GameSprites.Register(_t.World.Resources);
        var catalogue = StartCatalogue();
        var weapons = catalogue.weapons;

        // The reader logs an error for a record it drops, so an empty error log also shows that no
        // shipped record was lost.
        Assert.Empty(_t.Lines(LogLevel.Error));
        Assert.Empty(_t.Lines(LogLevel.Warning));
        // Assert.Same also passes when both sides are null; the next assertion rules that out.
        Assert.All(weapons, w => Assert.Same(w.whiteGunSprite, w.type!.Icon));
        Assert.All(weapons, w => Assert.NotNull(w.whiteGunSprite));
        Assert.Equal(WeaponNames.All, weapons.Select(w => w.type!.DisplayName));
        Assert.Equal(Enumerable.Range(0, weapons.Count), weapons.Select(w => w.weaponIndex));
        // As many distinct shop positions as weapons means that no two weapons share one.
        Assert.Equal(weapons.Count, weapons.Select(w => w.weaponInShopIndex).Distinct().Count());
        Assert.All(weapons.Take(3), w => Assert.True(w.owned && w.isGun));
        Assert.All(weapons.Skip(3), w => Assert.False(w.owned));
        Assert.All(weapons.Skip(3), w => Assert.True(w.price > 0));
        Assert.All(weapons, w => Assert.False(string.IsNullOrEmpty(w._bulletType?.DisplayName)));

        var grenade = Assert.Single(weapons, w => w.isGrenade);
        Assert.Equal((WeaponNames.Grenade, WeaponType.Grenade, false), (grenade.name, grenade.weaponType, grenade.isGun));
        Assert.Contains(weapons, w => w.weaponType == WeaponType.MachineGun);
        Assert.Contains(weapons, w => w.stats.isShotGun && w.stats.projectiles > 1);
        var snipers = weapons.Where(w => w.weaponType == WeaponType.Sniper).ToList();
        Assert.True(snipers.Count >= 2);
        Assert.All(snipers, s => Assert.True(s.stats.HasZoom && s.stats.zoomSpread < s.stats.spread));
        Assert.Single(weapons, w => w.stats.isAWM);
        Assert.Contains(weapons, w => w.name == WeaponNames.AK47 && w.isCanTryWeapon);
        Assert.NotEmpty(catalogue.signInRewardWeaponList);
        // The rounds a gun comes with are its clip and its spare rounds together: 30 in the clip
        // and 90 spare would need a bulletNum of 120.
        Assert.All(weapons.Where(w => w.isGun && w.stats.clip > 0), w => Assert.Equal(w.stats.clip + w.stats.spare, w.bulletNum));
    }

    /// <summary>
    /// Broken syntax, an unknown field name and an unknown weapon type all end as "damaged"; a
    /// misspelt field is therefore refused, not skipped. JSON that parses but lacks ammunition or
    /// has no projectiles gets a reason of its own, and a literal null is "empty".
    /// </summary>
    [Theory]
    [InlineData("{ \"weaponIndex\": 2, ", "damaged")]
    [InlineData("{ \"weaponIndx\": 2, \"ammo\": \"9mm\" }", "damaged")]
    [InlineData("{ \"weaponType\": \"Laser\", \"ammo\": \"9mm\" }", "damaged")]
    [InlineData("{ \"weaponIndex\": 2 }", "names no ammunition")]
    [InlineData("{ \"ammo\": \"9mm\", \"stats\": { \"projectiles\": 0 } }", "0 projectiles")]
    [InlineData("null", "empty")]
    public void A_damaged_record_is_left_out_with_a_log_line(string json, string reason)
    {
        Assert.Null(WeaponRecordReader.Read("Broken", json));
        var line = Assert.Single(_t.Lines(LogLevel.Error));
        Assert.Contains("'Broken'", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_record_takes_its_name_from_its_asset_and_keeps_defaults_for_what_it_leaves_out()
    {
        var item = WeaponRecordReader.Read("M9", "{ \"weaponIndex\": 4, \"ammo\": \"9mm\", \"weaponType\": \"Pistola\" }")!;

        Assert.Equal(("M9", "9mm", 4, WeaponType.Pistola), (item.type!.DisplayName, item._bulletType!.DisplayName, item.weaponIndex, item.weaponType));
        // None of these five values is in the JSON: they are the item's defaults, and changing one
        // changes each record that leaves the field out.
        Assert.Equal((100, true, 1, 10, false), (item.price, item.isGun, item.signInRewardWakes, item.grenadeBeSoldNum_Money, item.owned));
    }

    /// <summary>
    /// Four rows lie above an upper limit and come back as that limit; fireInterval lies below its
    /// lower limit of 0.02. Unlike zero projectiles, which costs the whole record, these values
    /// still yield an item.
    /// </summary>
    [Theory]
    // field, value in the file, value used
    [InlineData("projectiles", "100000", 32f)]
    [InlineData("fireInterval", "0.00001", 0.02f)]
    [InlineData("recoil", "1e9", 30f)]
    [InlineData("damage", "1e30", 1000f)]
    [InlineData("spare", "2000000000", 10000f)]
    public void A_number_outside_its_sane_range_is_logged_with_the_file_and_field_and_clamped(string field, string value, float used)
    {
        var item = WeaponRecordReader.Read("Odd", $"{{ \"ammo\": \"9mm\", \"stats\": {{ \"{field}\": {value} }} }}")!;

        // The last arm stands for spare. A new row with another field needs its own arm, or its
        // expected value is compared with the spare rounds.
        var read = field switch
        {
            "projectiles" => item.stats.projectiles,
            "fireInterval" => item.stats.fireInterval,
            "recoil" => item.stats.recoil,
            "damage" => item.stats.damage,
            _ => item.stats.spare,
        };
        Assert.Equal(used, read);
        var line = Assert.Single(_t.Lines(LogLevel.Error));
        Assert.Contains($"'Data/Odd.json': stats.{field} ", line);
    }
}
