using BenchmarkDotNet.Attributes;
using Longshot.Engine.Core;
using Longshot.Engine.Tweening;

namespace Longshot.Benchmarks;

/// <summary>One frame of a world running 100 endless scale and move tweens.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int TweenPairs = 50;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (int i = 0; i < TweenPairs; i++)
        {
            var transform = new GameObject($"Icon {i}").Transform;
            transform.TweenScale(1.2f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
            transform.TweenLocalMoveY(20f, 0.3f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart);
        }
    }

    [Benchmark]
    public void Frame() => _world.Tick(1f / 60f);
}
