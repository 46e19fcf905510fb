using System.Diagnostics.CodeAnalysis;
namespace Longshot.Engine.Core;

/// <summary>Base of everything that lives in the world and can be destroyed: game objects and components.</summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed (at the end of the frame its destroy was asked in).</summary>
    public bool Destroyed { get; internal set; }

    /// <summary>True when a destroy has been asked and the object goes at the end of this frame.</summary>
    public bool DestroyPending { get; internal set; }

    /// <summary>The presence test: null and destroyed objects are both absent.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.Destroyed;

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => World.Current.Destroy(obj);

    /// <summary>Destroys after a delay in game time.</summary>
    public static void Destroy(EngineObject? obj, float seconds) => World.Current.Destroy(obj, seconds);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => World.Current.Scenes.KeepAcrossLoads(obj);
}
