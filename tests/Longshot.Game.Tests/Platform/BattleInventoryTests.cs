using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.FirstPerson;
using Longshot.Tests.Kits;

namespace Longshot.Game.Tests.Platform;

public sealed class BattleInventoryTests : IDisposable
{
    private readonly GameServices _services = new();
    private readonly PlayerFixture _f = new(f => FirstPersonRig.Player<BattleInventory>("Player", f.Weapons()).With<FirstPersonPlayerBridge>());
    private readonly List<float> _reloads = new();

    public BattleInventoryTests() => _f.Hub.Reload.Started += () => _reloads.Add(_f.T.World.Clock.Time);

    public void Dispose() => _services.Dispose();

    private float Now => _f.T.World.Clock.Time;

    /// <summary>Fires every loaded round of the weapon in hand, one frame apart, and answers when the last went.</summary>
    private float EmptyTheClip(UnitBankType type)
    {
        while (_f.Bank(type).Count > 0) _f.Hub.DepleteAmmo.Try();
        return Now;
    }

    [Fact]
    public void Outside_a_battle_an_emptied_clip_reloads_once_after_a_short_pause()
    {
        _f.Arm(_f.Rifle, spare: 10);
        float emptied = EmptyTheClip(_f.Rifle);
        _f.T.Seconds(0.25f);
        Assert.Empty(_reloads);
        _f.T.Seconds(0.1f);
        Assert.Single(_reloads);
        Assert.InRange(_reloads[0] - emptied, 0.29f, 0.35f);
    }

    [Fact]
    public void Pulling_the_trigger_on_an_empty_clip_asks_for_the_reload_again()
    {
        _f.Arm(_f.Rifle, spare: 0);
        EmptyTheClip(_f.Rifle);
        _f.T.Seconds(1f); // nothing to reload with
        _f.Inventory.TryGiveUnits(_f.Rounds, 5);
        Assert.False(_f.Hub.DepleteAmmo.Try());
        _f.T.Seconds(0.35f);
        Assert.Single(_reloads);
    }

    [Fact]
    public void In_a_battle_a_sniper_rifle_reloads_on_the_battles_timing()
    {
        var battle = new GameObject("GameManager").AddComponent<GameManager>();
        _f.Arm(_f.Sniper, spare: 6);
        battle.IsSniper = true;
        float emptied = EmptyTheClip(_f.Sniper);
        _f.T.Seconds(1.5f);
        Assert.Empty(_reloads);
        _f.T.Seconds(0.2f);
        Assert.InRange(Assert.Single(_reloads) - emptied, 1.55f, 1.7f);
    }
}
