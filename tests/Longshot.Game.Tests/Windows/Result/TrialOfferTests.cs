/*
 * Tests which weapon the result window offers for a trial: a random candidate, the grenade when
 * there is none, or a trial already stored by name.
 */
using Longshot.Game.Weapons;
using Longshot.Game.Windows.Result;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Windows.Result;

public sealed class TrialOfferTests : IDisposable
{
    private readonly GameServices _services = new();

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// The defaults describe a weapon that qualifies, so each test spells out only what rules a
    /// record out.
    /// </summary>
    private static WeaponItem Record(string name, bool owned = false, bool tryable = true) =>
        new(name) { owned = owned, isCanTryWeapon = tryable, type = new ItemType(name) };

    private static readonly WeaponItem Grenade = Record("Grenade", tryable: false);

    [Fact]
    public void Only_weapons_from_the_fourth_on_that_are_not_owned_and_may_be_tried_are_drawn_and_every_one_of_them_comes_up()
    {
        // The first three would qualify but for their position. AUG may not be tried and SVD is
        // owned, which leaves AK47, AWM and M249.
        var weapons = new[]
        {
            Record("M9"), Record("M4A1"), Record("M24"), Record("AK47"), Record("AUG", tryable: false), Record("AWM"),
            Record("SVD", owned: true), Record("M249"),
        };

        // The choice is random, so many draws are needed before all three candidates can be
        // expected to turn up.
        var drawn = Enumerable.Range(0, 200).Select(_ => TrialOffer.Choose(weapons, Grenade, "null")).ToList();

        Assert.All(drawn, offer => Assert.False(offer.IsStoredTrial));
        Assert.Equal(new[] { "AK47", "AWM", "M249" }, drawn.Select(o => o.Weapon!.name).Distinct().Order());
    }

    /// <summary>
    /// The grenade is marked as not tryable and is offered all the same, so this fallback bypasses
    /// the filter.
    /// </summary>
    [Theory]
    [InlineData(true, "Grenade")]
    [InlineData(false, null)]
    public void With_nothing_left_to_try_the_grenade_is_offered_if_there_is_one(bool hasGrenade, string? offered)
    {
        var weapons = new[] { Record("M9"), Record("M4A1"), Record("M24"), Record("AK47", owned: true) };

        var offer = TrialOffer.Choose(weapons, hasGrenade ? Grenade : null, "null");

        Assert.Equal(offered, offer.Weapon?.name);
    }

    [Fact]
    public void A_stored_trial_among_the_candidates_is_the_one_shown_as_granted()
    {
        var weapons = new[] { Record("M9"), Record("M4A1"), Record("M24"), Record("AK47"), Record("AWM"), Record("M249") };

        // Distinct folds equal offers together, so a single entry means that all twenty draws gave
        // the stored AWM and none was random.
        var offers = Enumerable.Range(0, 20).Select(_ => TrialOffer.Choose(weapons, Grenade, "AWM")).Distinct().ToList();

        Assert.Equal(new[] { new TrialOffer(weapons[4], true) }, offers);
    }
}
