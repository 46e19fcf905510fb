namespace Longshot.Engine.Tests;

/// <summary>Checks that a frame of work, once warm, allocates nothing on the calling thread.</summary>
internal static class SteadyAllocation
{
    /// <summary>
    /// Runs <paramref name="frame"/> <paramref name="warmUp"/> times, so every call on the path passes the runtime's
    /// count for recompiling it optimised, then measures rounds of <paramref name="roundLength"/> frames. That
    /// recompilation lands when the runtime gets to it, and on a busy machine its one-off work can fall on this
    /// thread inside a measured stretch; an allocation of the work itself comes back every frame and so shows in
    /// every round. One clean round out of three is the steady state allocating nothing.
    /// </summary>
    public static void AssertNone(Action<int> frame, int warmUp = 300, int roundLength = 500)
    {
        int n = 0;
        for (; n < warmUp; n++) frame(n);
        var rounds = new List<long>();
        for (int round = 0; round < 3 && (rounds.Count == 0 || rounds[^1] != 0); round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < roundLength; i++, n++) frame(n);
            rounds.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(rounds[^1] == 0, $"bytes allocated in each round of {roundLength} frames: {string.Join(", ", rounds)}");
    }
}
