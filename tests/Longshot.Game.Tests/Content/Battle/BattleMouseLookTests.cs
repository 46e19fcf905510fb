using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Content.Battle;

/// <summary>The mouse on the built battle: the saved sensitivity reaches the player, and the zoom slows the turn.</summary>
public sealed class BattleMouseLookTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current);
    private FirstPersonLook _look = null!;

    public void Dispose() => _services.Dispose();

    private void StartBattle(float? savedSensitivity)
    {
        if (savedSensitivity is { } value) ArchiveData.GetInstance().SetSensivityValue(value);
        GameConst.GetInstance().currentMapLevel = 1;
        BattleContent.Register(_t.World);
        _t.World.Scenes.LoadSceneNow("Scene1");
        _t.Seconds(0.5f);
        _look = GameObject.Find("Player")!.GetComponent<FirstPersonLook>()!;
        World.Current.Input.CursorLocked = true;
        _t.Frames(1);
    }

    private float DegreesPerPixel()
    {
        float before = _look.Yaw;
        World.Current.Input.ReportMouseMotion(new Vector2(20f, 0f));
        _t.Frames(1);
        float turned = ((_look.Yaw - before) % 360f + 540f) % 360f - 180f;
        return turned / 20f;
    }

    [Theory]
    [InlineData(null, 0.1f)] // the default saved sensitivity, 0.2
    [InlineData(0.4f, 0.2f)]
    [InlineData(0.1f, 0.05f)]
    public void The_mouse_turns_the_view_by_the_saved_sensitivity(float? saved, float degreesPerPixel)
    {
        StartBattle(saved);
        Assert.Equal(degreesPerPixel, DegreesPerPixel(), 3);
    }

    [Fact]
    public void Through_the_scope_the_same_mouse_move_turns_the_view_less()
    {
        StartBattle(savedSensitivity: null);
        var player = GameObject.Find("Player")!;
        player.GetComponent<WeaponHandler>()!.TrySetCarriedWeapon(2); // the M24
        _t.Seconds(1.5f);
        var hub = player.GetComponent<PlayerEventHub>()!;
        Assert.True(hub.Zoom.TryStart());
        _t.Seconds(1.5f);
        var zoom = player.GetComponentInChildren<ZoomController>(includeInactive: true)!;

        Assert.InRange(zoom.FieldOfViewRatio, 0.05f, 0.9f);
        Assert.Equal(0.1f * zoom.FieldOfViewRatio, DegreesPerPixel(), 3);
    }
}
