using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Kits.TouchControls;

namespace Longshot.Tests.Kits;

/// <summary>
/// A 1334 x 750 screen with the battle's touch controls: the joystick "WalkController" (200 wide, centred at
/// 200, 200), the look pad "LookPad" over the right half and the "Attack" button (120 wide at 1100, 200) on
/// top of it. Fingers are reported as touches in screen pixels (origin bottom-left).
/// </summary>
public sealed class TouchFixture
{
    public static readonly Vector2 StickCentre = new(200f, 200f);
    public static readonly Vector2 AttackCentre = new(1100f, 200f);

    public TouchFixture(TestWorld? world = null, params ObjectBuilder[] extra)
    {
        T = world ?? new TestWorld();
        T.World.MakeCurrent();
        T.World.Screen.SetSize(1334, 750);
        var canvas = Build.Object("TouchCanvas").With<Canvas>().With<CanvasScaler>().Children(
            TouchLayout.Joystick("WalkController", Anchor.BottomLeft, new Vector2(100f, 100f), 200f),
            TouchLayout.Pad("LookPad", Anchor.BottomRight, Vector2.Zero, new Vector2(667f, 750f)),
            TouchLayout.Button("Attack", Anchor.BottomLeft, new Vector2(1040f, 140f), 120f));
        canvas.Children(extra);
        Root = canvas.Create();
        Stick = TouchInput.Find<TouchJoystick>("WalkController")!;
        Pad = TouchInput.Find<TouchPad>("LookPad")!;
        Attack = TouchInput.Find<TouchButton>("Attack")!;
    }

    public TestWorld T { get; }

    public GameObject Root { get; }

    public TouchJoystick Stick { get; }

    public TouchPad Pad { get; }

    public TouchButton Attack { get; }

    /// <summary>Puts a finger down, moves it, or lifts it, and runs one frame.</summary>
    public void Finger(int id, Vector2 position, bool down = true)
    {
        T.World.Input.ReportTouch(id, position, down);
        T.Frames(1);
    }
}
