using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Tests.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Engine.Tests.Authoring;

public class BuilderTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void A_builder_makes_the_tree_it_reads_like_and_wakes_it_once_complete()
    {
        var journal = Recorder.SharedJournal = new List<string>();
        var root = Build.Object("Player").Tag("Player").Layer(8).At(1, 2, 3).Rotated(0, 90, 0).With<Recorder>().Children(
            Build.Object("Camera").At(0, 1.6f, 0).With<Recorder>(),
            Build.Object("Hidden").Inactive().With<Recorder>()).Create();

        Assert.Equal(("Player", 8), (root.Tag, root.Layer));
        Assert.Equal(new Vector3(1, 3.6f, 3), root.Transform.Find("Camera")!.Position);
        Assert.Equal(new[] { "Player.Awake", "Player.OnEnable", "Camera.Awake", "Camera.OnEnable" }, journal);
    }

    [Fact]
    public void Component_setups_run_after_the_children_exist()
    {
        var canvas = Build.Object("Canvas").With<Canvas>().Children(
            Build.Ui("Slider", Anchor.Center, Vector2.Zero, new(200, 20))
                .With<Slider>((s, obj) => s.FillRect = obj.Transform.Find("Fill")?.GameObject.GetComponent<RectTransform>())
                .Children(Build.UiStretched("Fill"))).Create();
        var slider = canvas.GetComponentInChildren<Slider>()!;
        Assert.NotNull(slider.FillRect);
        slider.Value = 0.25f;
        Assert.Equal(new Vector2(0.25f, 1f), slider.FillRect!.AnchorMax);
    }
}
