using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        _t.World.Scenes.Register("Battle", () => new GameObject("GameManager"));
        var old = new GameObject("Menu");
        var load = _t.World.Scenes.LoadSceneAsync("Battle")!;
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            _t.Frames(1);
            seen.Add(load.Progress);
        }
        Assert.Equal(0.9f, seen[^1], 3);
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.False(load.IsDone);
        Assert.True(EngineObject.Exists(old));

        load.AllowSceneActivation = true;
        _t.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.False(EngineObject.Exists(old));
        Assert.NotNull(GameObject.Find("GameManager"));
    }

    [Fact]
    public void Unknown_scenes_and_resources_log_an_error_with_the_name_and_give_nothing()
    {
        Assert.Null(_t.World.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Null(Resources.Load<Template>("Game/Enemy/Missing"));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "Nowhere"));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "Game/Enemy/Missing"));
    }

    [Fact]
    public void Resources_load_by_path_and_by_folder_in_registration_order()
    {
        var catalog = _t.World.Resources;
        catalog.Register("Data/AK47", () => new TextAsset("AK47", "{}"));
        catalog.Register("Data/AWM", () => new TextAsset("AWM", "{}"));
        catalog.Register("Other/X", () => new TextAsset("X", ""));
        catalog.Register("Data/Soldier", new Template("Soldier", () => new GameObject("Soldier")));
        Assert.Equal(new[] { "AK47", "AWM" }, Resources.LoadAll<TextAsset>("Data").Select(a => a.Name));
        Assert.Same(Resources.Load<TextAsset>("Data/AK47"), Resources.Load<TextAsset>("/Data/AK47"));
        Assert.Null(Resources.Load<TextAsset>("Data/Soldier"));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "not a TextAsset"));
    }

    private sealed class Wakes : Behaviour
    {
        public bool Awoken;

        protected override void Awake() => Awoken = true;
    }

    [Fact]
    public void The_backend_readies_a_built_and_awake_scene_inside_its_load_and_a_failure_there_still_loads_it()
    {
        Wakes? guard = null;
        _t.World.Scenes.Register("Battle", () => guard = new GameObject("GameManager").AddComponent<Wakes>());
        var steps = new List<string>();
        _t.World.Scenes.SceneBuilt += scene =>
        {
            steps.Add($"built {scene.Name}, awake {guard!.Awoken}, loaded {scene.LoadMilliseconds > 0}");
            Thread.Sleep(30);
            throw new InvalidOperationException("no GPU");
        };
        _t.World.Scenes.SceneLoaded += scene => steps.Add($"loaded {scene.Name} in {scene.LoadMilliseconds >= 30}");

        _t.World.Scenes.LoadSceneNow("Battle");

        Assert.Equal(new[] { "built Battle, awake True, loaded False", "loaded Battle in True" }, steps);
        Assert.True(_t.LogSink.Contains(LogLevel.Exception, "no GPU"));
        Assert.NotNull(GameObject.Find("GameManager"));
    }
}
