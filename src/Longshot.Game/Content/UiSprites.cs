using System.Numerics;
using Longshot.Engine.UI;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Content;

/// <summary>
/// The interface pictures by role. Every screen of the shell takes its pictures from here, so a new picture
/// set only changes this file. Each picture is drawn once, on first use, and shared.
/// </summary>
public static class UiSprites
{
    private static readonly Lazy<Sprite> _backdrop = Make("UI/Backdrop");
    private static readonly Lazy<Sprite> _panel = Make("UI/Panel");
    private static readonly Lazy<Sprite> _button = Make("UI/ButtonPrimary");
    private static readonly Lazy<Sprite> _barBack = Make("UI/ProgressBack");
    private static readonly Lazy<Sprite> _barFill = Make("UI/ProgressFillAmber");
    private static readonly Lazy<Sprite> _toast = Make("UI/Toast");
    private static readonly Lazy<Sprite> _close = Make("UI/ButtonClose");
    private static readonly Lazy<Sprite> _cell = Make("UI/Cell");
    private static readonly Lazy<Sprite> _healthFill = Make("UI/ProgressFillRed");
    private static readonly Lazy<Sprite> _hurt = Make("Hud/HurtVignette");
    private static readonly Lazy<Sprite> _headshot = Make("Hud/Headshot");
    private static readonly Lazy<Sprite> _crosshair = Make("Hud/Crosshair");
    private static readonly Lazy<Sprite> _pause = Make("Hud/Pause");
    private static readonly Lazy<Sprite> _switchWeapon = Make("Hud/SwitchWeapon");
    private static readonly Lazy<Sprite> _crosshairToggle = Make("Hud/CrosshairToggle");
    private static readonly Lazy<Sprite> _grenade = Make("Hud/Grenade");
    private static readonly Lazy<Sprite> _revivalRing = Make("Hud/RevivalRing");
    private static readonly Lazy<Sprite> _videoAd = Make("Icons/VideoAd");
    private static readonly Lazy<Sprite> _coin = Make("Icons/Coin");
    private static readonly Lazy<Sprite> _buttonSecondary = Make("UI/ButtonSecondary");
    private static readonly Lazy<Sprite> _buttonDanger = Make("UI/ButtonDanger");
    private static readonly Lazy<Sprite> _switchOn = Make("UI/SwitchOn");
    private static readonly Lazy<Sprite> _switchOff = Make("UI/SwitchOff");
    private static readonly Lazy<Sprite> _switchKnob = Make("UI/SwitchKnob");
    private static readonly Lazy<Sprite> _sliderTrack = Make("UI/SliderTrack");
    private static readonly Lazy<Sprite> _sliderFill = Make("UI/SliderFill");
    private static readonly Lazy<Sprite> _sliderHandle = Make("UI/SliderHandle");
    private static readonly Lazy<Sprite> _musicIcon = Make("Icons/MusicOn");
    private static readonly Lazy<Sprite> _soundIcon = Make("Icons/SpeakerOn");
    private static readonly Lazy<Sprite> _settingsIcon = Make("Icons/Settings");

    /// <summary>The full-screen background of the splash, loading and lobby screens.</summary>
    public static Sprite Backdrop => _backdrop.Value;

    /// <summary>A window's frame, drawn sliced.</summary>
    public static Sprite Panel => _panel.Value;

    /// <summary>A button face, drawn sliced.</summary>
    public static Sprite Button => _button.Value;

    /// <summary>The track of a progress bar, drawn sliced.</summary>
    public static Sprite BarBack => _barBack.Value;

    /// <summary>The fill of a progress bar, drawn filled.</summary>
    public static Sprite BarFill => _barFill.Value;

    /// <summary>The strip behind a toast message, drawn sliced.</summary>
    public static Sprite Toast => _toast.Value;

    /// <summary>A window's close button.</summary>
    public static Sprite Close => _close.Value;

    /// <summary>A tile of a grid of items, drawn sliced.</summary>
    public static Sprite Cell => _cell.Value;

    /// <summary>The red fill of the health bar.</summary>
    public static Sprite HealthFill => _healthFill.Value;

    /// <summary>The red vignette of a hit, over the whole screen.</summary>
    public static Sprite Hurt => _hurt.Value;

    public static Sprite Headshot => _headshot.Value;

    public static Sprite Crosshair => _crosshair.Value;

    /// <summary>The round battle buttons.</summary>
    public static Sprite Pause => _pause.Value;

    public static Sprite SwitchWeapon => _switchWeapon.Value;

    public static Sprite CrosshairToggle => _crosshairToggle.Value;

    public static Sprite Grenade => _grenade.Value;

    /// <summary>The revival countdown's ring, drawn radially filled.</summary>
    public static Sprite RevivalRing => _revivalRing.Value;

    /// <summary>The mark of a rewarded video.</summary>
    public static Sprite VideoAd => _videoAd.Value;

    public static Sprite Coin => _coin.Value;
    /// <summary>The quieter button face, for the ways that are not the main one; drawn sliced.</summary>
    public static Sprite ButtonSecondary => _buttonSecondary.Value;

    /// <summary>The red button face of a way out; drawn sliced.</summary>
    public static Sprite ButtonDanger => _buttonDanger.Value;

    /// <summary>An on/off switch's track when on and when off, drawn sliced, and its knob.</summary>
    public static Sprite SwitchOn => _switchOn.Value;

    public static Sprite SwitchOff => _switchOff.Value;

    public static Sprite SwitchKnob => _switchKnob.Value;

    /// <summary>A slider's track (sliced), its fill and its handle.</summary>
    public static Sprite SliderTrack => _sliderTrack.Value;

    public static Sprite SliderFill => _sliderFill.Value;

    public static Sprite SliderHandle => _sliderHandle.Value;

    /// <summary>The marks of the music and sound settings, and of the settings themselves.</summary>
    public static Sprite MusicIcon => _musicIcon.Value;

    public static Sprite SoundIcon => _soundIcon.Value;

    public static Sprite SettingsIcon => _settingsIcon.Value;

    private static Lazy<Sprite> Make(string name) => new(() =>
    {
        GameArt.TryGet(name, out var entry);
        var image = GameArt.Draw(name) ?? new Engine.Art.PixelImage(4, 4);
        float border = entry?.SliceBorder ?? 0;
        return Sprite.FromImage(name, image, new Vector4(border));
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}
