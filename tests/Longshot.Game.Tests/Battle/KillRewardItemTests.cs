using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Battle.Props;

namespace Longshot.Game.Tests.Battle;

public sealed class KillRewardItemTests
{
    private readonly TestWorld _t = new();

    private KillRewardItem Label()
    {
        var label = Build.Ui("KillReward", Anchor.Center, new Vector2(0f, -40f), new Vector2(300f, 60f))
            .With<KillRewardItem>()
            .Children(Build.Ui("Glow", Anchor.Center, Vector2.Zero, new Vector2(300f, 60f))
                .Children(Build.Ui(KillRewardItem.TextName, Anchor.Center, Vector2.Zero, new Vector2(300f, 60f)).With<Text>()))
            .Create();
        label.SetActive(false);
        return label.GetComponent<KillRewardItem>()!;
    }

    [Fact]
    public void A_kill_reward_shows_its_coins_rises_at_constant_speed_to_above_the_middle_and_goes()
    {
        var reward = Label();
        reward.InitReward(300);

        Assert.True(reward.GameObject.ActiveSelf);
        Assert.Equal("+300Coins", reward.GameObject.GetComponentInChildren<Text>()!.Content);
        float start = reward.Transform.LocalPosition.Y;
        // No start-up screen ran: the layout's own height stands in for the measured one.
        float top = 750f * 0.5f + KillRewardItem.RiseAboveMiddle;

        _t.Seconds(1.5f);
        Assert.Equal((start + top) * 0.5f, reward.Transform.LocalPosition.Y, 1f);
        _t.Seconds(1.6f);
        Assert.True(reward.GameObject.Destroyed);
    }

    [Fact]
    public void Several_labels_rise_at_once_each_with_its_own_coins()
    {
        var first = Label();
        var second = Label();
        first.InitReward(150);
        _t.Seconds(1f);
        second.InitReward(300);
        _t.Seconds(2.1f);

        Assert.True(first.GameObject.Destroyed);
        Assert.False(second.GameObject.Destroyed);
        Assert.Equal("+300Coins", second.GameObject.GetComponentInChildren<Text>()!.Content);
    }
}
