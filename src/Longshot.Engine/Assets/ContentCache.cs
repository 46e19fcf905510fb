using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Assets;

/// <summary>
/// Content made in code (surface textures, synthesized sounds) made once per process and kept on disk under
/// the data folder, so a later load, and a later run, reads it instead of making it again. A file is named
/// after a hash of its recipe and of the builds of the code that made it, so changed code never reads a stale
/// copy. The kept bytes are never changed; every world shares them. Without an app environment in the current
/// world (tests), only the copy in memory is kept.
/// </summary>
public static class ContentCache
{
    public const string FolderName = "cache";

    private static readonly ConcurrentDictionary<string, Lazy<object>> Made = new();

    private static readonly string CodeBuild = string.Join('/',
        new[] { typeof(ContentCache).Assembly, Assembly.GetEntryAssembly() }.Select(a => a?.ManifestModule.ModuleVersionId.ToString() ?? "-"));

    /// <summary>
    /// What <paramref name="recipe"/> makes: the one copy in memory, else the disk copy if <paramref name="decode"/>
    /// reads it, else what <paramref name="make"/> makes, which is then kept in both. The build of
    /// <paramref name="maker"/>, the code that knows the recipe, is part of the key. What is returned is shared:
    /// nobody may change it. With <paramref name="keepInMemory"/> false and a data folder to keep it in, nothing is
    /// held in memory: each call reads the disk copy (for content every caller copies anyway and asks for once a
    /// load, such as large pictures, which would otherwise hold megabytes for the whole run).
    /// </summary>
    public static T Get<T>(string recipe, Module maker, Func<T> make, Func<T, byte[]> encode, Func<ReadOnlySpan<byte>, T?> decode,
        bool keepInMemory = true)
        where T : class
    {
        string key = Key(recipe, maker.ModuleVersionId);
        string? folder = Folder();
        if (!keepInMemory && folder is not null) return Load(folder, key, recipe, make, encode, decode);
        var made = Made.GetOrAdd(key, _ => new Lazy<object>(() => Load(folder, key, recipe, make, encode, decode)));
        return (T)made.Value;
    }

    private static T Load<T>(string? folder, string key, string recipe, Func<T> make, Func<T, byte[]> encode,
        Func<ReadOnlySpan<byte>, T?> decode)
        where T : class
    {
        string? path = folder is null ? null : Path.Combine(folder, key + ".bin");
        if (path is not null)
        {
            if (TryRead(path, decode, out bool found) is { } read) return read;
            if (found) Log.Warning($"Content cache: the copy of {recipe} at {path} is damaged; making it again.");
        }
        var made = make();
        if (path is not null) TryWrite(path, encode(made), recipe);
        return made;
    }

    // FNV-1a over 128 bits: names files apart as well as a cryptographic hash would here (nothing is guarded
    // against an attacker), without loading a cryptography library into the process for it.
    private static string Key(string recipe, Guid makerBuild)
    {
        UInt128 prime = new(0x0000000001000000, 0x000000000000013B);
        UInt128 hash = new(0x6C62272E07BB0142, 0x62B821756295C58D);
        foreach (byte b in Encoding.UTF8.GetBytes($"{recipe}\n{makerBuild}\n{CodeBuild}"))
        {
            hash ^= b;
            hash *= prime;
        }
        return hash.ToString("x32");
    }

    private static string? Folder() =>
        World.HasCurrent && World.Current.Services.Find<AppEnvironment>() is { } environment
            ? Path.Combine(environment.PersistentDataPath, FolderName)
            : null;

    // The file is read outside the managed heap and handed to decode, which copies what it keeps: a buffer of
    // megabytes made for every read would otherwise pile up on the large-object heap while a scene loads.
    // found says there was a whole file to decode.
    private static unsafe T? TryRead<T>(string path, Func<ReadOnlySpan<byte>, T?> decode, out bool found)
        where T : class
    {
        found = false;
        byte* buffer = null;
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            if (length > Array.MaxLength) return null;
            buffer = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
            var bytes = new Span<byte>(buffer, (int)length);
            int total = 0;
            for (int read; total < bytes.Length && (read = RandomAccess.Read(file, bytes[total..], total)) > 0;) total += read;
            found = true;
            return decode(bytes[..total]);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content cache: {path} could not be read ({ex.Message}); making it again.");
            return null;
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    // Written beside and moved into place, so a reader never sees half a file.
    private static void TryWrite(string path, byte[] bytes, string recipe)
    {
        string partial = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content cache: {recipe} could not be kept at {path} ({ex.Message}).");
            try { File.Delete(partial); } catch (IOException) { }
        }
    }
}
