using Longshot.Engine.Preferences;
using Longshot.Game.Core;

namespace Longshot.Game.Tests;

/// <summary>Tests that touch the game's process-wide services run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameServicesCollection
{
    public const string Name = "Game services";
}

/// <summary>
/// Gives a test an empty in-memory preference store and an empty event bus, and puts the process-wide
/// services back afterwards.
/// </summary>
public sealed class GameServices : IDisposable
{
    public GameServices(PreferenceStore? store = null)
    {
        Store = store ?? PreferenceStore.CreateInMemory();
        PlayerPrefs.Store = Store;
        Bus.Clear();
    }

    public PreferenceStore Store { get; }

    public EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    public void Dispose()
    {
        Bus.Clear();
        GameUtility.BattleControllerExists = static () => false;
        PlayerPrefs.Store = null;
        Store.Dispose();
    }
}
