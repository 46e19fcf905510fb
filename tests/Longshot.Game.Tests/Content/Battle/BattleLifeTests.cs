using Longshot.Engine.App;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Props;
using Longshot.Game.Core;
using Longshot.Game.Weapons;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Tests.Content.Battle;

/// <summary>The whole game's scenes around a battle: what every scene carries, and how the battle ends.</summary>
public sealed class BattleLifeTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current);
    private readonly TestApp _app = new();

    public BattleLifeTests()
    {
        GameSetup.Register(_t.World);
        GameConst.GetInstance().currentMapLevel = 1;
    }

    public void Dispose() => _services.Dispose();

    private IEnumerable<T> All<T>() where T : Component =>
        _t.World.Scenes.LoadedScenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true));

    [Fact]
    public void The_lobby_the_battle_and_the_lobby_again_each_have_one_sound_manager_utility_object_and_weapon_catalogue()
    {
        foreach (var scene in new[] { "Start", "Scene1", "Start" })
        {
            _t.World.Scenes.LoadSceneNow(scene);
            _t.Frames(2);
            var manager = Assert.Single(All<AudioManager>());
            Assert.Same(manager, AudioManager.instance);
            Assert.Same(Assert.Single(All<GameUtility>()), GameUtility.GetInstance());
            var catalogue = Assert.Single(All<WeaponManager>());
            Assert.Same(catalogue, WeaponManager.Instance);
            Assert.Equal(WeaponManager.LoadRecords(), catalogue.weapons);
            Assert.All(catalogue.weapons.Take(WeaponOwnership.FreeWeaponCount), w => Assert.True(w.owned));
        }
        Assert.DoesNotContain(_t.Lines(Engine.Diagnostics.LogLevel.Warning), l => l.Contains("no AudioManager"));
    }

    [Fact]
    public void A_scene_without_a_sound_manager_says_so_once()
    {
        _t.World.Scenes.Register("Bare", static () => new GameObject("Nothing"));
        _t.World.Scenes.LoadSceneNow("Bare");

        Assert.Null(AudioManager.Reached());
        Assert.Null(AudioManager.Reached());

        Assert.Single(_t.Lines(Engine.Diagnostics.LogLevel.Warning), l => l.Contains("'Bare' has no AudioManager"));
    }

    [Fact]
    public void The_battle_runs_its_delayed_calls_and_plays_its_start_call()
    {
        _t.World.Scenes.LoadSceneNow("Scene1");
        bool called = false;
        GameUtility.GetInstance()!.DelayTime(0.5f, () => called = true, isInGame: true);
        _t.Seconds(1f);

        Assert.True(called);
        Assert.True(AudioManager.instance!.SoundSource!.IsActiveAndEnabled);
    }

    [Fact]
    public void After_the_end_the_cursor_is_free_the_stopped_controls_are_hidden_the_gunfire_stops_and_two_quick_escapes_do_not_quit()
    {
        _t.World.Scenes.LoadSceneNow("Scene1");
        _t.Seconds(2.5f);
        _t.World.Input.CursorLocked = true;
        // as the end test finds a win
        GameManager.Instance!.SetCurrentGameState(GameState.GameEnd);
        GameManager.Instance.SetCurrentGameResult(GameResult.Win);
        _t.Seconds(GameManager.EndDelay + 0.5f);

        Assert.False(GameObject.Find("Player")!.GetComponent<FirstPersonInput>()!.AllowGameplayInput);
        Assert.False(_t.World.Input.CursorLocked);
        Assert.False(GameObject.Find(GameManager.LookPadName)!.GetComponent<TouchControl>()!.Visible);
        Assert.False(GameObject.Find(GameManager.AttackName)!.GetComponent<TouchControl>()!.Visible);
        var ambient = All<EnvironmentSoundEffect>().Single().GetComponent<AudioSource>()!;
        Assert.False(ambient.IsActiveAndEnabled);

        _t.World.Input.TapKey(KeyCode.Escape);
        _t.Seconds(0.2f);
        _t.World.Input.TapKey(KeyCode.Escape);
        _t.Seconds(0.3f);
        Assert.False(Application.IsQuitRequested);
    }
}
