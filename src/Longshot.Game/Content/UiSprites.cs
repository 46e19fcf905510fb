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

    private static Lazy<Sprite> Make(string name) => new(() =>
    {
        GameArt.TryGet(name, out var entry);
        var image = GameArt.Draw(name) ?? new Engine.Art.PixelImage(4, 4);
        float border = entry?.SliceBorder ?? 0;
        return Sprite.FromImage(name, image, new Vector4(border));
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}
