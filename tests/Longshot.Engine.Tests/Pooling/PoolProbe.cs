using Longshot.Engine.Core;
using Longshot.Engine.Pooling;

namespace Longshot.Engine.Tests.Pooling;

/// <summary>A pooled behaviour that writes its lifecycle and pool hooks into a journal.</summary>
public sealed class PoolProbe : Behaviour, IPoolable
{
    public List<string> Journal { get; set; } = new();

    public Action? OnSpawnedDo { get; set; }

    protected override void Awake() => Journal.Add("Awake");

    protected override void OnEnable() => Journal.Add("OnEnable");

    protected override void OnDisable() => Journal.Add("OnDisable");

    protected override void OnDestroy() => Journal.Add("OnDestroy");

    public void OnSpawned(SpawnPool pool)
    {
        Journal.Add($"OnSpawned({pool.PoolName})");
        OnSpawnedDo?.Invoke();
    }

    public void OnDespawned(SpawnPool pool) => Journal.Add($"OnDespawned({pool.PoolName})");
}
