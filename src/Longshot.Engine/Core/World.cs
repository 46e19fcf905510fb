using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.Assets;
using Longshot.Engine.Scenes;
using Longshot.Engine.Scheduling;
using Longshot.Engine.Timing;

namespace Longshot.Engine.Core;

/// <summary>
/// Everything alive in one run of the game: its scenes and objects, clock, scheduler, resources and systems,
/// and the frame that drives them, and the services that hold the game's state. One world is current per
/// thread; the static facades reach it, and it is the only thing kept in a static field.
/// </summary>
public sealed class World
{
    // How many physics steps one frame may run at most, so a slow frame cannot snowball.
    private const int MaxFixedStepsPerFrame = 5;

    [ThreadStatic] private static World? _current;

    // Walked by index: a system made on first use during a frame (the first tween of a click) joins the
    // systems of that very frame instead of breaking the walk.
    private readonly List<WorldSystem> _systems = new();
    private readonly Dictionary<Type, WorldSystem> _systemsByType = new();
    private readonly Queue<EngineObject> _destroyQueue = new();
    private readonly List<GameObject> _builtDuringScope = new();
    private int _buildDepth;
    private float _fixedAccumulator;

    public World()
    {
        Clock = new Clock();
        Scheduler = new Scheduler(Clock);
        Lifecycle = new Lifecycle();
        Resources = new ResourceCatalog();
        _current = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>The world of this thread: the one made or ticked last on it. Reading it before any world exists is a fault.</summary>
    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("No world is current on this thread: make one with new World() first.");
        set => _current = value;
    }

    /// <summary>Whether a world is current on this thread.</summary>
    public static bool HasCurrent => _current is not null;

    public Clock Clock { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public ResourceCatalog Resources { get; }

    public InputSystem Input { get; } = new();

    /// <summary>The world's plain services: the game's singletons and settings.</summary>
    public WorldServices Services { get; } = new();

    public ScreenInfo Screen { get; } = new();

    internal Lifecycle Lifecycle { get; }

    public bool IsBuilding => _buildDepth > 0;

    /// <summary>Behaviours with an Update hook that are enabled now.</summary>
    public int ActiveUpdateCount => Lifecycle.EnabledUpdateCount;

    public void MakeCurrent() => _current = this;

    public T GetSystem<T>() where T : WorldSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = new T { World = this };
        _systemsByType[typeof(T)] = system;
        _systems.Add(system);
        return system;
    }

    public T? FindSystem<T>() where T : WorldSystem =>
        _systemsByType.TryGetValue(typeof(T), out var system) ? (T)system : null;

    // ---- the frame ----

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>: Start for new behaviours, physics steps, Update,
    /// delayed calls, coroutines, LateUpdate, <paramref name="draw"/>, end-of-frame waits, destroys, scene loads.
    /// </summary>
    public void Tick(float realSeconds, Action? draw = null)
    {
        MakeCurrent();
        Clock.BeginFrame(realSeconds);
        Lifecycle.RunPendingStarts();
        ForEachSystem(static system => system.EarlyUpdate());
        RunFixedSteps();
        Lifecycle.RunUpdates();
        ForEachSystem(static system => system.Update());
        Scheduler.RunDueCalls();
        Scheduler.ResumeCoroutines();
        Lifecycle.RunLateUpdates();
        ForEachSystem(static system => system.LateUpdate());
        draw?.Invoke();
        Scheduler.ResumeEndOfFrame();
        ProcessDestroyQueue();
        Scenes.ProcessPendingLoads();
        ForEachSystem(static system => system.EndOfFrame());
        Scheduler.Compact();
        Lifecycle.Compact();
        Clock.EndFrame();
    }

    // By index: a system's hook may bring in a system made on first use (a kill resolved at the end of the
    // frame starts the first tween), which then runs from the next hook on.
    private void ForEachSystem(Action<WorldSystem> hook)
    {
        for (int i = 0; i < _systems.Count; i++) hook(_systems[i]);
    }

    internal void NotifySceneBuilt()
    {
        ForEachSystem(static system => system.SceneBuilt());
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        if (step <= 0f) return;
        _fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            Lifecycle.RunFixedUpdates();
            for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(step);
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = Math.Min(_fixedAccumulator, step);
    }

    /// <summary>Tells every active behaviour the app lost (true) or regained (false) the foreground.</summary>
    public void SetApplicationPaused(bool paused)
    {
        foreach (var behaviour in ActiveBehaviours()) behaviour.OnApplicationPause(paused);
    }

    public void NotifyQuit()
    {
        foreach (var behaviour in ActiveBehaviours()) behaviour.OnApplicationQuit();
    }

    private List<Behaviour> ActiveBehaviours()
    {
        var list = new List<Behaviour>();
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots) root.GetComponentsInChildren(list);
        }
        list.RemoveAll(static b => !b.IsActiveAndEnabled);
        return list;
    }

    // ---- building: objects made inside a scope wake together once the scope ends ----

    /// <summary>
    /// Holds Awake and OnEnable of everything created until the returned scope is disposed, so a template or
    /// scene is complete before any of its behaviours runs.
    /// </summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (_buildDepth == 0) return;
        if (--_buildDepth > 0) return;
        // Waking may build more (a behaviour instantiating a template in Awake); those wake in their own scope.
        var built = _builtDuringScope.ToArray();
        _builtDuringScope.Clear();
        foreach (var obj in built)
        {
            if (obj.Destroyed || !obj.ActiveInHierarchy) continue;
            WakeComponents(obj);
        }
    }

    internal void ObjectCreated(GameObject obj)
    {
        if (_buildDepth > 0) _builtDuringScope.Add(obj);
    }

    internal void ComponentAdded(Component component)
    {
        var owner = component.GameObject;
        if (_buildDepth > 0)
        {
            if (!_builtDuringScope.Contains(owner)) _builtDuringScope.Add(owner);
            return;
        }
        if (owner.ActiveInHierarchy) component.SetHierarchyActive(true);
    }

    // ---- activation ----

    /// <summary>Recomputes whether <paramref name="obj"/> and its subtree are active and runs the hooks that follow.</summary>
    internal void RefreshActivation(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        bool active = obj.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        ApplyActivation(obj, active);
    }

    private void ApplyActivation(GameObject obj, bool active)
    {
        if (obj.Destroyed) return;
        if (obj.ActiveInHierarchy != active)
        {
            obj.ActiveInHierarchy = active;
            if (_buildDepth == 0 || !active)
            {
                if (active) WakeComponents(obj);
                else SleepComponents(obj);
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            ApplyActivation(child, active && child.ActiveSelf);
        }
    }

    private static void WakeComponents(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count && obj.ActiveInHierarchy; i++) components[i].SetHierarchyActive(true);
    }

    private static void SleepComponents(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) components[i].SetHierarchyActive(false);
    }

    // ---- destroying ----

    public void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.Destroyed || obj.DestroyPending) return;
        if (obj is Transform)
        {
            Log.Error("A Transform cannot be destroyed on its own; destroy its GameObject.");
            return;
        }
        obj.DestroyPending = true;
        _destroyQueue.Enqueue(obj);
    }

    public void Destroy(EngineObject? obj, float seconds)
    {
        if (obj is null || obj.Destroyed) return;
        if (seconds <= 0f) Destroy(obj);
        else Scheduler.Delay(seconds, () => Destroy(obj));
    }

    /// <summary>Destroys at once; for scene unloads and teardown, where waiting for the frame end is not wanted.</summary>
    internal void DestroyImmediate(GameObject obj)
    {
        if (obj.Destroyed) return;
        obj.DestroyPending = true;
        DestroyObject(obj);
    }

    private void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            var obj = _destroyQueue.Dequeue();
            if (obj.Destroyed) continue;
            switch (obj)
            {
                case GameObject go:
                    DestroyObject(go);
                    break;
                case Component component:
                    DestroyComponent(component);
                    break;
            }
        }
    }

    private void DestroyObject(GameObject obj)
    {
        if (obj.ActiveInHierarchy) ApplyActivation(obj, active: false);
        RunDestroyHooks(obj);
        if (obj.Transform.Parent is null) Scenes.DetachRoot(obj);
        else obj.Transform.DetachFromParentForDestroy();
        MarkDestroyed(obj);
    }

    private static void RunDestroyHooks(GameObject obj)
    {
        foreach (var component in obj.Components.ToArray())
        {
            if (component is Behaviour { Awoken: true } behaviour) behaviour.RunDestroy();
            component.OnDetached();
        }
        foreach (var child in obj.Transform.Children.ToArray()) RunDestroyHooks(child.GameObject);
    }

    private static void MarkDestroyed(GameObject obj)
    {
        obj.Destroyed = true;
        foreach (var component in obj.Components) component.Destroyed = true;
        foreach (var child in obj.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private static void DestroyComponent(Component component)
    {
        var owner = component.GameObject;
        if (owner.Destroyed) return;
        component.SetHierarchyActive(false);
        if (component is Behaviour { Awoken: true } behaviour) behaviour.RunDestroy();
        component.OnDetached();
        owner.RemoveComponent(component);
        component.Destroyed = true;
    }

    // ---- finding ----

    internal GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var trimmed = nameOrPath.TrimStart('/');
            slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in Scenes.LoadedScenes)
            {
                foreach (var root in scene.Roots)
                {
                    if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                    if (slash < 0) return root;
                    var found = root.Transform.Find(trimmed[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
                }
            }
            return null;
        }
        return FirstActive(o => o.Name == nameOrPath);
    }

    internal GameObject? FindWithTag(string tag) => FirstActive(o => o.CompareTag(tag));

    internal GameObject[] FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots) Collect(root, o => o.CompareTag(tag), results);
        }
        return results.ToArray();
    }

    private GameObject? FirstActive(Func<GameObject, bool> match)
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = FirstActive(root, match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FirstActive(GameObject obj, Func<GameObject, bool> match)
    {
        if (!obj.ActiveInHierarchy || obj.DestroyPending) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FirstActive(child.GameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect(GameObject obj, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (!obj.ActiveInHierarchy || obj.DestroyPending) return;
        if (match(obj)) results.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.GameObject, match, results);
    }
}
