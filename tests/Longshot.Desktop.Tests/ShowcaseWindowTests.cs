using Longshot.Desktop.Showcase;
using Longshot.Engine.Art;

namespace Longshot.Desktop.Tests;

/// <summary>The real game in a real window (on Xvfb): what it draws, checked pixel by pixel where the scene says things are.</summary>
[Collection(WindowTests.Name)]
public class ShowcaseWindowTests
{
    private const int Width = 1334;
    private const int Height = 750;

    [Fact]
    public void The_showcase_draws_its_set_and_widgets_where_they_belong()
    {
        using var app = new DesktopApp();
        var shot = app.PathInData("shot.png");
        var result = app.Run(new[] { "--showcase", "--screenshot", shot, "--frames", "60" });
        Assert.True(result.ExitCode == 0, result.Output);

        var image = PixelImage.LoadPng(shot)!;
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var layout = new ShowcaseLayout(Width, Height);

        var skyPoint = (Width / 2, 3);
        PixelAssert.Near(image, skyPoint, layout.SkyAt(skyPoint.Item1, skyPoint.Item2), 6, "sky overhead");
        PixelAssert.Dominant(image, (Width / 2, Height - 12), channel: 1, lead: 15, "grass in front");
        PixelAssert.Dominant(image, layout.Project(ShowcaseStage.SoldierPosition), channel: 0, lead: 80, "the red soldier");

        var buttonFace = new ShowcaseArt().Button.Texture.GetPixel(48, 32);
        PixelAssert.Near(image, layout.PointOn(ShowcaseInterface.ButtonName, 0.1f, 0.5f), buttonFace, 6, "button face");

        // The gauge starts 65 % full, filled clockwise from the top: lit at three o'clock, dark at ten.
        PixelAssert.Near(image, layout.PointAround(ShowcaseInterface.GaugeName, 0.84f, 90f), ShowcaseArt.Amber, 6, "gauge fill");
        PixelAssert.Far(image, layout.PointAround(ShowcaseInterface.GaugeName, 0.84f, 300f), ShowcaseArt.Amber, 60, "gauge past its fill");

        // The second camera's picture: its background colour around the turntable.
        PixelAssert.Near(image, layout.PointOn(ShowcaseInterface.PreviewName, 0.04f, 0.96f), ShowcaseStage.PreviewBackground, 4, "second camera's background");
    }

    [Fact]
    public void High_quality_softens_the_edges_of_the_3D_view_and_leaves_flat_areas_and_the_UI_as_they_are()
    {
        using var app = new DesktopApp();
        PixelImage Shot(string quality)
        {
            var shot = app.PathInData($"{quality}.png");
            var result = app.Run(new[] { "--showcase", "--quality", quality, "--screenshot", shot, "--frames", "60" });
            Assert.True(result.ExitCode == 0, result.Output);
            return PixelImage.LoadPng(shot)!;
        }
        var sharp = Shot("medium");
        var smooth = Shot("high");

        int changed = 0;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var a = sharp.GetPixel(x, y);
            var b = smooth.GetPixel(x, y);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 12) changed++;
        }
        Assert.InRange(changed, 200, Width * Height / 10);

        var layout = new ShowcaseLayout(Width, Height);
        var skyPoint = (Width / 2, 3);
        PixelAssert.Near(smooth, skyPoint, sharp.GetPixel(skyPoint.Item1, skyPoint.Item2), 2, "flat sky");
        var button = layout.PointOn(ShowcaseInterface.ButtonName, 0.1f, 0.5f);
        PixelAssert.Near(smooth, button, sharp.GetPixel(button.Item1, button.Item2), 2, "button face, drawn after the smoothing");
    }

    [Fact]
    public void A_scripted_click_on_the_button_plays_it_and_lights_the_lamp()
    {
        using var app = new DesktopApp();
        var before = app.PathInData("before.png");
        var after = app.PathInData("after.png");
        var script = app.PathInData("click.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 0.3",
            $"screenshot {before}",
            $"click {ShowcaseInterface.ButtonName}",
            "wait 0.2",
            $"screenshot {after}",
            "quit",
        });

        var result = app.Run(new[] { "--showcase", "--script", script });
        Assert.True(result.ExitCode == 0, result.Output);

        var layout = new ShowcaseLayout(Width, Height);
        var lamp = layout.PointOn(ShowcaseInterface.LampName);
        PixelAssert.Near(PixelImage.LoadPng(before)!, lamp, ShowcasePanel.LampOff, 6, "lamp before the click");
        PixelAssert.Near(PixelImage.LoadPng(after)!, lamp, ShowcasePanel.LampOn, 6, "lamp after the click");
        Assert.Contains($"{ShowcasePanel.ClickedLogLine} (1).", app.LogText);
    }
}
