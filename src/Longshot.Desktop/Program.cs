using Longshot.Desktop.Showcase;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game;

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

        GameSetup.Register(world);
        ShowcaseScene.Register(world.Scenes);
        string firstScene = options.Showcase ? ShowcaseScene.Name : GameSetup.FirstScene;
        void LoadFirstScene() => world.Scenes.LoadSceneNow(firstScene);

        return options.Headless ? HeadlessRun.Run(host, options, LoadFirstScene) : WindowRun.Run(host, options, LoadFirstScene);
    }
}
