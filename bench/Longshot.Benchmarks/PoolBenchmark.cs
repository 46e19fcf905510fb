using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Pooling;

namespace Longshot.Benchmarks;

/// <summary>One spawn and one despawn of a pooled template: a root and a child, each with a behaviour.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PoolBenchmark
{
    private World _world = null!;
    private SpawnPool _pool = null!;
    private Template _template = null!;
    private Vector3 _position = new(10f, 1f, 5f);

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _pool = new GameObject("Spawn Pool").AddComponent<SpawnPool>();
        _template = new Template("Bullet", () =>
        {
            var root = new GameObject("Bullet");
            root.AddComponent<Flight>();
            new GameObject("Spark", root.Transform).AddComponent<Glow>();
            return root;
        });
        _pool.Prewarm(_template, 1);
    }

    [Benchmark]
    public void SpawnAndDespawn()
    {
        var instance = _pool.Spawn(_template, _position, Quaternion.Identity)!;
        _pool.Despawn(instance);
    }

    private sealed class Flight : Behaviour, IPoolable
    {
        private float _travelled;

        public int Uses { get; private set; }

        protected override void OnEnable() => Uses++;

        public void OnSpawned(SpawnPool pool) => _travelled = 0f;

        public void OnDespawned(SpawnPool pool) => _travelled += 1f;
    }

    private sealed class Glow : Behaviour
    {
        public bool Lit { get; private set; }

        protected override void OnEnable() => Lit = true;

        protected override void OnDisable() => Lit = false;
    }
}
