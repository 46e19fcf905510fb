using Longshot.Engine.Core;
using Longshot.Engine.Preferences;
using Longshot.Game.Core;

namespace Longshot.Game.Tests;

/// <summary>
/// Gives a test a world of its own, current on its thread, with an empty in-memory preference store (or the
/// one given) and so an empty event bus and fresh game services.
/// </summary>
public sealed class GameServices : IDisposable
{
    public GameServices(PreferenceStore? store = null, World? world = null)
    {
        World = world ?? new TestWorld().World;
        World.MakeCurrent();
        Store = store ?? PreferenceStore.CreateInMemory();
        PlayerPrefs.Store = Store;
    }

    public World World { get; }

    public PreferenceStore Store { get; }

    public EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    public void Dispose() => Store.Dispose();
}
