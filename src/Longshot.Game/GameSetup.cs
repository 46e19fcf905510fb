using Longshot.Engine.Core;
using Longshot.Game.Content;
using Longshot.Game.Content.Battle;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;

namespace Longshot.Game;

/// <summary>
/// What a host needs to run the game: <see cref="Register"/> puts every scene and resource of the game into
/// a world, and <see cref="FirstScene"/> is the scene to open first.
/// </summary>
public static class GameSetup
{
    public const string FirstScene = SplashScene.Name;

    public static void Register(World world)
    {
        var resources = world.Resources;
        GameResources.RegisterTextTables(resources);
        GameSounds.Register(resources);
        GameSounds.PrepareInBackground(world); // ready long before the splash screen's five seconds are over
        ShellTemplates.Register(resources);
        world.Scenes.Register(SplashScene.Name, SplashScene.Create);
        world.Scenes.Register(StartScene.Name, StartScene.Create);
        GameSprites.Register(resources);
        PromotionContent.Register(world);
        BattleContent.Register(world);
    }
}
