using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The settings window: a framed panel with its title and close button over one page of rows (music, sound,
/// look sensitivity), the ways out of the lobby and of a battle in the same place (the window shows one pair),
/// and the version at the foot; tabs above it switch to the graphics and the controls pages.
/// </summary>
public static class SettingTemplate
{
    public const string PageName = SettingTabs.GeneralPageName;
    public const string SliderName = "Slider_Sensitivity";

    public const float SliderMinimum = 0f;
    public const float SliderMaximum = 1f;

    private static readonly Vector2 PanelSize = new(860f, 600f);
    private static readonly Vector2 ButtonSize = new(300f, 80f);
    private const float PageTop = 112f;
    private const float TabY = -88f;
    private const float TabWidth = 230f;
    private const float RowHeight = 84f;
    private const float LabelX = -290f;
    private const float ControlX = 250f;

    public static Template Create() =>
        Build.UiStretched("Setting").Layer(UiElements.UiLayer)
            .With<Setting>(s =>
            {
                s._onBgSprite = UiSprites.SwitchOn;
                s._offBgSprite = UiSprites.SwitchOff;
            })
            .With<SettingTabs>()
            .Children(
                UiElements.Panel("Panel_Window", Anchor.Center, Vector2.Zero, PanelSize).Children(
                    Build.Ui("Image_Icon", Anchor.TopLeft, new Vector2(34f, -30f), new Vector2(52f, 52f)).Layer(UiElements.UiLayer)
                        .With<Image>(i =>
                        {
                            i.Sprite = UiSprites.SettingsIcon;
                            i.RaycastTarget = false;
                        }),
                    UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -32f),
                        new Vector2(520f, 56f), color: UiStyle.Amber, bold: true).Localized("Setting_Title"),
                    UiElements.CloseButton(Setting.CloseButtonName, Anchor.TopRight, new Vector2(18f, 18f)),
                    Tab(SettingTabs.GeneralTabName, "Setting_TabGeneral", -1),
                    Tab(SettingTabs.GraphicsTabName, "Setting_TabGraphics", 0),
                    Tab(SettingTabs.ControlsTabName, "Setting_TabControls", 1),
                    Page(),
                    SettingGraphicsPageTemplate.Create(PageTop),
                    SettingControlsPageTemplate.Create(PageTop),
                    UiElements.Label("Text_VersionCaption", "", UiStyle.SmallSize, Anchor.Bottom, new Vector2(-106f, 22f),
                        new Vector2(200f, 32f), TextAnchor.MiddleRight, UiStyle.InkMuted).Localized("Setting_Version"),
                    UiElements.Label(Setting.VersionTextName, "", UiStyle.SmallSize, Anchor.Bottom, new Vector2(106f, 22f),
                        new Vector2(200f, 32f), TextAnchor.MiddleLeft, UiStyle.InkMuted)))
            .AsTemplate();

    private static ObjectBuilder Page() =>
        Build.UiStretched(PageName, 0f, 60f, 0f, PageTop).Layer(UiElements.UiLayer).Children(
            Row("Row_Music", 0, UiSprites.MusicIcon, "Setting_Music", Switch(Setting.MusicButtonName, Setting.MusicMarkName)),
            Row("Row_Sound", 1, UiSprites.SoundIcon, "Setting_Sound", Switch(Setting.SoundButtonName, Setting.SoundMarkName)),
            Row("Row_Sensitivity", 2, null, "Setting_Sensitivity", SensitivitySlider()),
            // The lobby's pair and the battle's pair take the same places.
            UiElements.TextButton(Setting.MoreGameButtonName, "Setting_MoreGame", Anchor.Bottom, new Vector2(-170f, 20f), ButtonSize,
                UiSprites.ButtonSecondary, UiStyle.Ink),
            UiElements.TextButton(Setting.QuitGameButtonName, "Setting_QuitGame", Anchor.Bottom, new Vector2(170f, 20f), ButtonSize,
                UiSprites.ButtonDanger, UiStyle.Ink),
            UiElements.TextButton(Setting.ReloadButtonName, "Setting_Reload", Anchor.Bottom, new Vector2(-170f, 20f), ButtonSize,
                UiSprites.ButtonSecondary, UiStyle.Ink),
            UiElements.TextButton(Setting.MainInterFaceButtonName, "Setting_BackMainIn", Anchor.Bottom, new Vector2(170f, 20f),
                ButtonSize));

    /// <summary>A tab of the row above the pages; <paramref name="column"/> runs from -1 (left) to 1.</summary>
    private static ObjectBuilder Tab(string name, string captionKey, int column) =>
        UiElements.TextButton(name, captionKey, Anchor.Top, new Vector2(column * TabWidth, TabY), new Vector2(TabWidth - 16f, 42f),
            UiSprites.ButtonSecondary, UiStyle.Ink);

    /// <summary>A row of the page: an optional mark, the label on the left and the control on the right.</summary>
    private static ObjectBuilder Row(string name, int index, Sprite? icon, string labelKey, ObjectBuilder control)
    {
        var row = Build.Ui(name, Anchor.Top, new Vector2(0f, -index * RowHeight), new Vector2(PanelSize.X - 80f, RowHeight))
            .Layer(UiElements.UiLayer);
        var label = UiElements.Label("Text_Label", "", UiStyle.ButtonSize, Anchor.Center, new Vector2(LabelX + 200f, 0f),
            new Vector2(320f, 56f), TextAnchor.MiddleLeft).Localized(labelKey);
        if (icon is null) return row.Children(label, control);
        return row.Children(
            Build.Ui("Image_Icon", Anchor.Center, new Vector2(LabelX, 0f), new Vector2(52f, 52f)).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    i.Sprite = icon;
                    i.RaycastTarget = false;
                }),
            label, control);
    }

    /// <summary>An on/off switch: the track is the button, the knob slides on it.</summary>
    private static ObjectBuilder Switch(string buttonName, string knobName) =>
        Build.Ui(buttonName, Anchor.Center, new Vector2(ControlX, 0f), new Vector2(104f, 52f)).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = UiSprites.SwitchOn;
                i.Type = ImageType.Sliced;
            })
            .With<Button>(b => b.Colors = UiStyle.ButtonColors)
            .Children(Build.Ui(knobName, Anchor.Center, Setting.KnobOnPosition, new Vector2(44f, 44f)).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    i.Sprite = UiSprites.SwitchKnob;
                    i.RaycastTarget = false;
                }));

    /// <summary>The sensitivity slider with its value shown just right of it.</summary>
    private static ObjectBuilder SensitivitySlider() =>
        SettingControls.Slider(SliderName, new Vector2(ControlX - 90f, 0f), 300f, SliderMinimum, SliderMaximum, SensivitySlider.ValueTextName)
            .With<SensivitySlider>();
}
