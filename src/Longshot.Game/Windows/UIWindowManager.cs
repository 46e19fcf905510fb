using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// Makes each window from its template the first time it is asked for, wraps it in a panel and keeps it.
/// Windows go with their scene; the next request after that builds a new one.
/// </summary>
public sealed class UIWindowManager
{
    public const string PanelSuffix = "Panel";


    private readonly Dictionary<UIType, UIBaseWindow> allWindowDic = new();

    public static UIWindowManager GetInstance() => World.Current.Services.Get<UIWindowManager>();

    /// <summary>The window for <paramref name="uiType"/>, made now if it does not exist; null (logged) when it cannot be made.</summary>
    public UIBaseWindow? GetWindow(UIType uiType)
    {
        var existing = FindWindow(uiType);
        if (existing is not null) return existing;
        allWindowDic.Remove(uiType);

        var window = CreateWindow(uiType);
        if (window is null) return null;
        allWindowDic[uiType] = window;
        return window;
    }

    /// <summary>Whether a window of <paramref name="uiType"/> can be made: its template is registered in the running world.</summary>
    public static bool HasTemplate(UIType uiType) =>
        ResourcePaths.Window(uiType) is { } path && World.Current.Resources.Contains(path);

    /// <summary>The window for <paramref name="uiType"/> if one exists in the running scenes; never makes one.</summary>
    public UIBaseWindow? FindWindow(UIType uiType) =>
        allWindowDic.TryGetValue(uiType, out var window) && EngineObject.Exists(window) ? window : null;

    private static UIBaseWindow? CreateWindow(UIType uiType)
    {
        var resources = ResourceManager.GetInstance();
        var windowTemplate = resources.GetWindowPrefab(uiType);
        if (windowTemplate is null) return null;
        var panelTemplate = resources.GetUIWindowPanelPrefab();
        if (panelTemplate is null)
        {
            Log.Error($"Window {uiType} cannot be shown: the window panel template is missing.");
            return null;
        }

        var windowObject = windowTemplate.Instantiate();
        windowObject.Name = uiType.ToString();
        var window = windowObject.GetComponent<UIBaseWindow>();
        if (window is null)
        {
            Log.Error($"The template of window {uiType} has no window component; it is not shown.");
            EngineObject.Destroy(windowObject);
            return null;
        }

        var panelObject = panelTemplate.Instantiate();
        panelObject.Name = uiType + PanelSuffix;
        var panel = panelObject.GetComponent<UIWindowPanel>();
        if (panel is null)
        {
            Log.Error($"The window panel template has no panel component; window {uiType} is not shown.");
            EngineObject.Destroy(windowObject);
            EngineObject.Destroy(panelObject);
            return null;
        }

        windowObject.Transform.SetParent(panelObject.Transform, worldPositionStays: false);
        panel.Init(window);
        window.InitUI(uiType, panel);
        return window;
    }
}
