using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Weapons;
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

    private GameObject StartBattle(string? lastUsedWeapon = null)
    {
        if (lastUsedWeapon is not null) ArchiveData.GetInstance().SetPlayerLastUsedWeaponName(lastUsedWeapon);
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

    [Theory]
    [InlineData(null, WeaponNames.M9)] // a new player: the first weapon given, the pistol every player owns
    [InlineData(WeaponNames.M24, WeaponNames.M24)]
    public void The_battle_starts_with_the_last_used_weapon_in_hand_else_the_M9(string? lastUsed, string inHand)
    {
        var player = StartBattle(lastUsed);
        _t.Seconds(1.5f);

        Assert.Equal(inHand, player.GetComponent<PlayerEventHub>()!.CurrentWeaponName.Value);
        Assert.Equal(inHand, GameObject.Find("GameManager")!.GetComponent<WeaponHandleControl>()!.GetCurrentWeaponName());
    }

    [Fact]
    public void After_a_grenade_is_thrown_the_next_spare_grenade_comes_to_hand()
    {
        ArchiveData.GetInstance().SetGrenadeNum(3);
        var player = StartBattle();
        var weapons = GameObject.Find("GameManager")!.GetComponent<WeaponHandleControl>()!;
        var hub = player.GetComponent<PlayerEventHub>()!;
        weapons.UseGrenadeWeaponItem();
        _t.Seconds(1f);
        Assert.Equal(WeaponNames.Grenade, weapons.GetCurrentWeaponName());
        Assert.Equal((1, 2), (weapons.GetWeaponItemAmmoCount(), weapons.GetCurrentWeaponItemAmmoClipCount()));

        Assert.True(hub.Attack.TryStart());
        _t.Frames(2);
        hub.Attack.Stop();
        _t.Seconds(3f);

        Assert.Equal(WeaponNames.Grenade, weapons.GetCurrentWeaponName());
        Assert.Equal((1, 1), (weapons.GetWeaponItemAmmoCount(), weapons.GetCurrentWeaponItemAmmoClipCount()));
    }
}
