using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scripting;

namespace Longshot.Desktop;

/// <summary>Plays a <c>--script</c> file against the running game, one step at a time before each frame.</summary>
public static class ScriptSession
{
    /// <summary>
    /// Reads the script and hooks it to <paramref name="host"/>; false (with every problem logged) when the file
    /// cannot be read or has lines that are not steps.
    /// </summary>
    public static bool Start(string path, GameHost host, Action<string> screenshot)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Script {path} cannot be read: {e.Message}");
            return false;
        }

        var steps = ScriptParser.Parse(text, out var errors);
        if (errors.Count > 0)
        {
            foreach (var error in errors) Log.Error($"Script {path}, {error}");
            return false;
        }

        var runner = new ScriptRunner(host.World, steps, screenshot, host.RequestStop);
        host.FrameStarting += runner.BeforeFrame;
        Log.Info($"Script {path}: {steps.Count} steps.");
        return true;
    }
}
