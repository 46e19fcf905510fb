using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Shell;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Tests.Windows.Lobby;

/// <summary>
/// The menu scene with its real lobby, the run-wide start-up object (whose requests a test sets before the
/// lobby opens), the game's pictures and texts, and fake ads.
/// </summary>
public sealed class LobbyFixture : IDisposable
{
    public TestWorld T { get; } = new();

    private readonly GameServices _services;

    public LobbyFixture()
    {
        _services = new GameServices(world: T.World);
        _ = new TestApp();
        var resources = T.World.Resources;
        GameResources.RegisterTextTables(resources);
        GameSprites.Register(resources);
        GameSounds.Register(resources);
        ShellTemplates.Register(resources);
        T.World.Scenes.Register(StartScene.Name, StartScene.Create);
        AdPlacement.Current = Ads;
        Once = Build.Object("LoadingOnce").With<LoadingOnces>().Create().GetComponent<LoadingOnces>()!;
        T.Frames(1);
    }

    public FakeAds Ads { get; } = new();

    public LoadingOnces Once { get; }

    public ArchiveData Archive => ArchiveData.GetInstance();

    public MapChoosePlane Lobby => MapChoosePlane.Instance!;

    public MapLevelPlane Chooser => Lobby.MapLevelScr!;

    public UIMainController Windows => UIMainController.instance!;

    /// <summary>Registers a bare window for <paramref name="type"/>, as if its screen were part of the game.</summary>
    public void AddWindow(UIType type) =>
        T.World.Resources.Register(UIResourceDefines.WindowPath(type)!, Build.UiStretched(type + "Window").With<BareWindow>().AsTemplate());

    /// <summary>Opens the menu scene and lets the lobby and, if it opens, the chooser settle.</summary>
    public void OpenLobby()
    {
        T.World.Scenes.LoadSceneNow(StartScene.Name);
        T.Seconds(0.2f);
    }

    public void Click(string name) => Assert.True(T.Host.Click(name), $"nothing named {name} to click");

    public MapLevelToggle Level(int level) => Chooser.MapLevelList[level - 1];

    public int[] LevelsOn() => Chooser.MapLevelList.Where(t => t.MapToggle!.IsOn).Select(t => t.MapLevelIndex).ToArray();

    public void Dispose() => _services.Dispose();

    private sealed class BareWindow : UIBaseWindow
    {
    }
}
