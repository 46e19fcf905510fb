using System.Diagnostics;

namespace Longshot.Engine.App;

/// <summary>
/// Opens a URL with the desktop's own opener (xdg-open, open, explorer), started directly with the URL as
/// its single argument: no shell ever sees the text.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using var opener = Process.Start(start);
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
