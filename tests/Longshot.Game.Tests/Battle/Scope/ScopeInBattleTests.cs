/*
 * Runs the scope inside the real first battle scene instead of on hand-made parts. The constructor
 * loads the scene and looks up the player's components and the HUD pieces by name. The tests then
 * change weapons with Hold, press the zoom button through its click event, and compare the
 * overlay, crosshair, camera and turning speed. Simulated seconds pass between each action and its
 * check, since weapon changes and the scope take time.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Scope;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Battle.Scope;

/// <summary>The scope on the built battle of map 1, with a new player's weapons: the M9 in hand, the M24 third.</summary>
public sealed class ScopeInBattleTests : IDisposable
{
    private const int PistolSlot = 0;
    private const int SniperSlot = 2;

    private readonly TestWorld _t = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so World.Current is the test world made just
    /// above. Swapping the two lines would hand the services another world or none.
    /// </summary>
    private readonly GameServices _services = new(world: World.Current);
    private readonly WeaponHandler _weapons;
    private readonly FirstPersonLook _look;
    private readonly Camera _camera;
    private readonly Button _zoomButton;
    private readonly Image _zoomIcon;
    private readonly Image _overlay;
    private readonly Image _crosshair;

    public ScopeInBattleTests()
    {
        // The level is chosen and the battle content registered before the scene loads. The half
        // second afterwards lets the scene settle before its objects are looked up.
        GameConst.GetInstance().currentMapLevel = 1;
        BattleContent.Register(_t.World);
        _t.World.Scenes.LoadSceneNow("Scene1");
        _t.Seconds(0.5f);
        var player = GameObject.Find(GameManager.PlayerName)!;
        _weapons = player.GetComponent<WeaponHandler>()!;
        _look = player.GetComponent<FirstPersonLook>()!;
        _camera = player.GetComponentInChildren<Camera>()!;
        _zoomButton = GameObject.Find(WeaponZoomBtn.ObjectName)!.GetComponent<Button>()!;
        _zoomIcon = GameObject.Find(WeaponZoomBtn.IconName)!.GetComponent<Image>()!;
        _overlay = GameObject.Find(WeaponZoom.ObjectName)!.GetComponent<Image>()!;
        _crosshair = GameObject.Find("CrossHair")!.GetComponent<Image>()!;
    }

    public void Dispose() => _services.Dispose();

    private static GameManager Battle => GameManager.Instance!;

    /// <summary>
    /// Asks for the weapon in the slot and waits 1.5 s, so that the change is over before anything
    /// is checked.
    /// </summary>
    private void Hold(int slot)
    {
        _weapons.TrySetCarriedWeapon(slot);
        _t.Seconds(1.5f);
    }

    /// <summary>
    /// Measures how far the view turns for one pixel of mouse motion, by reporting 20 pixels with
    /// the cursor locked and dividing the change in yaw by 20. Each call really turns the player.
    /// </summary>
    private float DegreesPerPixel()
    {
        World.Current.Input.CursorLocked = true;
        float before = _look.Yaw;
        World.Current.Input.ReportMouseMotion(new Vector2(20f, 0f));
        _t.Frames(1);
        // Brings the difference into the range -180 to 180, so that crossing the full circle does
        // no harm. From 350 to 10 degrees the raw difference is -340; adding 540 gives 200, and
        // taking off 180 leaves the true 20.
        float turned = ((_look.Yaw - before) % 360f + 540f) % 360f - 180f;
        return turned / 20f;
    }

    [Fact]
    public void The_zoom_button_shows_only_while_a_sniper_rifle_is_in_hand()
    {
        Assert.False(_zoomIcon.Enabled);
        _zoomButton.OnClick.Invoke();
        _t.Seconds(1f);
        Assert.False(_overlay.Enabled); // a hidden button does nothing

        Hold(SniperSlot);
        Assert.True(_zoomIcon.Enabled);
        Assert.True(Battle.IsSniper);

        Hold(PistolSlot);
        Assert.False(_zoomIcon.Enabled);
        Assert.False(Battle.IsSniper);
    }

    [Fact]
    public void The_button_opens_the_scope_with_a_slower_turn_and_closes_it_again()
    {
        Hold(SniperSlot);
        // Measured before the scope opens, to serve as the yardstick for both later readings.
        float hipTurn = DegreesPerPixel();

        _zoomButton.OnClick.Invoke();
        _t.Seconds(1f);
        Assert.True(_overlay.Enabled);
        Assert.True(Battle.IsSniperZoom);
        Assert.False(_crosshair.Enabled);
        Assert.Equal(20f, _camera.FieldOfView); // the M24's zoom
        // Turning slows in step with the field of view: 20 degrees against 60 gives a third of the
        // hip speed.
        Assert.Equal(hipTurn * 20f / 60f, DegreesPerPixel(), 3);

        _zoomButton.OnClick.Invoke();
        _t.Seconds(1f);
        Assert.False(_overlay.Enabled);
        Assert.False(Battle.IsSniperZoom);
        Assert.True(_crosshair.Enabled);
        Assert.Equal(60f, _camera.FieldOfView);
        Assert.Equal(hipTurn, DegreesPerPixel(), 3);
    }
}
