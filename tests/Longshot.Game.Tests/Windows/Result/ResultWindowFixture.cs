using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Preferences;
using Longshot.Engine.UI;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Content;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Shell;
using Longshot.Game.Tests.Battle;
using Longshot.Game.Weapons;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Result;

namespace Longshot.Game.Tests.Windows.Result;

/// <summary>
/// A small battle of map 1 with the game's window stack, weapon catalogue, start-up object and the real result
/// window behind the battle's screens; rewarded videos come from <see cref="Ads"/>; "Start" is an empty scene.
/// </summary>
public sealed class ResultWindowFixture : IDisposable
{
    public const string MapName = "ChooseMapBtn1";

    private readonly BattleFixture _battle = new();
    private readonly TestApp _app = new();

    public ResultWindowFixture(int level = 1, string ownership = "111", Action? beforeStart = null)
    {
        var resources = T.World.Resources;
        GameResources.RegisterTextTables(resources);
        ShellTemplates.Register(resources);
        GameSprites.Register(resources);
        WeaponData.Register(resources);
        T.World.Scenes.Register(LoadingScenesManager.GetInstance.s_StartScene, static () => new GameObject("Lobby"));
        PlayerPrefs.SetString(WeaponManager.OwnershipKey, ownership);
        GameConst.GetInstance().currentMapName = MapName;
        AdPlacement.Current = Ads;
        beforeStart?.Invoke();
        _battle.Start(level, addMore: AddShell);
        BattleShell.Current = new ShellBattleScreens();
        T.Frames(1);
    }

    public TestWorld T => _battle.T;

    public GameManager Battle => _battle.Battle;

    public FakeAds Ads { get; } = new();

    public Longshot.Game.Tests.Battle.Fakes.FakePlayer Player => _battle.Player;

    public ArchiveData Archive => ArchiveData.GetInstance();

    public LoadingOnces Start => LoadingOnces.Instance!;

    public Settlement? Window => Settlement.instance;

    /// <summary>Ends the battle as the controller does once its wait is over, with these figures.</summary>
    public Settlement Open(bool isSuccess, int kills, int headshots, int timeLeft = 321)
    {
        Battle.killEnemyNum = kills;
        Battle.headshotNum = headshots;
        BattleShell.Current.OpenResultWindow(isSuccess, timeLeft);
        return Window!;
    }

    public string TextOf(string name) => GameUtility.FindDeepChild<Text>(Window!.Transform, name)!.Content;

    public bool IsShown(string name) => GameUtility.FindDeepChild(Window!.Transform, name) is { } child && child.GameObject.ActiveInHierarchy;

    public Longshot.Game.Battle.Enemies.AIPlayer[] LivingEnemies() => _battle.LivingEnemies();

    public WeaponItem Weapon(string name) => WeaponManager.Instance!.Find(name)!;

    private static void AddShell()
    {
        var ui = UiElements.CanvasRoot("UIGame", 20)
            .Children(Build.UiStretched(UIGameController.MainRootName).With<GameUIRoot>()).Create();
        ui.AddComponent<UIGameController>();
        var catalogue = new GameObject("GameManager"); // as in a battle scene, where the shop looks the player's weapons up by this name
        catalogue.AddComponent<WeaponManager>();
        catalogue.AddComponent<WeaponHandleControl>();
        new GameObject("LoadingOnce").AddComponent<LoadingOnces>();
    }

    public void Dispose() => _battle.Dispose();
}
