using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;

namespace Longshot.Benchmarks;

/// <summary>
/// One ray (and one sphere) cast through a battle-sized scene: 200 colliders of mixed shapes spread over
/// 100 × 100 m, a dozen of them along the shot's line, a few of them animated between casts.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int ColliderCount = 200;
    private const int InThePath = 12;

    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private PhysicsWorld _physics = null!;
    private Ray _shot;
    private Transform[] _movers = Array.Empty<Transform>();
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        _physics = world.GetSystem<PhysicsWorld>();
        var random = new Random(7);
        var movers = new List<Transform>();
        for (int i = 0; i < ColliderCount; i++)
        {
            // Most of the scene lies off the line; every so often a collider sits on it.
            bool onPath = i % (ColliderCount / InThePath) == 0;
            var position = onPath
                ? new Vector3(Jitter(random, 0.5f), 1f + Jitter(random, 0.5f), 5f + i * 0.45f)
                : new Vector3(Jitter(random, 50f), Jitter(random, 3f) + 1f, Jitter(random, 50f) + 50f);
            if (!onPath && Math.Abs(position.X) < 3f) position.X += 6f;
            var obj = new GameObject($"collider {i}") { IsStatic = i % 4 != 0 };
            obj.Transform.Position = position;
            obj.Transform.EulerAngles = new Vector3(0, Jitter(random, 180f), 0);
            switch (i % 3)
            {
                case 0:
                    obj.AddComponent<BoxCollider>().Size = new Vector3(1f + (float)random.NextDouble() * 3f, 2f, 1f);
                    break;
                case 1:
                    obj.AddComponent<SphereCollider>().Radius = 0.3f + (float)random.NextDouble();
                    break;
                default:
                    obj.AddComponent<CapsuleCollider>().Radius = 0.4f;
                    break;
            }
            if (i % 20 == 0 && !onPath) movers.Add(obj.Transform);
        }
        _movers = movers.ToArray();
        _shot = new Ray(new Vector3(0, 1, 0), Vector3.UnitZ);
        _physics.SyncTransforms();
    }

    [Benchmark(Baseline = true)]
    public bool Raycast() => _physics.Raycast(_shot, out _, 100f);

    [Benchmark]
    public bool RaycastAfterAnimatedMoves()
    {
        // Soldiers' limbs move every frame; the next cast must see them where they now are.
        float offset = (_tick++ & 1) * 0.01f;
        foreach (var mover in _movers) mover.LocalPosition += new Vector3(offset - 0.005f, 0, 0);
        return _physics.Raycast(_shot, out _, 100f);
    }

    [Benchmark]
    public int RaycastNonAlloc() => _physics.RaycastNonAlloc(_shot, _hits, 100f);

    [Benchmark]
    public bool SphereCast() => _physics.SphereCast(_shot, 0.3f, out _, 100f);

    private static float Jitter(Random random, float range) => ((float)random.NextDouble() * 2f - 1f) * range;
}
