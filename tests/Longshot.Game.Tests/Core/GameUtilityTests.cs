using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public sealed class GameUtilityTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private readonly GameUtility _utility = new GameObject("GameUtility").AddComponent<GameUtility>();
    private readonly List<string> _calls = new();

    public void Dispose() => _services.Dispose();

    private sealed class RecordingTips : Behaviour, ITipsDisplay
    {
        public static readonly List<string> Shown = new();

        public void ShowTips(string content, float waittingTime) => Shown.Add($"{content} for {waittingTime}s");
    }

    [Fact]
    public void Delayed_self_destruction_counts_from_the_enabling_not_the_making()
    {
        var obj = new GameObject("popup");
        obj.SetActive(false);
        obj.AddComponent<DelayDestroy>().delayTime = 1f;
        _t.Seconds(2f);
        Assert.False(obj.Destroyed);

        obj.SetActive(true);
        _t.Seconds(0.9f);
        Assert.False(obj.Destroyed);
        _t.Seconds(0.2f);
        Assert.True(obj.Destroyed);
    }

    [Fact]
    public void The_utility_object_is_the_instance_until_it_is_destroyed()
    {
        Assert.Same(_utility, GameUtility.GetInstance());
        EngineObject.Destroy(_utility.GameObject);
        _t.Frames(1);
        Assert.Null(GameUtility.GetInstance());
    }

    [Fact]
    public void A_delayed_call_waits_its_time_in_game_time_and_holds_while_time_stands_still()
    {
        _utility.DelayTime(1f, () => _calls.Add("called"), isInGame: false);

        _t.Seconds(0.9f);
        Assert.Empty(_calls);

        _t.World.Clock.TimeScale = 0f;
        _t.Seconds(3f);
        Assert.Empty(_calls);

        _t.World.Clock.TimeScale = 1f;
        _t.Seconds(0.2f);
        Assert.Equal(new[] { "called" }, _calls);
        _t.Seconds(2f);
        Assert.Single(_calls);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void An_in_game_delayed_call_dies_with_the_battle(bool isInGame, bool battleStillOn, bool called)
    {
        bool battle = true;
        _utility.DelayTime(0.5f, () => _calls.Add("called"), isInGame);
        // The battle controller may come up after the call was made; the answer counts when the wait is over.
        GameUtility.BattleControllerExists = () => battle;

        _t.Seconds(0.25f);
        battle = battleStillOn;
        _t.Seconds(0.5f);

        Assert.Equal(called, _calls.Count == 1);
    }

    [Fact]
    public void A_delayed_call_ends_with_the_utility_object_and_a_missing_call_back_is_harmless()
    {
        _utility.DelayTime(0.5f, null, isInGame: false);
        _utility.DelayTime(0.5f, () => _calls.Add("called"), isInGame: false);
        EngineObject.Destroy(_utility.GameObject);

        _t.Seconds(1f);

        Assert.Empty(_calls);
        Assert.DoesNotContain(_t.LogSink.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_shared_delayed_call_asks_its_condition_when_the_wait_is_over()
    {
        bool sniper = true;
        DelayedCall.DelayTimeCallBack(_utility, 0.8f, () => _calls.Add("reload"), () => sniper);
        DelayedCall.DelayTimeCallBack(_utility, 0.8f, () => _calls.Add("plain"));
        _t.Seconds(0.5f);
        sniper = false;
        _t.Seconds(0.5f);

        Assert.Equal(new[] { "plain" }, _calls);
    }

    [Fact]
    public void A_floating_tip_shows_its_text_for_two_seconds()
    {
        RecordingTips.Shown.Clear();
        _t.World.Resources.Register("UIInterface/Common/Tips", new Template("Tips", () =>
        {
            var tips = new GameObject("Tips");
            tips.AddComponent<RecordingTips>();
            return tips;
        }));

        GameUtility.CreateDoMoveTips("You Got 1000Coins");

        Assert.Equal(new[] { "You Got 1000Coins for 2s" }, RecordingTips.Shown);
    }

    [Fact]
    public void A_tip_template_without_a_display_is_logged_and_removed()
    {
        GameObject? made = null;
        _t.World.Resources.Register("UIInterface/Common/Tips", new Template("Tips", () => made = new GameObject("Tips")));

        GameUtility.CreateDoMoveTips("hello");
        _t.Frames(1);

        Assert.True(made!.Destroyed);
        Assert.Contains(_t.Lines(LogLevel.Error), l => l.Contains("no tip display") && l.Contains("hello"));
    }

    [Fact]
    public void A_texture_becomes_an_opaque_whole_picture_of_its_own_copy()
    {
        var texture = new Texture2D(3, 2, name: "icon");
        texture.SetPixel(2, 1, new Color32(10, 20, 30, 40));

        var sprite = GameUtility.TextureToSprite(texture);
        texture.SetPixel(2, 1, new Color32(0, 0, 0, 0));

        Assert.NotSame(texture, sprite.Texture);
        Assert.Equal((3f, 2f), (sprite.Size.X, sprite.Size.Y));
        Assert.Equal(new Rect(0, 0, 3, 2), sprite.Region);
        Assert.Equal(TextureFormat.Rgb24, sprite.Texture.Format);
        Assert.Equal(new Color32(10, 20, 30, 255), sprite.Texture.GetPixel(2, 1)); // the colour kept, the alpha dropped
        Assert.Equal(new Color32(0, 0, 0, 255), sprite.Texture.GetPixel(0, 0));
    }

    [Fact]
    public void Self_destroying_objects_go_after_their_delay()
    {
        var delayed = new GameObject("hit effect").AddComponent<DelayDestroy>();
        var onRequest = new GameObject("ripple").AddComponent<DestroyObj>();
        onRequest.DestroySelfObj(0.5f);

        _t.Seconds(0.4f);
        Assert.False(onRequest.GameObject.Destroyed);
        _t.Seconds(0.2f);
        Assert.True(onRequest.GameObject.Destroyed);

        _t.Seconds(1.3f);
        Assert.False(delayed.GameObject.Destroyed);
        _t.Seconds(0.2f);
        Assert.True(delayed.GameObject.Destroyed);
    }
}
