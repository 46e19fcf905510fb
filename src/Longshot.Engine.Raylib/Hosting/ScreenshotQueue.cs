using System.Globalization;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Raylib.Rendering;

namespace Longshot.Engine.Raylib.Hosting;

/// <summary>
/// Screenshots asked for during a frame (by the command line, a script or F12), written from the finished
/// back buffer just before the frame is presented.
/// </summary>
public sealed class ScreenshotQueue
{
    private readonly List<string> _pending = new();

    /// <summary>Raised after each attempt with the file's path and whether it was written.</summary>
    public event Action<string, bool>? Written;

    public void Request(string path) => _pending.Add(path);

    /// <summary>Asks for <c>longshot-&lt;date&gt;-&lt;time&gt;.png</c> in <paramref name="folder"/>, numbered if that name is taken.</summary>
    public string RequestTimestamped(string folder, DateTime now)
    {
        var stem = "longshot-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path) || _pending.Contains(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        Request(path);
        return path;
    }

    /// <summary>Writes every pending screenshot of what has been drawn this frame.</summary>
    public void WritePending()
    {
        if (_pending.Count == 0) return;
        foreach (var path in _pending)
        {
            bool written = Screenshot.Save(path);
            if (written) Log.Info($"Screenshot written to {path}.");
            Written?.Invoke(path, written);
        }
        _pending.Clear();
    }
}
