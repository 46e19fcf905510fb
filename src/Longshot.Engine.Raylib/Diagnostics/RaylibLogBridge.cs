using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Diagnostics;

/// <summary>
/// Sends raylib's own trace lines to the engine log, so a driver or device problem shows up next to the
/// game's lines instead of on a bare stdout. Raylib's chatty info lines are dropped unless asked for.
/// </summary>
public static unsafe class RaylibLogBridge
{
    private static TraceLogLevel _level = TraceLogLevel.Warning;

    /// <summary>Installs the bridge; lines below <paramref name="minimumLevel"/> are dropped.</summary>
    public static void Install(TraceLogLevel minimumLevel = TraceLogLevel.Warning)
    {
        _level = minimumLevel;
        SetTraceLogLevel(minimumLevel);
        SetTraceLogCallback(&OnTraceLine);
    }

    /// <summary>
    /// Runs <paramref name="action"/> with raylib's lines silenced, for calls whose failure the caller reports
    /// in a single line of its own.
    /// </summary>
    public static void Quietly(Action action)
    {
        SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            action();
        }
        finally
        {
            SetTraceLogLevel(_level);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTraceLine(int level, sbyte* format, sbyte* args)
    {
        var message = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning:
                Log.Warning(message);
                break;
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                Log.Error(message);
                break;
            default:
                Log.Info(message);
                break;
        }
    }
}
