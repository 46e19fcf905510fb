/*
 * Checks how a squad setter hands followers to its captain, first as the battle makes the squad
 * and then on squads built by hand. The first test starts level 10 and inspects the squad object
 * that appears with the opening wave. The second uses Squad to make faulty squads and reads the
 * warnings they log. Results are read from the Followers of the fake soldiers.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Platform;
using Longshot.Game.Tests.Battle.Fakes;

namespace Longshot.Game.Tests.Battle;

public sealed class SquadMemberSetterTests : IDisposable
{
    private readonly BattleFixture _f = new();
    private int _squads;

    public void Dispose() => _f.Dispose();

    private static FakeSoldier SoldierOf(GameObject enemy) => enemy.GetComponent<FakeSoldier>()!;

    [Fact]
    public void The_first_two_of_the_opening_wave_go_as_a_pair_and_later_waves_go_alone()
    {
        _f.Start(level: 10);
        _f.T.Seconds(2.1f);
        var opening = _f.LivingEnemies();
        // The wave must be larger than the squad, or there would be no lone soldiers for the check
        // further down to look at.
        Assert.True(opening.Length > GameManager.OpeningSquadSize);

        var setter = Assert.Single(_f.T.World.Scenes.ActiveScene.Roots, r => r.Name == GameManager.SquadName).GetComponent<SquadMemberSetter>()!;
        var captain = SoldierOf(setter.squadCaptain!);
        var follower = Assert.Single(setter.formationFollowers);
        Assert.Equal(new IEnemySoldier[] { SoldierOf(follower) }, captain.Followers);
        // Everyone but the captain, the follower included, must have been given no followers at
        // all.
        Assert.All(opening.Select(e => SoldierOf(e.GameObject)).Where(s => s != captain), s => Assert.Null(s.Followers));

        BattleFixture.Kill(opening[0]);
        _f.T.Frames(1);
        // After a death and another frame there is still just the one squad object, so the loss
        // has not led to a second pair.
        Assert.Single(_f.T.World.Scenes.ActiveScene.Roots, r => r.Name == GameManager.SquadName);
    }

    [Fact]
    public void A_squad_without_a_living_captain_or_with_a_follower_that_is_no_soldier_says_so_and_hands_on_the_rest()
    {
        var captain = BattleFixture.BuildEnemy("Captain");
        var follower = BattleFixture.BuildEnemy("Follower");

        Squad(captain, follower, new GameObject("Crate"));
        Squad(null, follower);

        // The crate is left out while the real follower before it still reaches the captain. One
        // bad entry does not spoil the rest.
        Assert.Equal(new IEnemySoldier[] { SoldierOf(follower) }, SoldierOf(captain).Followers);
        var warnings = _f.T.Lines(LogLevel.Warning).ToArray();
        Assert.Contains(warnings, l => l.Contains("'Squad 1' names a follower that is no living soldier"));
        Assert.Contains(warnings, l => l.Contains("'Squad 2' has no living captain"));
    }

    private void Squad(GameObject? captain, params GameObject[] followers)
    {
        var squad = new GameObject($"Squad {++_squads}");
        // The object is kept inactive while its fields are filled, because the setter acts when it
        // becomes active. Filled later, it would find no captain and no followers. The counter in
        // the name ties each warning to its squad: the first call makes 'Squad 1'.
        squad.SetActive(false);
        var setter = squad.AddComponent<SquadMemberSetter>();
        setter.squadCaptain = captain;
        setter.formationFollowers.AddRange(followers);
        squad.SetActive(true);
    }
}
