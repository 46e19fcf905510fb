using System.Diagnostics.CodeAnalysis;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Preferences;

/// <summary>The preference store of one world, with the in-memory stand-in used until the app sets the real one.</summary>
public sealed class PreferenceSlot
{
    private PreferenceStore? _store;
    private bool _storeIsStandIn;

    [AllowNull]
    public PreferenceStore Store
    {
        get
        {
            if (_store is null)
            {
                Log.Warning("preferences: no store was set up; using an in-memory store, nothing will be kept");
                _store = PreferenceStore.CreateInMemory();
                _storeIsStandIn = true;
            }
            return _store;
        }
        set
        {
            if (_storeIsStandIn && !ReferenceEquals(_store, value)) _store?.Dispose();
            _store = value;
            _storeIsStandIn = false;
        }
    }
}
