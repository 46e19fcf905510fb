using BenchmarkDotNet.Attributes;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Benchmarks;

/// <summary>One frame of a world with 1,000 active behaviours that each do a little work in Update.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        _host = new GameHost(world);
        for (int i = 0; i < 1000; i++)
        {
            var obj = new GameObject($"mover{i}");
            obj.AddComponent<Mover>();
        }
        _host.RunFixed(2);
    }

    [Benchmark]
    public void OneFrame() => _host.Step(GameHost.DefaultStep);

    private sealed class Mover : Behaviour
    {
        protected override void Update()
        {
            var t = Transform;
            t.LocalPosition += new System.Numerics.Vector3(0.01f, 0f, 0f);
        }
    }
}
