namespace Longshot.Engine.Diagnostics;

/// <summary>
/// Appends to a log file and rotates it when it grows past a size: longshot.log becomes longshot.1.log,
/// which becomes longshot.2.log, and so on up to a number of kept files.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keptFiles;
    private readonly object _gate = new();
    private StreamWriter? _writer;

    public FileLogSink(string path, long maxBytes = 2 * 1024 * 1024, int keptFiles = 3)
    {
        _path = path;
        _maxBytes = maxBytes;
        _keptFiles = Math.Max(1, keptFiles);
    }

    public string Path => _path;

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            try
            {
                var writer = _writer ??= Open();
                writer.WriteLine(line);
                writer.Flush();
                if (writer.BaseStream.Length >= _maxBytes) Rotate();
            }
            catch (IOException ex)
            {
                // A full disk or a locked file must not take the game down; the console still has the line.
                Console.Error.WriteLine($"[log] cannot write {_path}: {ex.Message}");
            }
            catch (UnauthorizedAccessException ex)
            {
                Console.Error.WriteLine($"[log] cannot write {_path}: {ex.Message}");
            }
        }
    }

    private StreamWriter Open()
    {
        var folder = System.IO.Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream) { AutoFlush = false };
    }

    private void Rotate()
    {
        _writer?.Dispose();
        _writer = null;
        for (int i = _keptFiles - 1; i >= 1; i--)
        {
            var from = RotatedPath(i);
            if (File.Exists(from)) File.Move(from, RotatedPath(i + 1), overwrite: true);
        }
        File.Move(_path, RotatedPath(1), overwrite: true);
        var oldest = RotatedPath(_keptFiles + 1);
        if (File.Exists(oldest)) File.Delete(oldest);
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
            _writer?.Dispose();
            _writer = null;
        }
    }
}
