using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Windows;

namespace Longshot.Game.Tests.Windows.Settings;

/// <summary>
/// The game's content in a test world, the lobby scene or a bare battle scene (its window stack and sound
/// manager), and helpers to open a window and press keys.
/// </summary>
public sealed class SettingsFixture : IDisposable
{
    public const string BattleScene = "BareBattle";

    private readonly GameServices _services;

    public SettingsFixture()
    {
        T = new TestWorld();
        _services = new GameServices(world: T.World);
        App = new TestApp();
        Ads = new FakeAds();
        Game.Platform.AdPlacement.Current = Ads;
        GameSetup.Register(T.World);
        T.World.Scenes.Register(BattleScene, BuildBattle);
    }

    public TestWorld T { get; }

    public TestApp App { get; }

    public FakeAds Ads { get; }

    public EventManager Bus => _services.Bus;

    public void Dispose() => _services.Dispose();

    public void OpenLobby()
    {
        T.World.Scenes.LoadSceneNow(StartScene.Name);
        T.Frames(2);
    }

    public void OpenBattle()
    {
        T.World.Scenes.LoadSceneNow(BattleScene);
        T.Frames(2);
    }

    /// <summary>Opens the settings window over the lobby or over the battle, as their buttons do.</summary>
    public void OpenSettings(bool inBattle)
    {
        if (inBattle)
        {
            OpenBattle();
            UIGameController.instance!.Push(UIType.Setting);
        }
        else
        {
            OpenLobby();
            UIMainController.instance!.Push(UIType.Setting);
        }
        T.Frames(1);
    }

    public T Window<T>(UIType type) where T : UIBaseWindow => (T)UIWindowManager.GetInstance().FindWindow(type)!;

    public bool IsShown(UIType type) => UIWindowManager.GetInstance().FindWindow(type)?.GameObject.ActiveInHierarchy == true;

    public bool IsShown(string name) => GameObject.Find(name)?.ActiveInHierarchy == true;

    /// <summary>
    /// Runs <paramref name="open"/> in the frame Escape goes down while <paramref name="nothingUp"/> holds, as the
    /// battle's pause key and the lobby's back key do.
    /// </summary>
    public void OnEscape(Func<bool> nothingUp, Action open)
    {
        var key = new GameObject("EscapeKey").AddComponent<EscapeKey>();
        key.nothingUp = nothingUp;
        key.open = open;
    }

    /// <summary>Opens the settings window on Escape when no window is up, as the battle's pause key does.</summary>
    public void OpenSettingsOnEscape(bool inBattle)
    {
        if (inBattle) OnEscape(() => UIGameController.instance!.GetCurrentUIType() == UIType.UnKnown, () => UIGameController.instance!.Push(UIType.Setting));
        else OnEscape(() => UIMainController.instance!.GetCurrentUIType() == UIType.UnKnown, () => UIMainController.instance!.Push(UIType.Setting));
    }

    public void Tap(KeyCode key)
    {
        T.World.Input.TapKey(key);
        T.Frames(1);
    }

    private sealed class EscapeKey : Behaviour
    {
        public Func<bool> nothingUp = () => true;
        public Action open = () => { };

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape) && nothingUp()) open();
        }
    }

    private static void BuildBattle()
    {
        Build.Object("UIGameController").With<UIGameController>().Children(
            Build.Object(UIGameController.MainRootName).With<Engine.UI.Canvas>().With<GameUIRoot>()).Create();
        SceneServicesTemplate.Create();
    }
}
