using System.Diagnostics;
using System.Runtime;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Scenes;

/// <summary>
/// Knows the scenes by name (each a builder that creates its objects) and switches between them: a load
/// destroys every object of the old scene that was not kept across loads, then builds the new one.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The scene that holds objects kept across loads.</summary>
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pending = new();
    private readonly Scene _kept = new(KeptSceneName);
    private readonly List<Scene> _loaded = new();
    private Scene _active;

    internal SceneManager(World world)
    {
        _world = world;
        _active = new Scene("Untitled");
        _loaded.Add(_active);
        _loaded.Add(_kept);
    }

    public Scene ActiveScene => _active;

    /// <summary>The active scene and the kept scene, in that order.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene was built and became active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Raised inside a load, once the scene is built and awake and before it counts as loaded: a backend gets the
    /// scene's drawing ready here (its first frame drawn ahead), so that the time goes to the load and not to the
    /// scene's first frame.
    /// </summary>
    public event Action<Scene>? SceneBuilt;

    /// <summary>Frames a background load spends preparing before it reaches 0.9.</summary>
    public int PreparationFrames { get; set; } = 3;

    public void Register(string name, Action build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!CheckRegistered(name)) return;
        var operation = new SceneLoadOperation(name, preparationFrames: 0) { Progress = 0.9f };
        operation.FramesPrepared = operation.PreparationFrames;
        _pending.Add(operation);
    }

    /// <summary>Starts a background load; poll its progress, or yield it in a coroutine. Null for an unknown name.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!CheckRegistered(name)) return null;
        var operation = new SceneLoadOperation(name, PreparationFrames);
        _pending.Add(operation);
        return operation;
    }

    /// <summary>Builds a scene right now; for hosts starting the first scene and for tests.</summary>
    public void LoadSceneNow(string name)
    {
        if (CheckRegistered(name)) Activate(name);
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root != obj) Log.Warning($"Only root objects can be kept across loads; keeping the root of '{obj.Name}'.");
        if (root.OwnerScene == _kept) return;
        root.OwnerScene?.RemoveRoot(root);
        _kept.AddRoot(root);
    }

    internal void AdoptNewRoot(GameObject obj) => _active.AddRoot(obj);

    internal void AdoptMovedRoot(GameObject obj) => _active.AddRoot(obj);

    internal void DetachRoot(GameObject obj) => obj.OwnerScene?.RemoveRoot(obj);

    /// <summary>Advances loads once per frame; a load that may activate switches scenes here.</summary>
    internal void ProcessPendingLoads()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var operation = _pending[i];
            if (operation.FramesPrepared < operation.PreparationFrames)
            {
                operation.FramesPrepared++;
                operation.Progress = 0.9f * operation.FramesPrepared / operation.PreparationFrames;
                continue;
            }
            if (!operation.AllowSceneActivation) continue;
            _pending.RemoveAt(i);
            Activate(operation.SceneName);
            operation.Complete();
            return; // one switch per frame; later loads carry on next frame
        }
    }

    private void Activate(string name)
    {
        long start = Stopwatch.GetTimestamp();
        var old = _active;
        foreach (var root in old.Roots.ToArray()) _world.DestroyImmediate(root);
        old.IsLoaded = false;

        var scene = new Scene(name);
        _loaded[0] = scene;
        _active = scene;
        try
        {
            using (_world.BeginBuild()) _builders[name]();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Building scene '{name}'");
        }
        _world.NotifySceneBuilt();
        GetReadyToDraw(scene);
        if (CompactsAfterLoad) CollectWhatTheLoadLeft();
        scene.LoadMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Log.Info($"Scene '{name}' loaded with {scene.RootCount} root objects in {scene.LoadMilliseconds:0} ms.");
        SceneLoaded?.Invoke(scene);
    }

    private void GetReadyToDraw(Scene scene)
    {
        try
        {
            SceneBuilt?.Invoke(scene);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Getting scene '{scene.Name}' ready to draw");
        }
    }

    /// <summary>
    /// Ends each load with a compacting collection of the whole heap (on by default): a window run's peak memory
    /// is lower for it. A run that only simulates, where the time counts and the memory does not, turns it off.
    /// </summary>
    public bool CompactsAfterLoad { get; set; } = true;

    // The old scene and the build leave megabytes of large arrays behind (content read and decoded, pictures
    // painted and copied), which the collector would otherwise find only at some later full collection, after
    // the process had grown around them; one compacting collection here, in the load, gives that room to the scene.
    private static void CollectWhatTheLoadLeft()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private bool CheckRegistered(string name)
    {
        if (_builders.ContainsKey(name)) return true;
        Log.Error($"Scene '{name}' is not registered.");
        return false;
    }
}
