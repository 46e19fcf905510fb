using Longshot.Engine.Preferences;

namespace Longshot.Engine.Tests.Preferences;

/// <summary>Writes made by other processes: a copy that is killed, and two copies writing at once.</summary>
public sealed class PreferenceStoreProcessTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_written_by_a_process_that_is_then_killed_are_there_at_the_next_start()
    {
        using (var writer = PrefsWriterProcess.Start(_folder.Path,
            "int", "PlayerMoney", "1350", "float", "Sensivity", "0.35", "string", "SelfName", "Guest 31337", "hold"))
        {
            // The writer says "ready" only after its last setter returned; the store is never closed.
            Assert.Equal("ready", writer.StandardOutput.ReadLine());
            writer.Kill();
            writer.WaitForExit();
        }

        using var store = PreferenceStore.Open(_folder.Path);
        Assert.Equal(1350, store.GetInt("PlayerMoney"));
        Assert.Equal(0.35f, store.GetFloat("Sensivity"));
        Assert.Equal("Guest 31337", store.GetString("SelfName"));
    }

    [Fact]
    public void Two_processes_writing_different_keys_at_the_same_time_keep_all_of_them()
    {
        const int KeysEach = 300;
        // Both wait for the same moment, so their write loops overlap rather than run one after the other.
        var startAt = DateTimeOffset.UtcNow.AddSeconds(1.5).ToUnixTimeMilliseconds().ToString();
        using (var first = PrefsWriterProcess.Start(_folder.Path, "--start-at", startAt, "many", "first", KeysEach.ToString()))
        using (var second = PrefsWriterProcess.Start(_folder.Path, "--start-at", startAt, "many", "second", KeysEach.ToString()))
        {
            PrefsWriterProcess.WaitForSuccess(first);
            PrefsWriterProcess.WaitForSuccess(second);
        }

        using var store = PreferenceStore.Open(_folder.Path);
        for (int i = 0; i < KeysEach; i++)
        {
            Assert.Equal(i, store.GetInt("first" + i, -1));
            Assert.Equal(i, store.GetInt("second" + i, -1));
        }
    }
}
