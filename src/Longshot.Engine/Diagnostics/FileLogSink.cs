using System.Text;

namespace Longshot.Engine.Diagnostics;

/// <summary>
/// Appends to a log file and rotates it when it grows past a size: longshot.log becomes longshot.1.log,
/// which becomes longshot.2.log, and so on up to a number of kept files. Each line reaches the file in one
/// write at its end, so copies of the game sharing a data folder keep each other's lines whole. A log that
/// cannot be written (a full disk, a read-only folder) says so once on standard error and then stays quiet:
/// logging never ends the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keptFiles;
    private readonly TextWriter _complaints;
    private readonly object _gate = new();
    private byte[] _buffer = new byte[256];
    private AppendOnlyFile? _file;
    private bool _failed;
    private bool _disposed;

    /// <param name="complaints">Where the one line about a log that cannot be written goes; standard error by default.</param>
    public FileLogSink(string path, long maxBytes = 2 * 1024 * 1024, int keptFiles = 3, TextWriter? complaints = null)
    {
        _path = path;
        _maxBytes = maxBytes;
        _keptFiles = Math.Max(1, keptFiles);
        _complaints = complaints ?? Console.Error;
    }

    public string Path => _path;

    /// <summary>True once a write failed; nothing more is written to the file in this run.</summary>
    public bool Failed
    {
        get { lock (_gate) return _failed; }
    }

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            if (_failed || _disposed) return;
            try
            {
                var file = _file ??= Open();
                file.Append(Encode(line));
                if (file.Length >= _maxBytes) Rotate(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                GiveUp(ex);
            }
        }
    }

    private ReadOnlySpan<byte> Encode(string line)
    {
        int length = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_buffer.Length < length) _buffer = new byte[Math.Max(length, _buffer.Length * 2)];
        int count = Encoding.UTF8.GetBytes(line, _buffer);
        _buffer[count] = (byte)'\n';
        return _buffer.AsSpan(0, count + 1);
    }

    private AppendOnlyFile Open()
    {
        var folder = System.IO.Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return AppendOnlyFile.Open(_path);
    }

    private void Rotate(AppendOnlyFile file)
    {
        file.Dispose();
        _file = null;
        // Another copy of the game may have rotated already: then the name holds a new, shorter file, and
        // this copy only has to reopen it.
        var current = new FileInfo(_path);
        if (current.Exists && current.Length < _maxBytes) return;
        for (int i = _keptFiles - 1; i >= 1; i--)
        {
            var from = RotatedPath(i);
            if (File.Exists(from)) File.Move(from, RotatedPath(i + 1), overwrite: true);
        }
        if (File.Exists(_path)) File.Move(_path, RotatedPath(1), overwrite: true);
        var oldest = RotatedPath(_keptFiles + 1);
        if (File.Exists(oldest)) File.Delete(oldest);
    }

    private void GiveUp(Exception ex)
    {
        _failed = true;
        _file?.Dispose();
        _file = null;
        try
        {
            _complaints.WriteLine($"[log] cannot write {_path} ({ex.Message}); the log file is off for the rest of this run");
        }
        catch (IOException)
        {
            // Standard error is gone too; there is nobody left to tell.
        }
    }

    internal string RotatedPath(int index)
    {
        var folder = System.IO.Path.GetDirectoryName(_path) ?? "";
        var stem = System.IO.Path.GetFileNameWithoutExtension(_path);
        var ext = System.IO.Path.GetExtension(_path);
        return System.IO.Path.Combine(folder, $"{stem}.{index}{ext}");
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _file?.Dispose();
            _file = null;
        }
    }
}
