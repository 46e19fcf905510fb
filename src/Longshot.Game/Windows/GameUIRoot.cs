using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>A UI root and the stack of windows shown under it, top = front-most.</summary>
public sealed class GameUIRoot : Behaviour
{
    public const string FrontRootName = "UIRootFront";

    private readonly Stack<UIBaseWindow> windowStack = new();

    public IReadOnlyCollection<UIBaseWindow> WindowStack => windowStack;

    /// <summary>The window on top, or null when none is shown here.</summary>
    public UIBaseWindow? Top => windowStack.Count > 0 ? windowStack.Peek() : null;

    /// <summary>Shows the window under this root, on top; with <paramref name="onEnter"/> it is activated too.</summary>
    public void Push(UIType type, bool onEnter)
    {
        var window = UIWindowManager.GetInstance().GetWindow(type);
        var panel = window?.uiWindowPanel;
        if (window is null || panel is null) return;
        windowStack.Push(window);
        panel.OnEnter(Transform, onEnter);
        SetCameraBlurRadius(type);
    }

    /// <summary>Takes the top window off; with <paramref name="onExit"/> it is deactivated too.</summary>
    public void Pop(bool onExit)
    {
        if (windowStack.Count == 0) return;
        var window = windowStack.Pop();
        if (Exists(window)) window.uiWindowPanel?.OnExit(onExit);
    }

    /// <summary>Closes every window of this root.</summary>
    public void Clear()
    {
        foreach (var window in windowStack)
        {
            if (Exists(window)) window.uiWindowPanel?.OnExit(true);
        }
        windowStack.Clear();
    }

    /// <summary>
    /// In the lobby, the front layer is drawn by its camera while a window is up and straight over the screen
    /// otherwise; battle scenes have no front layer.
    /// </summary>
    public void SetCameraBlurRadius(UIType uiType)
    {
        var canvas = GameObject.Find(FrontRootName)?.GetComponent<Canvas>();
        if (canvas is null) return;
        canvas.RenderMode = uiType != UIType.UnKnown ? CanvasRenderMode.ScreenSpaceCamera : CanvasRenderMode.ScreenSpaceOverlay;
    }
}
