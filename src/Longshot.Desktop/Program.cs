using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;

namespace Longshot.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLineOptions.Parse(args);
        if (options.Help)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        if (options.Error is not null)
        {
            Console.Error.WriteLine($"Longshot: {options.Error}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        using var services = AppServices.Start(options);
        var world = new World();
        var host = new GameHost(world);
        services.Environment.QuitRequested += host.RequestStop;
        int frames = options.Frames ?? 60;
        host.RunFixed(frames);
        Log.Info($"Ran {host.FramesRun} frames headless ({world.Clock.Time:0.00} s of game time); no window backend yet.");
        return 0;
    }
}
