using Longshot.Engine.Assets;
using Longshot.Engine.Core;

namespace Longshot.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly TestWorld _t = new();
    private readonly List<string> _journal = Recorder.SharedJournal = new();

    private Recorder Make(string name, Transform? parent = null, bool active = true)
    {
        var obj = new GameObject(name, parent);
        if (!active) obj.SetActive(false);
        return obj.AddComponent<Recorder>();
    }

    private string[] Take()
    {
        var lines = _journal.ToArray();
        _journal.Clear();
        return lines;
    }

    [Fact]
    public void A_component_added_to_an_active_object_wakes_at_once_and_starts_before_its_first_update()
    {
        Make("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Take());
        _t.Frames(2);
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate" }, Take());
    }

    [Fact]
    public void Objects_created_during_a_frame_start_on_the_next()
    {
        var spawner = new GameObject("spawner").AddComponent<SpawnOnUpdate>();
        spawner.Spawn = () => Make("late");
        _t.Frames(1);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Take());
        _t.Frames(1);
        Assert.Equal(new[] { "late.Start", "late.Update", "late.LateUpdate" }, Take());
    }

    [Fact]
    public void Awake_waits_for_the_first_activation_of_an_object_created_inactive()
    {
        var recorder = Make("idle", active: false);
        _t.Frames(3);
        Assert.Empty(Take());
        recorder.GameObject.SetActive(true);
        Assert.Equal(new[] { "idle.Awake", "idle.OnEnable" }, Take());
    }

    public static TheoryData<string, string[]> ActivationCases => new()
    {
        // parent off: disable hooks run parent first, then children in order
        { "deactivate-parent", new[] { "p.OnDisable", "c1.OnDisable", "c2.OnDisable" } },
        // parent back on: enable hooks in the same order
        { "reactivate-parent", new[] { "p.OnEnable", "c1.OnEnable", "c2.OnEnable" } },
        // a child switched off on its own stays off when the parent comes back
        { "child-off-then-parent-cycle", new[] { "c1.OnDisable", "p.OnDisable", "c2.OnDisable", "p.OnEnable", "c2.OnEnable" } },
        // a behaviour disabled on its own gets no enable when its object is activated again
        { "behaviour-disabled", new[] { "c2.OnDisable", "p.OnDisable", "c1.OnDisable", "p.OnEnable", "c1.OnEnable" } },
    };

    [Theory]
    [MemberData(nameof(ActivationCases))]
    public void Activation_of_a_subtree_runs_hooks_in_hierarchy_order(string scenario, string[] expected)
    {
        var p = Make("p");
        var c1 = Make("c1", p.Transform);
        var c2 = Make("c2", p.Transform);
        _t.Frames(1);
        Take();
        switch (scenario)
        {
            case "deactivate-parent":
                p.GameObject.SetActive(false);
                break;
            case "reactivate-parent":
                p.GameObject.SetActive(false);
                Take();
                p.GameObject.SetActive(true);
                break;
            case "child-off-then-parent-cycle":
                c1.GameObject.SetActive(false);
                p.GameObject.SetActive(false);
                p.GameObject.SetActive(true);
                break;
            case "behaviour-disabled":
                c2.Enabled = false;
                p.GameObject.SetActive(false);
                p.GameObject.SetActive(true);
                break;
        }
        Assert.Equal(expected, Take());
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_with_disable_then_destroy_for_the_subtree()
    {
        var p = Make("p");
        Make("c", p.Transform);
        _t.Frames(1);
        Take();
        var killer = new GameObject("killer").AddComponent<SpawnOnUpdate>();
        killer.Spawn = () => EngineObject.Destroy(p.GameObject);
        _t.Frames(1);
        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" }, Take());
        Assert.True(p.GameObject.Destroyed);
        Assert.False(EngineObject.Exists(p.GameObject));
        Assert.Null(GameObject.Find("c"));
    }

    [Fact]
    public void Destroy_after_a_delay_counts_game_time()
    {
        var r = Make("timed");
        EngineObject.Destroy(r.GameObject, 0.5f);
        _t.Seconds(0.45f);
        Assert.True(EngineObject.Exists(r.GameObject));
        _t.Seconds(0.1f);
        Assert.False(EngineObject.Exists(r.GameObject));
    }

    [Fact]
    public void A_template_wakes_its_whole_tree_only_once_it_is_built()
    {
        var seen = new List<string>();
        var template = new Template("pair", () =>
        {
            var root = new GameObject("root");
            root.AddComponent<ChildCounter>().Seen = seen;
            new GameObject("child", root.Transform);
            return root;
        });
        template.Instantiate(new System.Numerics.Vector3(1, 2, 3), null);
        Assert.Equal(new[] { "children=1" }, seen);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        new GameObject("bad").AddComponent<Throws>();
        var good = Make("good");
        _t.Frames(1);
        Assert.Contains("good.Update", Take());
        Assert.True(_t.LogSink.Contains(Longshot.Engine.Diagnostics.LogLevel.Exception, "Throws.Update on 'bad'"));
    }

    [Fact]
    public void Kept_objects_survive_a_scene_load_and_the_rest_is_destroyed()
    {
        _t.World.Scenes.Register("Next", () => new GameObject("fresh"));
        var kept = Make("kept");
        EngineObject.DontDestroyOnLoad(kept.GameObject);
        var gone = Make("gone");
        _t.World.Scenes.LoadScene("Next");
        _t.Frames(1);
        Assert.True(EngineObject.Exists(kept.GameObject));
        Assert.False(EngineObject.Exists(gone.GameObject));
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.Equal("Next", _t.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Find_by_name_path_and_tag_sees_only_active_objects()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel", root.Transform) { Tag = "Spawn" };
        new GameObject("Button", panel.Transform);
        var hidden = new GameObject("Hidden") { Tag = "Spawn" };
        hidden.SetActive(false);

        Assert.Same(panel, GameObject.Find("Panel"));
        Assert.Equal("Button", GameObject.Find("Canvas/Panel/Button")?.Name);
        Assert.Null(GameObject.Find("Panel/Button"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Equal(new[] { panel }, GameObject.FindGameObjectsWithTag("Spawn"));
        Assert.Equal("Button", root.Transform.Find("Panel/Button")?.GameObject.Name);
    }

    private sealed class SpawnOnUpdate : Behaviour
    {
        public Action? Spawn { get; set; }

        protected override void Update()
        {
            Spawn?.Invoke();
            Spawn = null;
        }
    }

    private sealed class ChildCounter : Behaviour
    {
        public List<string> Seen { get; set; } = new();

        protected override void Awake() => Seen.Add($"children={Transform.ChildCount}");
    }

    private sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
