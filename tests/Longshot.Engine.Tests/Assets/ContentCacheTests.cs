using Longshot.Engine.App;
using Longshot.Engine.Assets;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Tests.Preferences;

namespace Longshot.Engine.Tests.Assets;

public sealed class ContentCacheTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly TempDataFolder _data = new();
    private readonly string _recipe = $"test content {Guid.NewGuid():N}";
    private int _made;

    public ContentCacheTests() => Application.Configure(_t.World, new AppEnvironmentOptions { DataFolder = _data.Path });

    public void Dispose() => _data.Dispose();

    // Not kept in memory, so every call goes to the disk copy.
    private int[] Get() => ContentCache.Get(_recipe, typeof(ContentCacheTests).Module, Make,
        static values => values.SelectMany(BitConverter.GetBytes).ToArray(),
        static bytes => bytes.Length == 3 * sizeof(int) ? System.Runtime.InteropServices.MemoryMarshal.Cast<byte, int>(bytes).ToArray() : null,
        keepInMemory: false);

    private int[] Make()
    {
        _made++;
        return new[] { 7, -8, 1 << 20 };
    }

    [Fact]
    public void A_kept_copy_is_read_back_instead_of_made_and_a_damaged_one_is_made_again()
    {
        Assert.Equal(new[] { 7, -8, 1 << 20 }, Get());
        var file = Assert.Single(Directory.GetFiles(Path.Combine(_data.Path, ContentCache.FolderName)));

        Assert.Equal(new[] { 7, -8, 1 << 20 }, Get());
        Assert.Equal(1, _made);

        File.WriteAllBytes(file, new byte[5]);
        Assert.Equal(new[] { 7, -8, 1 << 20 }, Get());
        Assert.Equal(2, _made);
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "is damaged"));
        Assert.Equal(3 * sizeof(int), new FileInfo(file).Length);
    }
}
