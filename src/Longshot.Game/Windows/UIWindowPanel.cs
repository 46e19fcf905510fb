using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// The panel every window is wrapped in: a dimming background under the window. The stacks move the panel
/// between UI roots and activate or deactivate it.
/// </summary>
public sealed class UIWindowPanel : Behaviour
{
    public const string BackgroundName = "Image_Bg";

    /// <summary>Where a panel that left the top goes among its root's children: just above the root's own screen.</summary>
    public const int ExitSiblingIndex = 1;

    private UIBaseWindow? _uiwindow;
    private Image? _bgImage;

    public UIBaseWindow? uiwindow => _uiwindow;

    public Image? bgImage => _bgImage;

    protected override void Awake() => _bgImage = GameUtility.FindDeepChild<Image>(Transform, BackgroundName);

    public void Init(UIBaseWindow window) => _uiwindow = window;

    /// <summary>Moves the panel to the top of <paramref name="tf"/>; with <paramref name="onEnter"/> it is also activated.</summary>
    public void OnEnter(Transform tf, bool onEnter)
    {
        Transform.SetParent(tf, worldPositionStays: false);
        Transform.SetAsLastSibling();
        if (!onEnter) return;
        GameObject.SetActive(true);
        _uiwindow?.OnWindowEnable();
    }

    /// <summary>Moves the panel down among its siblings; with <paramref name="onExit"/> it is also deactivated.</summary>
    public void OnExit(bool onExit)
    {
        Transform.SetSiblingIndex(ExitSiblingIndex);
        if (!onExit) return;
        GameObject.SetActive(false);
        _uiwindow?.OnWindwoDisable();
    }

    public void ShowBg() => _bgImage?.GameObject.SetActive(true);

    public void HideBg() => _bgImage?.GameObject.SetActive(false);
}
