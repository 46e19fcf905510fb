using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;

namespace Longshot.Desktop;

/// <summary>The <c>--crash</c> option: an exception nobody catches, thrown on the main thread after the first frame.</summary>
public static class CrashOnPurpose
{
    public const string Message = "crash asked for on the command line (--crash)";

    public static void AfterFirstFrame(GameHost host)
    {
        host.FrameEnded += _ =>
        {
            Log.Warning("Throwing the exception --crash asked for.");
            throw new InvalidOperationException(Message);
        };
    }
}
