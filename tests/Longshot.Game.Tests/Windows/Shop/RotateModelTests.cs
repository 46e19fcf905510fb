/*
 * Checks the turning weapon preview of the shop inside the real lobby. The first test follows the
 * idle spin, the effect of drags, paging and closing; the second measures the angle that one drag
 * gives. Both open the shop through ShopFixture and reach the viewer by its child name. Drag
 * advances the host by steps of zero time, so a rotation read before and after it differs by the
 * drag and not by the idle spin.
 */
using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scripting;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Tests.Windows.Shop;

public sealed class RotateModelTests
{
    [Fact]
    public void The_shown_weapons_model_turns_on_a_far_rig_filmed_into_the_picture_and_a_drag_spins_it_and_sets_the_spin()
    {
        using var f = new ShopFixture(coins: 0);
        f.OpenShop();
        var viewer = GameUtility.FindDeepChild<RotateModel>(f.Shop!.Transform, ShopPlane.RotateModelName)!;
        var rig = viewer.Rig!;
        Assert.Equal(RotateModel.RigPosition, rig.Position);
        var camera = GameUtility.FindDeepChild<Camera>(rig, RotateModel.CameraName)!;
        Assert.NotNull(camera.TargetTexture);
        Assert.Same(camera.TargetTexture, GameUtility.FindDeepChild<RawImage>(viewer.Transform, RotateModel.RawImageName)!.Texture);
        var m24 = viewer.Target!;
        Assert.Equal((WeaponNames.M24, rig), (m24.GameObject.Name, m24.Parent));

        // The two yaw readings are subtracted as they are, so the check holds only while the angle
        // does not wrap round within that second.
        float yaw = Yaw(m24);
        f.Lobby.T.Seconds(1f);
        Assert.InRange(Yaw(m24) - yaw, 9f, 11f); // 10 degrees a second

        Drag(f, RotateModel.RawImageName, dx: 40f);
        Assert.True(viewer._selfRotateSpeed < 0f); // dragged right: the spin turns the other way
        Assert.True(viewer._isCanSelfRotate);
        Drag(f, RotateModel.RawImageName, dx: -40f);
        Assert.True(viewer._selfRotateSpeed > 0f);

        f.Lobby.Click(ShopPlane.NextButtonName);
        Assert.False(m24.GameObject.ActiveSelf);
        f.Lobby.Click(ShopPlane.PreviousButtonName);
        Assert.Same(m24, viewer.Target); // made once, shown again

        f.Lobby.Click(ShopPlane.BackButtonName);
        Assert.Null(viewer.Target);
        Assert.False(rig.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_drag_turns_the_model_about_its_parents_up_axis_by_half_a_degree_a_pixel()
    {
        using var f = new ShopFixture(coins: 0);
        f.OpenShop();
        var viewer = GameUtility.FindDeepChild<RotateModel>(f.Shop!.Transform, ShopPlane.RotateModelName)!;
        var model = viewer.Target!;
        model.LocalRotation = Rotations.FromEuler(30f, 0f, 0f); // tilted, so the parent's axis and its own differ
        var before = model.LocalRotation;

        Drag(f, RotateModel.RawImageName, dx: 40f);

        // Half a degree for each of 40 pixels gives 20, negative for a drag to the right. The turn
        // stands on the left of the product, which applies it in the parent's frame; on the right
        // it would turn about the model's own tilted axis.
        var expected = Rotations.FromEuler(0f, -20f, 0f) * before;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows about 1.6 degrees between the two.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, model.LocalRotation)) > 0.9999f);
    }

    private static float Yaw(Longshot.Engine.Core.Transform t) => t.LocalEulerAngles.Y;

    // Presses, moves in four equal steps past the drag threshold, and lets go, in one frame each; the idle spin is off while it lasts.
    private static void Drag(ShopFixture f, string name, float dx)
    {
        var input = f.Lobby.T.World.Input;
        Assert.True(UiPointer.TryFindScreenPoint(f.Lobby.T.World, name, out var point));
        input.ReportMousePosition(point);
        input.ReportMouseButton(MouseButton.Left, true);
        f.Lobby.T.Host.Step(0f);
        for (int i = 1; i <= 4; i++)
        {
            // Each position is measured from the press point, so a dx of 40 reports 10, 20, 30 and
            // 40 pixels and the whole drag adds up to dx.
            input.ReportMousePosition(point + new Vector2(dx * i / 4f, 0f));
            f.Lobby.T.Host.Step(0f);
        }
        input.ReportMouseButton(MouseButton.Left, false);
        f.Lobby.T.Host.Step(0f);
    }
}
