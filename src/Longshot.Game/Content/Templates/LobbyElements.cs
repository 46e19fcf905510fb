using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Game.Content.Templates;

/// <summary>The pieces the lobby and its chooser are made of: pictures by name, icon buttons with captions, tints.</summary>
public static class LobbyElements
{
    /// <summary>Buttons brighten under the pointer, darken while pressed and grey out while their window is missing.</summary>
    public static readonly ColorBlock ButtonColors = new(
        new Color(0.84f, 0.84f, 0.86f),
        Color.White,
        new Color(0.66f, 0.66f, 0.66f),
        new Color(0.42f, 0.42f, 0.45f, 0.7f));

    /// <summary>A picture of the game's art by its name ("Lobby/Play").</summary>
    public static Sprite? Picture(string name) => Resources.Load<Sprite>(name);

    /// <summary>A picture on its own that lets clicks through.</summary>
    public static ObjectBuilder Icon(string name, string picture, Anchor anchor, Vector2 position, Vector2 size) =>
        Build.Ui(name, anchor, position, size).Layer(UiElements.UiLayer).With<Image>(i =>
        {
            i.Sprite = Picture(picture);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    /// <summary>A square picture button; with a caption key, the caption sits under the picture.</summary>
    public static ObjectBuilder IconButton(string name, string picture, Anchor anchor, Vector2 position, float size, string? captionKey = null)
    {
        var button = Build.Ui(name, anchor, position, new Vector2(size, size)).Layer(UiElements.UiLayer)
            .With<Image>(i => i.Sprite = Picture(picture))
            .With<Button>(b => b.Colors = ButtonColors);
        if (captionKey is null) return button;
        return button.Children(UiElements.Label("Text_Caption", "", UiStyle.SmallSize, Anchor.Bottom, new Vector2(0f, -34f),
            new Vector2(size + 100f, 32f), bold: true).Localized(captionKey));
    }

    /// <summary>A sliced frame behind a group of things; it lets clicks through unless it belongs to a button.</summary>
    public static ObjectBuilder Frame(ObjectBuilder rect, string picture, bool catchesClicks = false) =>
        rect.Layer(UiElements.UiLayer).With<Image>(i =>
        {
            i.Sprite = Picture(picture);
            i.Type = ImageType.Sliced;
            i.RaycastTarget = catchesClicks;
        });
}
