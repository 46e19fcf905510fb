/*
 * Exercises the stacks of windows that the lobby and battle controllers keep. The constructor
 * registers small window templates and a minimal lobby scene, then loads it; the tests push and
 * pop window types on the controller and look at the stacks, at the root each window hangs under
 * and at whether it is active. Most templates carry RecordingWindow, which writes its callbacks to
 * the shared Journal, so the order of callbacks can be compared too. The back key is tested
 * through real key input and elapsed time.
 */
using Longshot.Engine.App;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Shell;
using Longshot.Game.Windows;

namespace Longshot.Game.Tests.Windows;

public sealed class WindowStackTests : IDisposable
{
    /// <summary>
    /// Static because the windows are made from templates and a test cannot hand them a list. The
    /// constructor empties it for each test, and xUnit runs the tests of one class one after
    /// another, so they do not mix.
    /// </summary>
    private static readonly List<string> Journal = new();

    private readonly TestWorld _t = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so this must stay below the test
    /// world, which has to be current by then.
    /// </summary>
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private readonly TestApp _app = new();

    public WindowStackTests()
    {
        Journal.Clear();
        var resources = _t.World.Resources;
        resources.Register(ResourcePaths.UIWindowPanel, WindowPanelTemplate.Create());
        // RatePlane and SignInPlane are left out on purpose of this list: the test of windows that
        // cannot be made relies on their absence.
        foreach (var type in new[] { UIType.ShopPlane, UIType.Setting, UIType.SelfProfile, UIType.QuitGame, UIType.MoreGame, UIType.Settlement })
            resources.Register(UIResourceDefines.WindowPath(type)!, Build.UiStretched(type + "Template").With<RecordingWindow>().AsTemplate());
        resources.Register(UIResourceDefines.WindowPath(UIType.LuckDrawPlane)!,
            Build.UiStretched("LuckDrawPlane").With<SpinningWindow>().AsTemplate());
        // The scene is registered as a builder, so loading it a second time makes new roots and a
        // new controller.
        _t.World.Scenes.Register("Lobby", BuildLobby);
        _t.World.Scenes.LoadSceneNow("Lobby");
    }

    public void Dispose()
    {
        _services.Dispose();
    }

    /// <summary>
    /// Enable and disable mark opening and closing; exit and enter mark being covered by another
    /// window and being uncovered again.
    /// </summary>
    private sealed class RecordingWindow : UIBaseWindow
    {
        public override void OnWindowEnable() => Journal.Add($"{UIType}.enable");

        public override void OnWindwoDisable() => Journal.Add($"{UIType}.disable");

        public override void OnWindowEnter() => Journal.Add($"{UIType}.enter");

        public override void OnWindowExit() => Journal.Add($"{UIType}.exit");
    }

    private sealed class SpinningWindow : UIBaseWindow
    {
        /// <summary>
        /// Starts as true, so the window refuses to close until a test clears the flag.
        /// </summary>
        public bool spinning = true;

        public override bool MayCloseNow => !spinning;
    }

    private static void BuildLobby()
    {
        // The canvases start as overlays, so the camera mode a test later finds on the front root
        // is the controller's doing.
        foreach (var name in new[] { UIMainController.BackRootName, UIMainController.FrontRootName, UIMainController.HelpRootName })
            Build.Object(name).With<Canvas>(c => c.RenderMode = CanvasRenderMode.ScreenSpaceOverlay).With<GameUIRoot>().Create();
        Build.Object("UIMainController").With<UIMainController>().Children(
            Build.Object(UIMainController.BackCameraName).With<Camera>(),
            Build.Object(UIMainController.FrontCameraName).With<Camera>()).Create();
    }

    /// <summary>
    /// Looked up at each use and not stored, because a scene load replaces the controller.
    /// </summary>
    private static UIMainController Lobby => UIMainController.instance!;

    private static UIBaseWindow Window(UIType type) => UIWindowManager.GetInstance().FindWindow(type)!;

    /// <summary>
    /// A window sits inside a panel of its own, so the root is the parent of that panel.
    /// </summary>
    private static string RootOf(UIType type) => Window(type).uiWindowPanel!.Transform.Parent!.GameObject.Name;

    [Fact]
    public void A_window_pushed_over_another_sends_it_beneath_still_active_and_a_pop_brings_it_back_without_reactivation()
    {
        Lobby.Push(UIType.ShopPlane);
        Lobby.Push(UIType.Setting);

        // The covered window hears of its exit before the new one is enabled. It moves to the back
        // root but stays active, which is why the later pop gives it an enter and no second
        // enable.
        Assert.Equal(new[] { "ShopPlane.enable", "ShopPlane.exit", "Setting.enable" }, Journal);
        Assert.Equal((UIMainController.BackRootName, UIMainController.FrontRootName), (RootOf(UIType.ShopPlane), RootOf(UIType.Setting)));
        Assert.True(Window(UIType.ShopPlane).GameObject.ActiveInHierarchy);
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, GameObject.Find(UIMainController.FrontRootName)!.GetComponent<Canvas>()!.RenderMode);

        Journal.Clear();
        Lobby.Pop();

        Assert.Equal(new[] { "Setting.disable", "ShopPlane.enter" }, Journal);
        Assert.False(Window(UIType.Setting).GameObject.ActiveInHierarchy);
        Assert.Equal(UIMainController.FrontRootName, RootOf(UIType.ShopPlane));
        Assert.Equal(UIType.ShopPlane, Lobby.GetCurrentUIType());
    }

    [Fact]
    public void Pushing_a_window_that_is_open_pops_back_to_it()
    {
        Lobby.Push(UIType.SelfProfile);
        Lobby.Push(UIType.ShopPlane);
        Journal.Clear();

        Lobby.Push(UIType.SelfProfile);

        Assert.Equal(new[] { UIType.SelfProfile }, Lobby.WindowStack);
        Assert.Equal(new[] { "ShopPlane.disable", "SelfProfile.enter" }, Journal);
        Assert.Equal(UIMainController.FrontRootName, RootOf(UIType.SelfProfile));
        Assert.False(Window(UIType.ShopPlane).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Pop_ups_keep_a_stack_of_their_own_and_an_open_one_is_popped_back_to()
    {
        Lobby.Push(UIType.ShopPlane);
        Lobby.HttpPush(UIType.QuitGame);
        Lobby.HttpPush(UIType.MoreGame);
        // QuitGame is already open below MoreGame, so this closes MoreGame and leaves a single
        // entry instead of adding a third.
        Lobby.HttpPush(UIType.QuitGame);

        Assert.Equal(new[] { UIType.QuitGame }, Lobby.HttpWindowStack);
        Assert.False(Window(UIType.MoreGame).GameObject.ActiveInHierarchy);
        Assert.Equal(UIMainController.HelpRootName, RootOf(UIType.QuitGame));
        Assert.Equal(UIType.ShopPlane, Lobby.GetCurrentUIType());

        Lobby.HttpPop();
        // The stack is already empty here, as it is at the second Pop below; popping an empty
        // stack must change nothing.
        Lobby.HttpPop();
        Lobby.Pop();
        Lobby.Pop();
        Assert.Equal((UIType.UnKnown, UIType.UnKnown), (Lobby.GetCurrentUIType(), Lobby.GetCurrentHTTPUIType()));
        Assert.False(Window(UIType.QuitGame).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Clear_closes_the_main_windows_and_hides_the_banner_and_the_pop_up_layer_has_its_own_clear()
    {
        var ads = new FakeAds();
        AdPlacement.Current = ads;
        Lobby.Push(UIType.ShopPlane);
        Lobby.Push(UIType.Setting);
        Lobby.HttpPush(UIType.QuitGame);

        // Clear empties both stacks but closes only the main windows, so the pop-up stays visible
        // with no entry in its stack. HttpClear must still hide it afterwards.
        Lobby.Clear();

        Assert.Equal(new[] { "hide" }, ads.Calls);
        Assert.Empty(Lobby.WindowStack);
        Assert.Empty(Lobby.HttpWindowStack);
        Assert.False(Window(UIType.ShopPlane).GameObject.ActiveInHierarchy || Window(UIType.Setting).GameObject.ActiveInHierarchy);
        Assert.True(Window(UIType.QuitGame).GameObject.ActiveInHierarchy);

        Lobby.HttpClear();
        Assert.False(Window(UIType.QuitGame).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_window_is_made_once_per_scene_and_made_again_with_the_same_names_after_a_scene_change()
    {
        var manager = UIWindowManager.GetInstance();
        var first = manager.GetWindow(UIType.ShopPlane)!;
        Assert.Same(first, manager.GetWindow(UIType.ShopPlane));
        Assert.Equal(("ShopPlane", "ShopPlanePanel"), (first.GameObject.Name, first.Transform.Parent!.GameObject.Name));
        Assert.Equal(UIType.ShopPlane, first.UIType);

        // Loading the scene again destroys the first window while the manager lives on, so the
        // manager must make a new one and not return the destroyed one.
        _t.World.Scenes.LoadSceneNow("Lobby");
        var second = manager.GetWindow(UIType.ShopPlane)!;

        Assert.True(first.GameObject.Destroyed);
        Assert.NotSame(first, second);
        Assert.Equal(("ShopPlane", "ShopPlanePanel"), (second.GameObject.Name, second.Transform.Parent!.GameObject.Name));
    }

    [Fact]
    public void A_window_that_cannot_be_made_is_logged_and_not_pushed()
    {
        // Two different failures are set up: this template loads but has no window component,
        // while RatePlane has no template at all.
        _t.World.Resources.Register(UIResourceDefines.WindowPath(UIType.SignInPlane)!, Build.UiStretched("NoWindow").AsTemplate());

        Lobby.Push(UIType.RatePlane);
        Lobby.HttpPush(UIType.SignInPlane);

        Assert.Empty(Lobby.WindowStack);
        Assert.Empty(Lobby.HttpWindowStack);
        var errors = _t.Lines(LogLevel.Error).ToList();
        Assert.Contains(errors, l => l.Contains("UIInterface/RatePlane"));
        Assert.Contains(errors, l => l.Contains("SignInPlane") && l.Contains("no window component"));
    }

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.3f, true)]
    public void Two_back_presses_within_half_a_second_quit_a_tenth_of_a_second_later(float secondPressAfter, bool quits)
    {
        PressBack();
        _t.Seconds(secondPressAfter);
        PressBack();
        // The quit is delayed, so 0.05 seconds after the second press nothing may have been
        // requested yet, even for the pair that quits. The further 0.1 seconds take it past the
        // delay.
        _t.Seconds(0.05f);
        Assert.False(Application.IsQuitRequested);

        _t.Seconds(0.1f);
        Assert.Equal(quits, Application.IsQuitRequested);
    }

    [Fact]
    public void The_back_key_waits_while_the_lucky_draw_may_not_close()
    {
        Lobby.HttpPush(UIType.LuckDrawPlane);
        PressBack();
        // Presses 0.2 seconds apart would be close enough to quit, so only the spinning window can
        // be holding them back. The same pair quits once the spin has ended.
        _t.Seconds(0.2f);
        PressBack();
        _t.Seconds(0.3f);
        Assert.False(Application.IsQuitRequested);

        ((SpinningWindow)Window(UIType.LuckDrawPlane)).spinning = false;
        PressBack();
        _t.Seconds(0.2f);
        PressBack();
        _t.Seconds(0.3f);
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void In_battle_a_window_pushed_over_another_leaves_it_active_and_its_pop_returns_to_it()
    {
        Build.Object("UIGameController").With<UIGameController>().Children(
            Build.Object(UIGameController.MainRootName).With<Canvas>().With<GameUIRoot>()).Create();
        var battle = UIGameController.instance!;

        battle.Push(UIType.Settlement);
        battle.Push(UIType.Setting);
        Assert.True(Window(UIType.Settlement).GameObject.ActiveInHierarchy && Window(UIType.Setting).GameObject.ActiveInHierarchy);

        battle.Pop();

        // No Settlement.exit appears: unlike in the lobby, the covered window is not told that it
        // was covered, yet it still gets an enter when the upper one closes.
        Assert.Equal(new[] { "Settlement.enable", "Setting.enable", "Setting.disable", "Settlement.enter" }, Journal);
        Assert.Equal(UIType.Settlement, battle.GetCurrentUIType());
    }

    [Fact]
    public void The_particle_layer_is_drawn_by_one_ui_camera_at_a_time()
    {
        // The culling mask holds one bit per layer, so layer 5 would be 32. Masking with it
        // compares this layer alone and ignores what else the cameras draw.
        int bit = 1 << Lobby.uiParticleLayer;
        Lobby.CameraShowUIParticle(true);
        Assert.Equal((bit, 0), (Lobby.frontUICamera!.CullingMask & bit, Lobby.backUICamera!.CullingMask & bit));

        Lobby.CameraShowUIParticle(false);
        Assert.Equal((0, bit), (Lobby.frontUICamera.CullingMask & bit, Lobby.backUICamera.CullingMask & bit));
    }

    private void PressBack()
    {
        // The key is read during a frame, so one must run after the tap; its time adds to the gaps
        // the tests wait.
        _t.World.Input.TapKey(KeyCode.Escape);
        _t.Frames(1);
    }
}
