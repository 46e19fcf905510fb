using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Content;

/// <summary>Builders for the pieces the shell's screens are made of, in the shell's style.</summary>
public static class UiElements
{
    /// <summary>The layer interface objects live on; the UI cameras draw only this one.</summary>
    public const int UiLayer = 5;

    public static readonly Vector2 ReferenceResolution = new(1334f, 750f);

    /// <summary>A root canvas scaled from the reference resolution and fitted to the screen's shape.</summary>
    public static ObjectBuilder CanvasRoot(string name, int sortingOrder,
        CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, Component? camera = null) =>
        Build.Object(name).Layer(UiLayer)
            .With<Canvas>(c =>
            {
                c.RenderMode = mode;
                c.SortingOrder = sortingOrder;
                c.WorldCamera = camera;
            })
            .With<CanvasScaler>(s => s.ReferenceResolution = ReferenceResolution)
            .With<UIAdaptation>();

    /// <summary>The shell's backdrop over the whole parent; it lets clicks through.</summary>
    public static ObjectBuilder Backdrop(string name) =>
        Build.UiStretched(name).Layer(UiLayer).With<Image>(i =>
        {
            i.Sprite = UiSprites.Backdrop;
            i.RaycastTarget = false;
        });

    /// <summary>A plain colour over the whole parent (a dimming layer); it catches clicks meant for what lies beneath.</summary>
    public static ObjectBuilder Shade(string name, Color color) =>
        Build.UiStretched(name).Layer(UiLayer).With<Image>(i => i.Color = color);

    /// <summary>A framed panel, sliced.</summary>
    public static ObjectBuilder Panel(string name, Anchor anchor, Vector2 position, Vector2 size) =>
        Build.Ui(name, anchor, position, size).Layer(UiLayer).With<Image>(i =>
        {
            i.Sprite = UiSprites.Panel;
            i.Type = ImageType.Sliced;
        });

    /// <summary>A text with a soft shadow that lets clicks through.</summary>
    public static ObjectBuilder Label(string name, string content, float fontSize, Anchor anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false, bool shrinkToFit = false) =>
        Build.Ui(name, anchor, position, size).Layer(UiLayer)
            .With<Text>(t =>
            {
                t.Content = content;
                t.FontSize = fontSize;
                // A number that can grow (a coin balance) shrinks to its box rather than losing digits.
                t.BestFit = shrinkToFit;
                t.MaxFontSize = (int)fontSize;
                t.MinFontSize = (int)(fontSize / 2f);
                t.Alignment = alignment;
                t.Color = color ?? UiStyle.Ink;
                t.Bold = bold;
                t.RaycastTarget = false;
            })
            .With<Shadow>(s =>
            {
                s.EffectColor = UiStyle.TextShadow;
                s.EffectDistance = new Vector2(2f, -2f);
            });

    /// <summary>Shows the scene text under <paramref name="key"/> on this object's text, in the player's language.</summary>
    public static ObjectBuilder Localized(this ObjectBuilder text, string key) => text.With<LocalizedText>(l => l.key = key);

    /// <summary>
    /// A button with a centred caption, the scene text under <paramref name="captionKey"/>: amber with a dark
    /// caption unless <paramref name="face"/> and <paramref name="captionColor"/> say otherwise.
    /// </summary>
    public static ObjectBuilder TextButton(string name, string captionKey, Anchor anchor, Vector2 position, Vector2 size,
        Sprite? face = null, Color? captionColor = null) =>
        Build.Ui(name, anchor, position, size).Layer(UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = face ?? UiSprites.Button;
                i.Type = ImageType.Sliced;
            })
            .With<Button>(b => b.Colors = UiStyle.ButtonColors)
            .Children(Build.UiStretched("Text_Caption").Layer(UiLayer).With<Text>(t =>
            {
                t.FontSize = UiStyle.ButtonSize;
                t.Alignment = TextAnchor.MiddleCenter;
                t.Color = captionColor ?? UiStyle.Night;
                t.Bold = true;
                t.RaycastTarget = false;
            }).Localized(captionKey));

    /// <summary>A round close button.</summary>
    public static ObjectBuilder CloseButton(string name, Anchor anchor, Vector2 position) =>
        Build.Ui(name, anchor, position, new Vector2(64f, 64f)).Layer(UiLayer)
            .With<Image>(i => i.Sprite = UiSprites.Close)
            .With<Button>(b => b.Colors = UiStyle.ButtonColors);

    /// <summary>
    /// A progress bar: a sliced track with a horizontal fill named <paramref name="fillName"/> (amber unless
    /// <paramref name="fill"/> says otherwise), empty at first.
    /// </summary>
    public static ObjectBuilder ProgressBar(string name, string fillName, Anchor anchor, Vector2 position, Vector2 size,
        Sprite? fill = null) =>
        Build.Ui(name, anchor, position, size).Layer(UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = UiSprites.BarBack;
                i.Type = ImageType.Sliced;
                i.RaycastTarget = false;
            })
            .Children(Build.UiStretched(fillName, 5f, 5f, 5f, 5f).Layer(UiLayer).With<Image>(i =>
            {
                i.Sprite = fill ?? UiSprites.BarFill;
                i.Type = ImageType.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.FillOrigin = FillOrigin.LeftOrBottom;
                i.FillAmount = 0f;
                i.RaycastTarget = false;
            }));
}
