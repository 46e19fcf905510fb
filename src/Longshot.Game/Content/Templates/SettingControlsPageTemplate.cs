/*
 * Builds the controls page that the settings window places among its tabs. Create first lists the
 * fixed controls, then adds one BindingCell for each entry of KeyBindings.Actions, so a new action
 * gets its cell without a change here. LookY places the two look rows, and BindingCell works out
 * its own place from the action's number. All heights are fixed offsets from the top of the page,
 * so a change to one block must leave room for the next.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The controls page of the settings window: two rows of look settings, then every action's binding in three
/// columns, and at the foot the line that answers a rebinding beside "Reset to defaults".
/// </summary>
public static class SettingControlsPageTemplate
{
    /// <summary>
    /// Cells per column. Three columns hold 21 actions, numbered 0 to 20; number 21 would start a
    /// fourth column at x = 540.
    /// </summary>
    private const int GridRows = 7;
    /// <summary>
    /// Offset of the first binding row. The seventh is at -128 - 6 * 38 = -356, which keeps the
    /// grid above the foot line at -410.
    /// </summary>
    private const float GridTop = -128f;
    private const float GridRowHeight = 38f;
    private const float ColumnWidth = 270f;
    private static readonly Vector2 BindButtonSize = new(126f, 32f);

    /// <summary>
    /// pageTop is the inset from the top of the window's panel, passed in so that all pages start
    /// at the same height below the tabs.
    /// </summary>
    public static ObjectBuilder Create(float pageTop)
    {
        var children = new List<ObjectBuilder>
        {
            LookRow(0, "Setting_ScopeSensitivityLabel", ControlsPage.ScopeSliderName, ControlsPage.ScopeValueName),
            LookRow(1, "Setting_StickSensitivityLabel", ControlsPage.StickSliderName, ControlsPage.StickValueName),
            SettingControls.RowLabel("Text_InvertLabel", "Setting_InvertLookLabel", Anchor.Top, new Vector2(215f, LookY(0)), new Vector2(170f, 44f)),
            SettingControls.ValueButton(ControlsPage.InvertButtonName, Anchor.Top, new Vector2(350f, LookY(0)), new Vector2(100f, 40f)),
            SettingControls.ValueButton(ControlsPage.DeviceButtonName, Anchor.Top, new Vector2(290f, LookY(1)), new Vector2(230f, 40f), UiStyle.SmallSize - 4f),
            UiElements.Label(ControlsPage.MessageTextName, "", UiStyle.SmallSize, Anchor.Top, new Vector2(-160f, -410f),
                new Vector2(500f, 34f), TextAnchor.MiddleLeft, UiStyle.Amber),
            UiElements.TextButton(ControlsPage.ResetButtonName, "Setting_ResetBindings", Anchor.Top, new Vector2(265f, -410f),
                new Vector2(310f, 40f), UiSprites.ButtonDanger, UiStyle.Ink),
        };
        // The order of this loop doesn't decide where a cell goes, since each cell computes its
        // place from its own action.
        foreach (var action in KeyBindings.Actions) children.Add(BindingCell(action));
        return Build.UiStretched(SettingTabs.ControlsPageName, 0f, 60f, 0f, pageTop).Layer(UiElements.UiLayer)
            .With<ControlsPage>()
            .Children(children);
    }

    /// <summary>
    /// Row 0 is at -28 and row 1 at -80. The invert and device buttons use it too, which keeps them
    /// level with the sliders.
    /// </summary>
    private static float LookY(int row) => -28f - row * 52f;

    /// <summary>
    /// Within the row the label spans -270 to -80 and the slider -70 to 130, leaving the right end
    /// for the slider's value text.
    /// </summary>
    private static ObjectBuilder LookRow(int row, string labelKey, string sliderName, string valueName) =>
        Build.Ui("Row_" + sliderName, Anchor.Top, new Vector2(-130f, LookY(row)), new Vector2(540f, 50f)).Layer(UiElements.UiLayer)
            .Children(
                SettingControls.RowLabel("Text_Label", labelKey, Anchor.Center, new Vector2(-175f, 0f), new Vector2(190f, 44f)),
                SettingControls.Slider(sliderName, new Vector2(30f, 0f), 200f, LookPreferences.MinimumScale, LookPreferences.MaximumScale, valueName));

    /// <summary>An action's name and the button that shows and changes its binding, placed down the columns in order.</summary>
    private static ObjectBuilder BindingCell(InputAction action)
    {
        // The enum's number is the position in the grid, so reordering InputAction moves the cells
        // and a gap in its numbers leaves an empty place.
        int index = (int)action;
        // Integer division gives the column and the remainder below gives the row. Action 9 has 9
        // / 7 = 1 and 9 % 7 = 2, so x = 0 and y = -128 - 2 * 38 = -204.
        float x = (index / GridRows - 1) * ColumnWidth;
        float y = GridTop - (index % GridRows) * GridRowHeight;
        var (nameKey, suffix) = SettingTexts.ActionNameKey(action);
        var label = UiElements.Label("Text_Action", "", UiStyle.SmallSize - 2f, Anchor.Center, new Vector2(-68f, 0f),
            new Vector2(130f, 32f), TextAnchor.MiddleLeft).With<LocalizedText>(l =>
            {
                // Key and suffix are set on the component directly because a name can have a part
                // after the translated text, while Localized is given only a key.
                l.key = nameKey;
                l.suffix = suffix;
            });
        // The action's name goes into both the cell's and the button's object name, so each
        // binding button can be told apart by its action.
        return Build.Ui("Cell_" + action, Anchor.Top, new Vector2(x, y), new Vector2(ColumnWidth - 10f, GridRowHeight)).Layer(UiElements.UiLayer)
            .Children(label,
                SettingControls.ValueButton(ControlsPage.BindButtonPrefix + action, Anchor.Center, new Vector2(66f, 0f), BindButtonSize, UiStyle.SmallSize - 5f));
    }
}
