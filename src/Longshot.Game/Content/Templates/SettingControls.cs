/*
 * Builds the sliders, value buttons and row labels shared by the settings pages. Each method
 * returns an ObjectBuilder that the page places among its own children, and further components can
 * still be added to it. Parts are tied together by object name: the slider finds its fill and
 * handle by path, and a value button's caption always has the name in CaptionName. Value texts and
 * captions start empty, because the builders know only the range and not the current value.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Game.Content.Templates;

/// <summary>The controls the pages of the settings window are made of: sliders, value buttons and labels.</summary>
public static class SettingControls
{
    /// <summary>A slider with its value shown just right of it in <paramref name="valueTextName"/>.</summary>
    public static ObjectBuilder Slider(string name, Vector2 position, float width, float minimum, float maximum, string valueTextName,
        Anchor anchor = Anchor.Center) =>
        Build.Ui(name, anchor, position, new Vector2(width, 44f)).Layer(UiElements.UiLayer)
            .With<Slider>((slider, obj) =>
            {
                // These colours act on TargetGraphic, set below to the handle's image, so the tint
                // shows on the handle and not on the track.
                slider.Colors = UiStyle.ButtonColors;
                slider.MinValue = minimum;
                slider.MaxValue = maximum;
                // The path must match the names of the nested children built below. If one is
                // renamed on its own, the lookup gives null and the slider is left without its
                // fill, with no error here; the handle lookups behave alike.
                slider.FillRect = obj.Transform.Find("Fill Area/Fill")?.GameObject.GetComponent<RectTransform>();
                slider.HandleRect = obj.Transform.Find("Handle Area/Handle")?.GameObject.GetComponent<RectTransform>();
                // Same object as HandleRect, taken once for its rectangle, which the slider moves,
                // and once for its image, which it tints.
                slider.TargetGraphic = obj.Transform.Find("Handle Area/Handle")?.GameObject.GetComponent<Image>();
            })
            .Children(
                Build.UiStretched("Background", 0f, 10f, 0f, 10f).Layer(UiElements.UiLayer).With<Image>(i =>
                {
                    // Inset by 10 above and below, the track is 24 high in the 44 high slider. The
                    // fill area's insets of 14 make the fill 16 high, so a rim of the track stays
                    // visible around it.
                    i.Sprite = UiSprites.SliderTrack;
                    i.Type = ImageType.Sliced;
                }),
                Build.UiStretched("Fill Area", 6f, 14f, 6f, 14f).Layer(UiElements.UiLayer).Children(
                    Build.UiStretched("Fill").Layer(UiElements.UiLayer).With<Image>(i =>
                    {
                        i.Sprite = UiSprites.SliderFill;
                        // The fill lies over the track and is display only, so it takes no pointer
                        // hits.
                        i.RaycastTarget = false;
                    })),
                Build.UiStretched("Handle Area", 14f, 0f, 14f, 0f).Layer(UiElements.UiLayer).Children(
                    Build.Ui("Handle", Anchor.Center, Vector2.Zero, new Vector2(44f, 0f)).Layer(UiElements.UiLayer)
                        .With<Image>(i => i.Sprite = UiSprites.SliderHandle)),
                UiElements.Label(valueTextName, "", UiStyle.ButtonSize, Anchor.Right, new Vector2(100f, 0f),
                    new Vector2(80f, 44f), TextAnchor.MiddleLeft, UiStyle.Amber, bold: true));

    /// <summary>A button whose caption shows the current choice; the page sets the caption.</summary>
    public static ObjectBuilder ValueButton(string name, Anchor anchor, Vector2 position, Vector2 size, float fontSize = UiStyle.SmallSize) =>
        Build.Ui(name, anchor, position, size).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = UiSprites.ButtonSecondary;
                // Sliced, because callers ask for very different sizes, from 100 by 40 to 320 by
                // 50, and the borders must not stretch with them.
                i.Type = ImageType.Sliced;
            })
            .With<Button>(b => b.Colors = UiStyle.ButtonColors)
            .Children(Build.UiStretched(CaptionName).Layer(UiElements.UiLayer).With<Text>(t =>
            {
                t.FontSize = fontSize;
                t.Alignment = TextAnchor.MiddleCenter;
                t.Color = UiStyle.Ink;
                t.Bold = true;
                // The caption covers the whole button; without this it could take the press in
                // place of the button's image.
                t.RaycastTarget = false;
            }));

    /// <summary>
    /// Name of the text child in each value button. Code that sets a caption can find it under the
    /// button by this constant.
    /// </summary>
    public const string CaptionName = "Text_Caption";

    /// <summary>A label on the left of a row, in the player's language.</summary>
    public static ObjectBuilder RowLabel(string name, string key, Anchor anchor, Vector2 position, Vector2 size, float fontSize = UiStyle.SmallSize) =>
        UiElements.Label(name, "", fontSize, anchor, position, size, TextAnchor.MiddleLeft).Localized(key);
}
