using System.Diagnostics;

namespace Longshot.Engine.Tests.Preferences;

/// <summary>
/// Makes a file or folder read-only, or a folder nearly full, for the fault tests. A user's own permissions are
/// enough to make a path read-only for that user; root writes anywhere, so as root the path is mounted over by
/// a read-only view of itself instead, and a full disk is a tiny memory file system mounted on the folder.
/// </summary>
public sealed class FolderFaults : IDisposable
{
    private readonly List<string> _mounts = new();
    private readonly List<string> _lockedFolders = new();

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// The file at <paramref name="path"/>, or the folder with everything in it, cannot be changed (nor anything
    /// created in the folder) until disposed.
    /// </summary>
    public void MakeReadOnly(string path)
    {
        if (IsRoot)
        {
            Run("mount", "--bind", path, path);
            _mounts.Add(path);
            Run("mount", "-o", "remount,bind,ro", path);
        }
        else if (File.Exists(path))
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
        }
        else
        {
            foreach (var file in Directory.GetFiles(path)) File.SetUnixFileMode(file, UnixFileMode.UserRead);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            _lockedFolders.Add(path);
        }
    }

    /// <summary>Mounts an empty file system of <paramref name="kilobytes"/> on <paramref name="folder"/>.</summary>
    public void MountSmallDisk(string folder, int kilobytes)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        _mounts.Add(folder);
    }

    /// <summary>Fills the file system holding <paramref name="folder"/> to the last byte with a file of its own.</summary>
    public static string Fill(string folder)
    {
        var filler = Path.Combine(folder, "filler");
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
        }
        try
        {
            while (true) stream.Write(block, 0, 1);
        }
        catch (IOException)
        {
        }
        return filler;
    }

    public void Dispose()
    {
        for (int i = _mounts.Count - 1; i >= 0; i--) Run("umount", "-l", _mounts[i]);
        foreach (var folder in _lockedFolders)
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {errors}");
    }
}
