using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Longshot.Game.Promotion;
using Longshot.Game.Platform;
using Longshot.Game.Shell;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Profile;
using Longshot.Game.Windows.Shop;

namespace Longshot.Desktop;

/// <summary>
/// Starts the game with one window open over its scene (<c>--open NAME</c>), for a look without playing up to
/// it: lobby windows over "Start" through the lobby's stacks, battle windows over a battle of <c>--map</c> and
/// <c>--level</c>. The windows that both places have open over a battle when one is asked for.
/// </summary>
public static class WindowLaunch
{
    /// <summary>The frames the scene runs before the window opens over it.</summary>
    public const int OpenFrame = 3;

    /// <summary>The sample battle the result window is opened with.</summary>
    public const int SampleKills = 9;
    public const int SampleHeadshots = 4;
    public const int SampleSecondsLeft = 83;

    private static readonly UIType[] BattleWindows = { UIType.Settlement, UIType.GamePlane, UIType.RatePlane };
    private static readonly UIType[] WindowsOfBothPlaces = { UIType.Setting, UIType.ShopPlane, UIType.MoreGame, UIType.Loading };
    private static readonly UIType[] LobbyPopUps = { UIType.QuitGame, UIType.MoreGame, UIType.SignInPlane, UIType.LuckDrawPlane };

    // Windows that are part of their scene rather than pushed.
    private static readonly UIType[] SceneParts = { UIType.GamePlane, UIType.MapChoosePlane };

    /// <summary>Whether <paramref name="window"/> opens over a battle for this command line; otherwise over the lobby.</summary>
    public static bool OverBattle(UIType window, CommandLineOptions options) =>
        BattleWindows.Contains(window) || (WindowsOfBothPlaces.Contains(window) && BattleLaunch.Wanted(options));

    /// <summary>Whether the lobby opens <paramref name="window"/> on its pop-up layer rather than its main stack.</summary>
    public static bool IsLobbyPopUp(UIType window) => LobbyPopUps.Contains(window);

    /// <summary>
    /// Starts as the splash screen does, with the start-up object (the language, the player's name, the device
    /// rules), loads the window's scene and opens the window once that scene has run its first frames. The
    /// lobby waits a frame for the start-up object, as it does after the splash; a battle loads at once, as
    /// with <c>--map</c>.
    /// </summary>
    public static void Open(GameHost host, UIType window, CommandLineOptions options)
    {
        var world = host.World;
        bool overBattle = OverBattle(window, options);
        world.Resources.Load<Template>(ResourcePaths.LoadingOnce)?.Instantiate();
        PromotionGameManager.CreateOnce(); // the games the promotion windows show, as after the splash screen
        int sceneFrame = -1;
        if (overBattle)
        {
            BattleLaunch.Open(world, options);
            sceneFrame = 0;
        }

        void Next(float _)
        {
            if (sceneFrame < 0)
            {
                if (host.FramesRun == 0) return;
                sceneFrame = host.FramesRun;
                world.Scenes.LoadSceneNow(LoadingScenesManager.GetInstance.s_StartScene);
                return;
            }
            if (host.FramesRun - sceneFrame < OpenFrame) return;
            host.FrameStarting -= Next;
            Show(window, overBattle, world.Scenes.ActiveScene.Name);
        }
        host.FrameStarting += Next;
    }

    private static void Show(UIType window, bool overBattle, string sceneName)
    {
        if (SceneParts.Contains(window))
        {
            Log.Info($"--open {window}: it is part of the scene '{sceneName}'.");
            return;
        }
        if (!UIWindowManager.HasTemplate(window))
        {
            Log.Warning($"--open {window}: the window has no template yet; showing the scene '{sceneName}' alone.");
            return;
        }
        Log.Info($"--open {window} over the scene '{sceneName}'.");
        if (window == UIType.Settlement) EndSampleBattle();
        else if (overBattle) UIGameController.instance?.Push(window);
        else if (IsLobbyPopUp(window)) UIMainController.instance?.HttpPush(window);
        else UIMainController.instance?.Push(window);
        // What the lobby's buttons do right after the push.
        if (window == UIType.ShopPlane) ShopPlane.ShowOpenedShop();
        if (UIWindowManager.GetInstance().FindWindow(window) is SelfProfile profile) profile.OnPlaneEnable();
    }

    // The battle ends with a sample score through the battle's own end: controls taken, the result window shown.
    private static void EndSampleBattle()
    {
        if (GameManager.Instance is { } battle)
        {
            battle.killEnemyNum = SampleKills;
            battle.headshotNum = SampleHeadshots;
            battle.SetCurrentGameState(GameState.GameEnd);
            battle.StopPlayerControl();
        }
        BattleShell.Current.OpenResultWindow(true, SampleSecondsLeft);
    }
}
