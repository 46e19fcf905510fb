using System.Buffers;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// A font file mapped into memory read-only instead of read whole into an array, so that it needs no memory of
/// its own between rasterisations. Reading it brings pages in (the kernel maps 64 KB round each one read, which
/// makes most of a file resident after a few hundred glyphs); <see cref="LetPagesGo"/> hands them back once a
/// rasterisation is done, and they come back from the system's file cache when the file is read again. The
/// rasteriser reads it through <see cref="Pin"/>, the metrics through its memory.
/// </summary>
internal sealed unsafe partial class MappedFontFile : MemoryManager<byte>
{
    private const int MADV_DONTNEED = 4;

    private readonly MemoryMappedFile _map;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _mapped;
    private readonly byte* _start;
    private bool _disposed;

    private MappedFontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, int length)
    {
        _map = map;
        _view = view;
        Length = length;
        byte* mapped = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref mapped);
        _mapped = mapped;
        _start = mapped + view.PointerOffset;
    }

    public int Length { get; }

    /// <summary>Maps the file at <paramref name="path"/>; throws as opening it would (missing, unreadable, empty, over 2 GB).</summary>
    public static MappedFontFile Open(string path)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        MemoryMappedFile? map = null;
        try
        {
            long length = stream.Length;
            if (length == 0 || length > int.MaxValue) throw new IOException($"its length is {length} bytes");
            map = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
            return new MappedFontFile(map, map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), (int)length);
        }
        catch
        {
            if (map is null) stream.Dispose();
            else map.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Drops the file's pages from the process's resident memory (Linux; elsewhere the system decides). Safe at
    /// any time: the mapping is read-only, so a page read later is read again from the file.
    /// </summary>
    public void LetPagesGo()
    {
        if (_disposed || !OperatingSystem.IsLinux()) return;
        ReleasePages(_mapped, (nuint)(_view.PointerOffset + Length), MADV_DONTNEED);
    }

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return new Span<byte>(_start, Length);
    }

    // The mapping never moves; pinning only hands out its address.
    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return new MemoryHandle(_start + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (_disposed) return;
        _disposed = true;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int ReleasePages(byte* start, nuint length, int advice);
}
