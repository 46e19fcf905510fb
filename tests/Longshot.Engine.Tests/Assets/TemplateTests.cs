using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Tests.Pooling;

namespace Longshot.Engine.Tests.Assets;

public class TemplateTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void Preparing_runs_the_recipe_but_wakes_nothing_and_leaves_nothing_in_the_scene()
    {
        var journal = new List<string>();
        int builds = 0;
        var template = new Template("Soldier", () =>
        {
            builds++;
            var root = new GameObject("Soldier");
            root.AddComponent<PoolProbe>().Journal = journal;
            new GameObject("Rifle", root.Transform).AddComponent<PoolProbe>().Journal = journal;
            return root;
        });
        int rootsBefore = _t.World.Scenes.ActiveScene.Roots.Count;

        template.Prepare();
        _t.Frames();

        Assert.Equal(1, builds);
        Assert.Empty(journal);
        Assert.Equal(rootsBefore, _t.World.Scenes.ActiveScene.Roots.Count);
        Assert.Null(GameObject.Find("Soldier"));

        var real = template.Instantiate();
        Assert.Equal(new[] { "Awake", "OnEnable", "Awake", "OnEnable" }, journal);
        Assert.True(real.ActiveSelf);
    }
}
