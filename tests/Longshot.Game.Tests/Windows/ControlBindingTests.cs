/*
 * Clicks and drags controls on a small canvas and checks what the handlers bound through
 * EventTriggerListener receive. The constructor sets up the click sound, the audio sources and the
 * canvas, and each test then binds handlers that append to _calls, so the assertions cover the
 * order of events as well as their content. Pointer input comes from the test host's Click or, for
 * dragging, from mouse reports with a frame after each.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Events;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Windows;

namespace Longshot.Game.Tests.Windows;

public sealed class ControlBindingTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private readonly List<string> _calls = new();
    private readonly GameObject _canvas;

    public ControlBindingTests()
    {
        // The clip is all zero samples, so it is silent, yet it takes up a mixer voice while it
        // plays, and voices are what SoundsPlayed counts.
        _t.World.Resources.Register("Music/Sound_Button", new AudioClip("Sound_Button", new float[4410]));
        Build.Object("AudioManager").With<AudioManager>().Children(
            Build.Object(AudioManager.MusicSourceName).With<AudioSource>(),
            Build.Object(AudioManager.SoundSourceName).With<AudioSource>()).Create();
        _canvas = Build.Object("Canvas").With<Canvas>().Children(
            Build.Ui("Button_Quiet", Anchor.Left, new Vector2(100, 0), new Vector2(120, 60)).With<Image>().With<Button>(),
            Build.Ui("Button_Loud", Anchor.Right, new Vector2(-100, 0), new Vector2(120, 60)).With<Image>().With<Button>(),
            Build.Ui("Toggle_Switch", Anchor.Top, new Vector2(0, -100), new Vector2(60, 60)).With<Image>().With<Toggle>(),
            Build.Ui("Image_Item", Anchor.Bottom, new Vector2(0, 100), new Vector2(80, 80)).With<Image>()).Create();
        _t.Frames(1);
    }

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// Counts the voices sounding at this moment, not those played so far, so it falls again once a
    /// clip has ended.
    /// </summary>
    private int SoundsPlayed => _t.World.GetSystem<AudioSystem>().Mixer.ActiveVoiceCount;

    /// <summary>
    /// A wrong name gives null despite the exclamation mark. OnClickAddListener ignores null, so a
    /// misspelt button would show only as a missing call.
    /// </summary>
    private T Find<T>(string name) where T : class => GameUtility.FindDeepChild<T>(_canvas.Transform, name)!;

    [Fact]
    public void A_bound_button_plays_the_click_sound_first_when_asked_and_a_missing_button_is_ignored()
    {
        EventTriggerListener.OnClickAddListener(Find<Button>("Button_Quiet"), () => _calls.Add($"quiet {SoundsPlayed}"), false);
        EventTriggerListener.OnClickAddListener(Find<Button>("Button_Loud"), () => _calls.Add($"loud {SoundsPlayed}"), true);
        EventTriggerListener.OnClickAddListener(null, () => _calls.Add("never"), true);

        // The quiet button goes first because the loud click leaves a voice sounding, which the
        // quiet handler would count too. "loud 1" proves that the sound had started before the
        // handler ran.
        Assert.True(_t.Host.Click("Button_Quiet"));
        Assert.True(_t.Host.Click("Button_Loud"));

        Assert.Equal(new[] { "quiet 0", "loud 1" }, _calls);
    }

    [Fact]
    public void A_bound_toggle_passes_its_new_value_and_never_plays_a_sound()
    {
        // The last argument is true, as for the loud button, and still no voice may start.
        EventTriggerListener.OnToggleValueChangedListener(Find<Toggle>("Toggle_Switch"), on => _calls.Add($"on={on}"), true);

        _t.Host.Click("Toggle_Switch");
        _t.Host.Click("Toggle_Switch");

        Assert.Equal(new[] { "on=True", "on=False" }, _calls);
        Assert.Equal(0, SoundsPlayed);
    }

    [Fact]
    public void Pointer_events_reach_the_listener_component_with_its_tag_and_the_trigger_entries()
    {
        var item = Find<Image>("Image_Item").GameObject;
        var listener = EventTriggerListener.Get(item);
        // Get has to return the component already there; a second one would not carry the handlers
        // set on the first.
        Assert.Same(listener, EventTriggerListener.Get(item));
        listener.pos = 7;
        listener.onPointDown = (go, pos) => _calls.Add($"down {go.Name} {pos}");
        listener.onUp = (_, pos) => _calls.Add($"up {pos}");
        listener.onClick = (_, pos) => _calls.Add($"click {pos}");
        // This entry is kept apart from the listener's own handlers, and the expected order places
        // it after onClick.
        EventTriggerListener.AddEventListener(EventTriggerType.PointerClick, item, _ => _calls.Add("trigger click"));

        _t.Host.Click("Image_Item");

        Assert.Equal(new[] { "down Image_Item 7", "up 7", "click 7", "trigger click" }, _calls);
    }

    [Fact]
    public void A_draggable_window_follows_the_pointer_and_comes_in_front_when_touched()
    {
        var window = Build.Ui("Panel_Window", Anchor.Center, Vector2.Zero, new Vector2(300, 200))
            .With<Image>().With<UIWindow>().Create(_canvas.Transform);
        // Sends the window behind the four controls, so that the press has something to change:
        // its sibling index must go from 0 to the last.
        window.Transform.SetAsFirstSibling();
        _t.Frames(1);
        var input = _t.World.Input;
        var start = new Vector2(667, 375);

        input.ReportMousePosition(start);
        _t.Frames(1);
        input.ReportMouseButton(MouseButton.Left, true);
        _t.Frames(1);
        Assert.Equal(_canvas.Transform.ChildCount - 1, window.Transform.GetSiblingIndex());
        // Five steps of (20, 10) add up to (100, 50). The window starts at zero and the canvas has
        // no scaler, so the same numbers are expected as its anchored position.
        for (int i = 1; i <= 5; i++)
        {
            input.ReportMousePosition(start + new Vector2(20 * i, 10 * i));
            _t.Frames(1);
        }
        input.ReportMouseButton(MouseButton.Left, false);
        _t.Frames(1);

        Assert.Equal(new Vector2(100, 50), window.GetComponent<RectTransform>()!.AnchoredPosition);
    }
}
