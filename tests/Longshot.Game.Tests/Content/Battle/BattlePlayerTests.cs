using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Content.Battle;

/// <summary>The real player of a built battle: its health and the weapon it starts with.</summary>
public sealed class BattlePlayerTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current);

    public void Dispose() => _services.Dispose();

    private GameObject StartBattle()
    {
        GameConst.GetInstance().currentMapLevel = 1;
        BattleContent.Register(_t.World);
        _t.World.Scenes.LoadSceneNow("Scene1");
        _t.Seconds(0.5f);
        return GameObject.Find("Player")!;
    }

    [Fact]
    public void An_overkill_leaves_the_player_at_0_health_not_below()
    {
        var player = StartBattle();
        var battle = GameManager.Instance!;

        battle.DamagePlayerHealth(96f);
        battle.DamagePlayerHealth(30f);

        Assert.Equal(0, battle.GetPlayerHealth());
        Assert.Equal(0f, player.GetComponent<PlayerEventHub>()!.Health.Value);
    }
}
