/*
 * Checks that UIAdaptation picks the canvas scaler's match value from the shape of the screen, and
 * that it publishes itself with its canvas size while enabled. Each test sets the screen size
 * before MakeCanvas, then runs frames before reading the results.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Battle;

namespace Longshot.Game.Tests.Battle;

public sealed class UIAdaptationTests
{
    private readonly TestWorld _t = new();

    private (UIAdaptation Adaptation, CanvasScaler Scaler) MakeCanvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // Starts halfway, a value that no case expects, so a 0 or 1 afterwards can only have been
        // set by the adaptation.
        scaler.MatchWidthOrHeight = 0.5f;
        return (canvas.AddComponent<UIAdaptation>(), scaler);
    }

    /// <summary>
    /// Of these shapes only 2400 by 1080, about 2.22 to 1, is wider than the reference and expects
    /// 1. The others run from 1.33 to about 1.78 and expect 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1334, 750, 0f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1024, 768, 0f)]
    public void A_screen_wider_than_the_reference_scales_by_height_and_others_by_width(int width, int height, float match)
    {
        _t.World.Screen.SetSize(width, height);
        var (_, scaler) = MakeCanvas();

        _t.Frames(1);

        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void The_enabled_adaptation_reports_its_canvas_size_and_is_let_go_when_disabled()
    {
        // Twice 1334 by 750 in both directions, so the scale must be 2 and the canvas size must
        // come out as 1334 by 750.
        _t.World.Screen.SetSize(2668, 1500);
        var (adaptation, _) = MakeCanvas();
        _t.Frames(2);

        Assert.Same(adaptation, UIAdaptation.defaultManager);
        Assert.Equal(2f, adaptation.ScaleFactor, 3);
        Assert.Equal((1334f, 750f), (adaptation.Width, adaptation.Height));

        adaptation.Enabled = false;
        Assert.Null(UIAdaptation.defaultManager);
    }
}
