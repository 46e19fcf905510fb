/*
 * Checks the HUD crosshair: which enemy it tracks, how its picture shows that, and how it eases
 * the player's view onto the target. The constructor puts a crosshair on a canvas next to the
 * fixture's player, and each test places box enemies ahead of the camera. Running frames lets the
 * crosshair do its own checking, while CheckForEnemy and TrackEnemy run a single step on demand.
 * EnemyResolver stands between the object found and the enemy reported, so the two can be
 * different objects.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class CrosshairTests
{
    private readonly PlayerFixture _f = new();
    private readonly Crosshair _crosshair;

    /// <summary>
    /// Field initializers run before this body, so the player and its world already exist when the
    /// HUD is built.
    /// </summary>
    public CrosshairTests()
    {
        var hud = Build.Object("HUD").With<Canvas>().With<CanvasScaler>().Children(FirstPersonRig.Crosshair()).Create();
        _crosshair = hud.GetComponentInChildren<Crosshair>()!;
    }

    /// <summary>
    /// The box is 0.6 wide: at x 0 it covers the line straight ahead, at x 0.5 it spans 0.2 to 0.8
    /// and leaves that line free.
    /// </summary>
    private GameObject Enemy(float x, float z = 12f) =>
        Build.Object("Soldier").Layer(FirstPersonLayers.Enemies).At(x, 1.65f, z)
            .With<BoxCollider>(b => b.Size = new Vector3(0.6f, 1.8f, 0.6f)).Create();

    [Fact]
    public void An_enemy_in_sight_under_the_crosshair_is_tracked_and_turns_it_red()
    {
        var enemy = Enemy(0f);
        _f.T.Frames(2);

        Assert.Same(enemy.Transform, _crosshair.TrackedEnemy);
        Assert.True(_crosshair.IsTracking);
        Assert.Equal(_crosshair.EnemyColor, _crosshair.GetComponent<Image>()!.Color);
        Assert.NotNull(_crosshair.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void An_enemy_behind_cover_is_not_tracked()
    {
        Enemy(0f);
        // The wall stands halfway to the enemy at z 12 and is larger than it in width and height,
        // so it blocks the line of sight.
        Build.Object("Wall").At(0f, 1.65f, 6f).With<BoxCollider>(b => b.Size = new Vector3(4f, 4f, 0.3f)).Create();
        _f.T.Frames(2);
        Assert.Null(_crosshair.TrackedEnemy);
        Assert.Equal(_crosshair.NormalColor, _crosshair.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_game_decides_which_object_is_the_enemy()
    {
        var enemy = Enemy(0f);
        var soldier = new GameObject("SoldierRoot");
        // A null answer means that the object found is no enemy, even though it is on the enemy
        // layer.
        _crosshair.EnemyResolver = _ => null;
        _f.T.Frames(2);
        Assert.Null(_crosshair.TrackedEnemy);

        _crosshair.EnemyResolver = candidate => candidate == enemy.Transform ? soldier.Transform : null;
        _crosshair.CheckForEnemy();
        Assert.Same(soldier.Transform, _crosshair.TrackedEnemy);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_assisted_aim_eases_the_view_onto_an_enemy_only_when_allowed(bool allowed, bool turns)
    {
        Enemy(0.5f);
        _crosshair.AssistAllowed = () => allowed;
        _f.T.Seconds(1f);

        // Tracking holds in both cases; AssistAllowed only gates the turning of the view and the
        // slide of the picture.
        Assert.True(_crosshair.IsTracking);
        // The angle from straight ahead to the enemy's centre: atan(0.5 / 12) is about 2.4
        // degrees.
        float expected = MathF.Atan2(0.5f, 12f) * 180f / MathF.PI;
        if (turns) Assert.Equal(expected, _f.Look.Yaw, 1);
        else Assert.Equal(0f, _f.Look.Yaw, 3);
        var slid = _crosshair.GetComponent<RectTransform>()!.AnchoredPosition;
        Assert.Equal(turns, slid.Length() > 1f);
    }

    [Fact]
    public void Turning_by_hand_overrides_the_assist_and_zooming_drops_the_enemy()
    {
        Enemy(0.5f);
        _f.Axes[FirstPersonInput.LookHorizontalAxis] = -0.01f;
        _f.T.Seconds(0.5f);
        // Yaw wraps around, so a small turn to the left of 0 reads as a little under 360.
        Assert.True(_f.Look.Yaw > 300f); // turned a little left by hand, never toward the enemy on the right
        _f.Axes.Clear();

        _f.Arm(_f.Sniper);
        _f.Hub.Zoom.TryStart();
        // Called directly, so the zoom's effect on tracking shows without waiting for a frame.
        _crosshair.TrackEnemy();
        Assert.Null(_crosshair.TrackedEnemy);
    }

    [Fact]
    public void A_part_the_game_counts_as_the_enemy_keeps_the_enemy_tracked_and_assisted()
    {
        var limb = Enemy(0.5f);
        var soldier = new GameObject("SoldierRoot");
        _crosshair.EnemyResolver = candidate => candidate == limb.Transform ? soldier.Transform : null;
        _f.T.Seconds(1f);

        Assert.True(_crosshair.IsTracking);
        Assert.Same(soldier.Transform, _crosshair.TrackedEnemy);
        // The soldier root is never moved to the enemy's place, yet the view ends at the limb's
        // angle: the assist aims at the part found, not at the object the resolver names.
        Assert.Equal(MathF.Atan2(0.5f, 12f) * 180f / MathF.PI, _f.Look.Yaw, 1);
    }

    [Fact]
    public void Through_the_scope_the_picture_hides_while_the_check_still_reports_the_enemy()
    {
        var enemy = Enemy(0f);
        var reported = new List<Transform?>();
        _crosshair.EnemyChecked += reported.Add;
        _f.Arm(_f.Sniper);
        _f.Hub.Zoom.TryStart();
        // Drops what was reported while arming and zooming, so the list holds just the two frames
        // that follow, one report each.
        reported.Clear();
        _f.T.Frames(2);

        var image = _crosshair.GetComponent<Image>()!;
        Assert.False(image.Enabled);
        Assert.Equal(new Transform?[] { enemy.Transform, enemy.Transform }, reported);
        Assert.Null(_crosshair.TrackedEnemy); // the tracking step forgets it while zoomed

        _f.Hub.Zoom.TryStop();
        _f.T.Frames(1);
        Assert.True(image.Enabled);
    }
}
