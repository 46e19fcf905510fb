using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.UI;

namespace Longshot.Game.Content;

/// <summary>
/// The interface pictures by role. Every screen of the shell takes its pictures from here, so a new picture
/// set only changes this file. Each picture is drawn once, on first use, and shared.
/// </summary>
public static class UiSprites
{
    private static readonly Lazy<Sprite> _backdrop = Make("Backdrop", () => PlaceholderPictures.Backdrop(1334, 750), 0);
    private static readonly Lazy<Sprite> _panel = Make("Panel", PlaceholderPictures.Panel, PlaceholderPictures.PanelBorder);
    private static readonly Lazy<Sprite> _button = Make("Button", PlaceholderPictures.Button, PlaceholderPictures.ButtonBorder);
    private static readonly Lazy<Sprite> _barBack = Make("BarBack", PlaceholderPictures.BarBack, PlaceholderPictures.BarBorder);
    private static readonly Lazy<Sprite> _barFill = Make("BarFill", PlaceholderPictures.BarFill, 0);
    private static readonly Lazy<Sprite> _toast = Make("Toast", PlaceholderPictures.Toast, PlaceholderPictures.ToastBorder);
    private static readonly Lazy<Sprite> _close = Make("Close", PlaceholderPictures.Close, 0);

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

    private static Lazy<Sprite> Make(string name, Func<PixelImage> draw, int border) =>
        new(() => Sprite.FromImage("Ui/" + name, draw(), new Vector4(border)), LazyThreadSafetyMode.ExecutionAndPublication);
}
