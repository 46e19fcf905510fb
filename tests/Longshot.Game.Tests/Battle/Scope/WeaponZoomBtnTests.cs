/*
 * Tests the zoom button against the announcements that show or hide it, and the component that
 * sends them for a rifle. Both sides meet on the services' event bus under OnAWMSelected, and the
 * constructor adds a listener there that records each message in _announced. One test sends
 * messages by hand to check the button; the other switches rifle objects on and off and checks the
 * messages as well as the button's icon.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Battle.Scope;
using Longshot.Game.Content;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Battle.Scope;

/// <summary>The zoom button and the rifles' announcements, with two rifles that can be taken in and put away.</summary>
public sealed class WeaponZoomBtnTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services;
    private readonly WeaponZoomBtn _button;
    private readonly Image _icon;
    private readonly List<(bool Shown, string? Name)> _announced = new();

    public WeaponZoomBtnTests()
    {
        _services = new GameServices(world: _t.World);
        GameSprites.Register(_t.World.Resources);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        _button = ScopeParts.ZoomButton().Create(canvas.Transform).GetComponent<WeaponZoomBtn>()!;
        _icon = GameObject.Find(WeaponZoomBtn.IconName)!.GetComponent<Image>()!;
        // The recorder joins the bus before a rifle is made, so no announcement made by a test's
        // rifles is missed.
        _services.Bus.AddEventListener<bool, string?>(EventStringEnum.OnAWMSelected, (shown, name) => _announced.Add((shown, name)));
        _t.Frames(1);
    }

    public void Dispose() => _services.Dispose();

    private GameObject Rifle(string name)
    {
        var rifle = new GameObject(name);
        // The object is switched off before the component is added, so the test's own
        // SetActive(true) is what first brings the rifle into hand.
        rifle.SetActive(false);
        rifle.AddComponent<WeaponZoomSelected>();
        return rifle;
    }

    /// <summary>
    /// A hide counts only when it names the rifle that is showing the button. After AWM and then
    /// M24 are shown, a late hide from AWM is ignored and the button stays; a hide that names the
    /// current rifle takes it away.
    /// </summary>
    public static TheoryData<string, (bool, string)[], bool> Announcements => new()
    {
        { "a rifle in hand", new[] { (true, "AWM") }, true },
        { "the same rifle put away", new[] { (true, "AWM"), (false, "AWM") }, false },
        { "to another rifle, the old one's hide last", new[] { (true, "AWM"), (true, "M24"), (false, "AWM") }, true },
        { "to another rifle, the old one's hide first", new[] { (true, "AWM"), (false, "AWM"), (true, "M24") }, true },
        { "a hide before any show", new[] { (false, "M24") }, false },
    };

    [Theory]
    [MemberData(nameof(Announcements))]
    public void The_button_follows_the_rifle_that_showed_it(string story, (bool, string)[] steps, bool shown)
    {
        foreach (var (isShow, name) in steps) _services.Bus.TriggerEvent<bool, string?>(EventStringEnum.OnAWMSelected, isShow, name);
        Assert.True(shown == _icon.Enabled, story);
        // The icon and IsCanZoom must agree, so a button that cannot be seen is also one that
        // cannot zoom.
        Assert.Equal(shown, _button.IsCanZoom);
    }

    [Fact]
    public void A_rifle_announces_itself_a_moment_after_it_comes_into_hand_and_at_once_when_put_away()
    {
        var awm = Rifle("AWM");
        awm.SetActive(true);
        // At 0.03 s nothing may have been sent, and at 0.06 s the show must be out, so the delay
        // ends between the two.
        _t.Seconds(0.03f);
        Assert.Empty(_announced);
        _t.Seconds(0.03f);
        Assert.Equal(new[] { (true, (string?)"AWM") }, _announced);
        Assert.True(_icon.Enabled);

        // Put away again within the moment: only the hide goes out.
        var m24 = Rifle("M24");
        _announced.Clear();
        m24.SetActive(true);
        m24.SetActive(false);
        // Waits well past the delay, to prove that the pending show was dropped when the rifle
        // went away and not merely late.
        _t.Seconds(0.1f);
        Assert.Equal(new[] { (false, (string?)"M24") }, _announced);
        Assert.True(_icon.Enabled); // the AWM is still in hand

        awm.SetActive(false);
        // No time passes after the AWM is switched off: its hide goes out at once and, naming the
        // rifle in hand, takes the button away.
        Assert.False(_icon.Enabled);
    }
}
