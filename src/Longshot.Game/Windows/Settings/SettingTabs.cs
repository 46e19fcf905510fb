/*
 * Switches the settings window between its pages. Awake looks up each tab button and page named in
 * Tabs and wires the button's click to Show, which activates the matching page, deactivates the
 * rest and tints the tabs. Enabling the component calls Show as well, so an earlier choice is not
 * kept when the window is reopened.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>The tab row of the settings window: each tab shows its page and hides the others.</summary>
public sealed class SettingTabs : Behaviour
{
    public const string GeneralTabName = "Button_General";
    public const string GraphicsTabName = "Button_Graphics";
    public const string ControlsTabName = "Button_Controls";
    public const string GeneralPageName = "Page_General";
    public const string GraphicsPageName = "Page_Graphics";
    public const string ControlsPageName = "Page_Controls";

    public static readonly IReadOnlyList<(string Tab, string Page)> Tabs = new[]
    {
        (GeneralTabName, GeneralPageName),
        (GraphicsTabName, GraphicsPageName),
        (ControlsTabName, ControlsPageName),
    };

    // The shown page's tab in full colour, the others dimmed.
    private static readonly Color ChosenTint = new(1f, 1f, 1f, 1f);
    private static readonly Color OtherTint = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// Runs parallel to Tabs: entry i holds the objects found for Tabs[i].
    /// </summary>
    private readonly List<(Button? Tab, GameObject? Page)> _tabs = new();

    public string ShownPage { get; private set; } = GeneralPageName;

    protected override void Awake()
    {
        foreach (var (tabName, pageName) in Tabs)
        {
            var tab = GameUtility.FindDeepChild<Button>(Transform, tabName);
            var page = GameUtility.FindDeepChild<RectTransform>(Transform, pageName)?.GameObject;
            // Added even when a lookup gave null, since skipping a row would shift the later
            // indexes against Tabs.
            _tabs.Add((tab, page));
            string chosen = pageName;
            EventTriggerListener.OnClickAddListener(tab, () => Show(chosen), true);
        }
    }

    // The window opens on its first page.
    protected override void OnEnable() => Show(GeneralPageName);

    /// <summary>
    /// A name that is not in Tabs hides every page and dims every tab, yet is still recorded in
    /// ShownPage.
    /// </summary>
    public void Show(string pageName)
    {
        ShownPage = pageName;
        for (int i = 0; i < _tabs.Count; i++)
        {
            bool shown = Tabs[i].Page == pageName;
            _tabs[i].Page?.SetActive(shown);
            // A tab without an Image still switches pages and just keeps its look.
            if (_tabs[i].Tab?.GameObject.GetComponent<Image>() is { } face) face.Color = shown ? ChosenTint : OtherTint;
        }
    }
}
