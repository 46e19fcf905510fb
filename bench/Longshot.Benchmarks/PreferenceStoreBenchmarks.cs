using BenchmarkDotNet.Attributes;
using Longshot.Engine.Preferences;

namespace Longshot.Benchmarks;

/// <summary>What a preference read and write cost: reads happen a few times a frame, writes on player actions.</summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string _folder = "";
    private PreferenceStore _store = null!;
    private PreferenceStore _otherCopy = null!;
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "longshot-bench", Guid.NewGuid().ToString("N"));
        _store = PreferenceStore.Open(_folder);
        _otherCopy = PreferenceStore.Open(_folder);
        _store.SetInt("PlayerMoney", 1500);
        _store.SetFloat("Sensivity", 0.2f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _otherCopy.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int ReadCached() => _store.GetInt("PlayerMoney");

    [Benchmark]
    public float ReadMissingKey() => _store.GetFloat("NeverWritten", 0.5f);

    /// <summary>A read right after another copy of the game committed: the cache is dropped and refilled.</summary>
    [Benchmark]
    public int ReadAfterAnotherCopyWrote()
    {
        _otherCopy.SetInt("OtherKey", ++_counter);
        return _store.GetInt("PlayerMoney");
    }

    [Benchmark]
    public void WriteNewValue() => _store.SetInt("PlayerMoney", ++_counter);
}
