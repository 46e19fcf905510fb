/*
 * Builds the graphics page as a column of rows numbered from the top. Row pairs a label with a
 * value button; the field of view has a slider instead, so its label and slider are placed
 * straight on the page in row 4. Y turns a row number into a height for both kinds, so inserting a
 * row means renumbering those after it.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Content.Templates;

/// <summary>The graphics page of the settings window: one row per choice, its label left and its button right.</summary>
public static class SettingGraphicsPageTemplate
{
    private const float RowHeight = 66f;
    private const float LabelX = -170f;
    /// <summary>
    /// Centre of the buttons. The slider, 220 wide, is centred 50 further left, so its left edge is
    /// at 170 - 110 = 60, the same as a button's at 220 - 160.
    /// </summary>
    private const float ControlX = 220f;
    private static readonly Vector2 LabelSize = new(380f, 50f);
    private static readonly Vector2 ButtonSize = new(320f, 50f);

    public static ObjectBuilder Create(float pageTop) =>
        Build.UiStretched(SettingTabs.GraphicsPageName, 0f, 60f, 0f, pageTop).Layer(UiElements.UiLayer)
            .With<GraphicsPage>()
            .Children(
                Row(0, "Setting_QualityLabel", GraphicsPage.QualityButtonName),
                Row(1, "Setting_DisplayLabel", GraphicsPage.FullscreenButtonName),
                Row(2, "Setting_WindowSizeLabel", GraphicsPage.WindowSizeButtonName),
                Row(3, "Setting_FrameCapLabel", GraphicsPage.FrameCapButtonName),
                Label(4, "Setting_FieldOfViewLabel"),
                SettingControls.Slider(GraphicsPage.FieldOfViewSliderName, new Vector2(ControlX - 50f, Y(4)), 220f,
                    GraphicsSettings.MinimumFieldOfView, GraphicsSettings.MaximumFieldOfView, GraphicsPage.FieldOfViewTextName,
                    Anchor.Top),
                Row(5, "Setting_ShowFpsLabel", GraphicsPage.ShowFpsButtonName));

    /// <summary>
    /// Half a row is added before scaling: row 0 gives -33, row 4 gives -297 and row 5 gives -363.
    /// </summary>
    private static float Y(int row) => -RowHeight * (row + 0.5f);

    private static ObjectBuilder Label(int row, string key) =>
        SettingControls.RowLabel("Text_" + key, key, Anchor.Top, new Vector2(LabelX, Y(row)), LabelSize, UiStyle.ButtonSize);

    /// <summary>
    /// The row object is centred on the page, so LabelX and ControlX mean the same inside it as
    /// they do for the label and slider placed directly on the page.
    /// </summary>
    private static ObjectBuilder Row(int row, string labelKey, string buttonName) =>
        Build.Ui("Row_" + buttonName, Anchor.Top, new Vector2(0f, Y(row)), new Vector2(800f, RowHeight)).Layer(UiElements.UiLayer)
            .Children(
                SettingControls.RowLabel("Text_Label", labelKey, Anchor.Center, new Vector2(LabelX, 0f), LabelSize, UiStyle.ButtonSize),
                SettingControls.ValueButton(buttonName, Anchor.Center, new Vector2(ControlX, 0f), ButtonSize));
}
