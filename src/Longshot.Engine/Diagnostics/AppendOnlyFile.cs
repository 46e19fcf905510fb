using System.Runtime.InteropServices;

namespace Longshot.Engine.Diagnostics;

/// <summary>
/// A file opened for appending only. On Linux and macOS it is opened with <c>O_APPEND</c> and each
/// <see cref="Append"/> is one <c>write</c> call, so the kernel puts every line at the end of the file as it is
/// then: several processes appending to one file keep all their lines, whole. (.NET's own append mode writes
/// at an offset it keeps itself, so two copies overwrite each other's lines.) Elsewhere a plain stream stands in.
/// </summary>
internal abstract partial class AppendOnlyFile : IDisposable
{
    /// <exception cref="IOException">The file cannot be opened for writing.</exception>
    public static AppendOnlyFile Open(string path) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? new Posix(path) : new Managed(path);

    /// <summary>Size of the file, other writers' lines included.</summary>
    public abstract long Length { get; }

    /// <exception cref="IOException">The bytes could not all be written (a full disk, a lost device).</exception>
    public abstract void Append(ReadOnlySpan<byte> bytes);

    public abstract void Dispose();

    private sealed partial class Posix : AppendOnlyFile
    {
        private const int EINTR = 4;
        private const int SeekEnd = 2;
        private const int ReadWriteForOwnerReadForOthers = 0x1A4; // 0644

        private int _descriptor;

        public Posix(string path)
        {
            int flags = OperatingSystem.IsMacOS()
                ? 0x0001 | 0x0008 | 0x0200 | 0x01000000   // O_WRONLY | O_APPEND | O_CREAT | O_CLOEXEC
                : 0x0001 | 0x0400 | 0x0040 | 0x00080000;  // the same on Linux
            _descriptor = open(path, flags, ReadWriteForOwnerReadForOthers);
            if (_descriptor < 0) throw Failure("cannot open");
        }

        public override long Length
        {
            get
            {
                long end = lseek(_descriptor, 0, SeekEnd);
                return end < 0 ? 0 : end;
            }
        }

        public override unsafe void Append(ReadOnlySpan<byte> bytes)
        {
            fixed (byte* start = bytes)
            {
                int done = 0;
                while (done < bytes.Length)
                {
                    nint written = write(_descriptor, start + done, bytes.Length - done);
                    if (written < 0 && Marshal.GetLastPInvokeError() == EINTR) continue;
                    if (written <= 0) throw Failure("cannot write");
                    done += (int)written;
                }
            }
        }

        public override void Dispose()
        {
            if (_descriptor < 0) return;
            close(_descriptor);
            _descriptor = -1;
        }

        private static IOException Failure(string what) =>
            new($"{what}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int open(string path, int flags, int mode);

        [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
        private static unsafe partial nint write(int descriptor, byte* buffer, nint count);

        [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
        private static partial long lseek(int descriptor, long offset, int whence);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        private static partial int close(int descriptor);
    }

    private sealed class Managed : AppendOnlyFile
    {
        private readonly FileStream _stream;

        public Managed(string path) =>
            _stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);

        public override long Length => _stream.Length;

        public override void Append(ReadOnlySpan<byte> bytes)
        {
            _stream.Seek(0, SeekOrigin.End);
            _stream.Write(bytes);
            _stream.Flush();
        }

        public override void Dispose() => _stream.Dispose();
    }
}
