using Longshot.Engine.Core;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// The base of every window: its id and its panel, and the hooks the window stacks call. All hooks are empty
/// here; a window overrides the ones it needs.
/// </summary>
public abstract class UIBaseWindow : Behaviour
{
    private UIType selfUIType;
    private UIWindowPanel? _uiWindowPanel;

    public UIType UIType => selfUIType;

    /// <summary>The panel that wraps this window.</summary>
    public UIWindowPanel? uiWindowPanel => _uiWindowPanel;

    /// <summary>
    /// False while the window must stay open (the lucky draw while its wheel turns); the lobby's back key
    /// waits until it answers true.
    /// </summary>
    public virtual bool MayCloseNow => true;

    /// <summary>
    /// True for a dialog that answers the back key itself (Escape closes the settings, or continues in the quit
    /// dialog); while it is in front the lobby leaves the key to it instead of opening the quit dialog.
    /// </summary>
    public virtual bool AnswersBackKey => false;

    public void InitUI(UIType uiType, UIWindowPanel uiWindow)
    {
        selfUIType = uiType;
        _uiWindowPanel = uiWindow;
    }

    /// <summary>The window was activated by a push.</summary>
    public virtual void OnWindowEnable()
    {
    }

    /// <summary>The window was deactivated by a pop or a clear.</summary>
    public virtual void OnWindwoDisable()
    {
    }

    /// <summary>The window is on top again: the one above it was popped.</summary>
    public virtual void OnWindowEnter()
    {
    }

    /// <summary>Another window was pushed over this one (lobby only).</summary>
    public virtual void OnWindowExit()
    {
    }
}
