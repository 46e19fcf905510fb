using Longshot.Desktop.Showcase;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Game;

namespace Longshot.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var launch = new LaunchTimes();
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
        if (WindowGuard.ShouldWatch(options)) return WindowGuard.Run(args);
        WindowGuard.ChildStarted();
        string? profileProblem = options.Headless ? null : JitProfile.Start(options);

        var world = new World();
        using var services = AppServices.Start(options, world);
        if (profileProblem is not null) Log.Warning(profileProblem);
        launch.Mark("services");
        if (options.Headless && options.Open is null && BattleLaunch.Wanted(options)) return BattleLaunch.RunHeadless(options, services);
        var host = new GameHost(world);
        services.Environment.QuitRequested += host.RequestStop;
        if (options.Crash) CrashOnPurpose.AfterFirstFrame(host);

        void RegisterContent()
        {
            GameSetup.Register(world);
            BattleLaunch.PlayBattlesOpenedFromTheLobby(world, options);
            ShowcaseScene.Register(world.Scenes);
        }
        // A window run puts the game's content into the world while its window opens; a battle named on the
        // command line is checked first, before any window opens.
        bool registerWhileOpening = !options.Headless && !BattleLaunch.Wanted(options);
        if (!registerWhileOpening)
        {
            RegisterContent();
            if (!options.Showcase && BattleLaunch.Wanted(options) && BattleLaunch.FindMissingScene(world, options) is { } missing)
            {
                Log.Error($"Longshot: {missing}.");
                return 1;
            }
            launch.Mark("game setup");
        }
        void LoadFirstScene()
        {
            if (options.Showcase) world.Scenes.LoadSceneNow(ShowcaseScene.Name);
            else if (options.Open is { } window) WindowLaunch.Open(host, window, options);
            else if (BattleLaunch.Wanted(options)) BattleLaunch.Open(world, options);
            else world.Scenes.LoadSceneNow(GameSetup.FirstScene);
            if (options.ShowAd is { } format) AdLook.Create(format);
        }

        return options.Headless ? HeadlessRun.Run(host, options, LoadFirstScene) : WindowRun.Run(host, options, registerWhileOpening ? RegisterContent : null, LoadFirstScene, launch);
    }
}
