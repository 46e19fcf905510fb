using Longshot.Desktop.Showcase;
using Longshot.Engine.Core;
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
        world.MakeCurrent();
        var host = new GameHost(world);
        services.Environment.QuitRequested += host.RequestStop;

        // The showcase opens the app until the game's own first scene takes its place.
        ShowcaseScene.Register(world.Scenes);
        void LoadFirstScene() => world.Scenes.LoadSceneNow(ShowcaseScene.Name);

        return options.Headless ? HeadlessRun.Run(host, options, LoadFirstScene) : WindowRun.Run(host, options, LoadFirstScene);
    }
}
