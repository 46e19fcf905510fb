using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Preferences;
using Longshot.Game.Autoplay;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Battle.Explosives;
using Longshot.Game.Tests.Battle;
using Longshot.Game.Tests.Battle.Explosives;

namespace Longshot.Game.Tests.Autoplay;

public sealed class BotExplosivesTests : IDisposable
{
    private readonly BattleFixture _f = new();
    private readonly AIPlayer[] _soldiers;

    public BotExplosivesTests()
    {
        _f.Start(level: 20);
        _f.T.Seconds(2.1f);
        _soldiers = _f.LivingEnemies();
        // Everybody stands far off until a case puts them somewhere.
        foreach (var soldier in _soldiers) soldier.Transform.Position = new Vector3(900f, 0f, 900f);
        var floor = new GameObject("Street");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(300f, 1f, 300f);
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // soldiers' distance from below the bot, their gap, a hut around them: whether the bot throws
    [InlineData(35f, 2f, false, true)]
    [InlineData(55f, 3f, false, true)]
    [InlineData(35f, 9f, false, false)]
    [InlineData(8f, 2f, false, false)]
    [InlineData(35f, 2f, true, false)]
    [InlineData(120f, 2f, false, false)]
    public void The_bot_throws_only_a_grenade_that_goes_off_among_two_soldiers_in_the_open_and_out_of_its_own_reach(
        float distance, float gap, bool hut, bool throws)
    {
        var eye = new Vector3(0f, 15f, 0f);
        Place(_soldiers[0], new Vector3(-gap / 2f, 0f, distance));
        Place(_soldiers[1], new Vector3(gap / 2f, 0f, distance));
        if (hut) Hut(new Vector3(0f, 0f, distance));
        var grenades = new BotGrenades();

        var direction = grenades.Pick(eye);

        Assert.Equal(throws, direction is not null);
        if (direction is not { } forward) return;
        var blast = grenades.BlastPoint(eye, forward);
        Assert.All(_soldiers.Take(2), s => Assert.InRange(Vector3.Distance(blast, s.Transform.Position), 0f, BotGrenades.CatchRadius));
    }

    [Theory]
    // soldiers beside the barrel, how many of them the bot could shoot instead, the barrel's distance, hit once already:
    // whether the bot shoots the barrel
    [InlineData(2, 2, 30f, false, true)]
    [InlineData(1, 0, 30f, false, true)]
    [InlineData(1, 1, 30f, false, false)]
    [InlineData(0, 0, 30f, false, false)]
    [InlineData(2, 2, 12f, false, false)]
    [InlineData(2, 2, 30f, true, false)]
    public void The_bot_shoots_a_barrel_only_when_its_blast_beats_a_bullet(int beside, int inSight, float distance, bool bleached, bool shoots)
    {
        var eye = new Vector3(0f, 1.6f, 0f);
        var barrel = TestBarrel.Build(new Vector3(0f, 0.45f, distance));
        if (bleached) barrel.GetComponent<BombHealth>()!.Damage(Vector3.Zero, 1);
        for (int i = 0; i < beside; i++) Place(_soldiers[i], new Vector3(3f + 3f * i, 0f, distance + 4f));
        var seen = _soldiers.Take(inSight).ToHashSet();

        var picked = new BotBarrels().Pick(eye, range: 300f, enemy => seen.Contains(enemy));

        Assert.Equal(shoots ? barrel.GetComponent<Collider>() : null, picked);
    }

    [Fact]
    public void In_a_headless_battle_the_bot_throws_the_grenade_a_new_player_has_at_soldiers_standing_together()
    {
        var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = 1, Level = 20, Seed = 2 });

        Assert.Equal("Win", report.Result);
        Assert.Equal(1, report.GrenadesThrown);
        Assert.True(report.ExplosionKills >= 1);
    }

    private static void Place(AIPlayer soldier, Vector3 at) => soldier.Transform.Position = at;

    private static void Hut(Vector3 at)
    {
        Box("Roof", at + new Vector3(0f, 3f, 0f), new Vector3(8f, 0.3f, 8f));
        Box("Front wall", at + new Vector3(0f, 1.5f, -4f), new Vector3(8f, 3f, 0.3f));
        Box("Back wall", at + new Vector3(0f, 1.5f, 4f), new Vector3(8f, 3f, 0.3f));
        Box("Left wall", at + new Vector3(-4f, 1.5f, 0f), new Vector3(0.3f, 3f, 8f));
        Box("Right wall", at + new Vector3(4f, 1.5f, 0f), new Vector3(0.3f, 3f, 8f));
    }

    private static void Box(string name, Vector3 at, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = size;
    }
}
