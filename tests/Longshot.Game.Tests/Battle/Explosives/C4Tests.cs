using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Battle.Explosives;
using Longshot.Game.Core;
using Longshot.Game.Tests.Battle.Fakes;

namespace Longshot.Game.Tests.Battle.Explosives;

public sealed class C4Tests : IDisposable
{
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(120, 2, false)]
    [InlineData(121, 2, true)]
    [InlineData(121, 0, false)]
    public void Charges_are_planted_only_above_level_120_and_only_where_there_are_points(int level, int points, bool planting)
    {
        var planter = Start(level, points);

        Assert.Equal(planting, planter.IsSpawning);
    }

    [Fact]
    public void A_charge_is_planted_on_the_point_nearest_the_player_and_goes_off_five_seconds_later_for_ten_health()
    {
        var planter = Start(level: 121, points: 2);
        _f.Player.Transform.Position = new Vector3(0f, 0f, 0f);

        planter.PlaceCharge();
        var charge = GameObject.Find("C4")!;
        Assert.Equal("C4Point near", charge.Transform.Parent!.Name);
        Assert.Equal(Vector3.Zero, charge.Transform.LocalPosition);
        Assert.True(charge.GetComponent<AudioSource>()!.IsPlaying);
        _f.T.Seconds(4.9f);
        Assert.Equal(100f, _f.Player.CurrentHealth);
        _f.T.Seconds(0.2f);

        Assert.Equal(90f, _f.Player.CurrentHealth);
        Assert.Equal(new[] { 0.5f }, _f.Player.Shakes.ToArray());
        Assert.False(EngineObject.Exists(charge));
        Assert.Single(_f.Shell.Calls, c => c.StartsWith("sound Explosion_One_Shot"));
    }

    [Fact]
    public void The_spawn_loop_plants_every_ten_to_twenty_seconds_and_the_end_of_the_battle_defuses_and_silences_a_ticking_charge()
    {
        var planter = Start(level: 121, points: 2);
        _f.T.Seconds(20.1f);
        var charge = GameObject.Find("C4")!;

        _f.Battle.SetCurrentGameState(GameState.GameEnd);
        _f.T.Seconds(6f);

        Assert.True(EngineObject.Exists(charge));
        Assert.False(charge.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(100f, _f.Player.CurrentHealth);
        Assert.False(planter.IsSpawning);
    }

    private C4Manage Start(int level, int points)
    {
        _f.T.World.Resources.Register(ResourcePaths.C4Explosion, new Template("C4", () =>
        {
            var charge = new GameObject("C4");
            var beep = charge.AddComponent<AudioSource>();
            beep.Clip = BattleFixture.TestClip("beep");
            beep.Loop = true;
            beep.PlayOnAwake = true;
            charge.AddComponent<C4Explosion>();
            return charge;
        }));
        C4Manage planter = null!;
        _f.Start(level, addMore: () =>
        {
            if (points > 0) Point("C4Point near", new Vector3(0f, 0f, 10f));
            if (points > 1) Point("C4Point far", new Vector3(0f, 0f, -30f));
            planter = new GameObject("C4Manage").AddComponent<C4Manage>();
        });
        return planter;
    }

    private static void Point(string name, Vector3 at)
    {
        var point = new GameObject(name) { Tag = "C4Point" };
        point.Transform.Position = at;
    }
}
