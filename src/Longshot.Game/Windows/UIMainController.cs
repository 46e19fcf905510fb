using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scheduling;
using Longshot.Engine.Timing;
using Longshot.Game.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Windows;

/// <summary>
/// The lobby's window stacks over three UI roots: the current window on the front root, the windows beneath
/// it (still active) on the back root, and pop-ups with a stack of their own on the help root. It also quits
/// the game when the back key is pressed twice within half a second.
/// </summary>
public sealed class UIMainController : Behaviour
{
    public const string BackRootName = "UIRootBack";
    public const string FrontRootName = GameUIRoot.FrontRootName;
    public const string HelpRootName = "UIRootHelp";
    public const string FrontCameraName = "UICameraFront";
    public const string BackCameraName = "UICameraBack";

    public const KeyCode BackKey = DoubleBackQuit.BackKey;

    public static UIMainController? instance => World.Current.Services.Find<UIMainController>();

    public int uiParticleLayer = 18;

    private readonly Stack<UIType> windowStack = new();
    private readonly Stack<UIType> httpWindowStack = new();
    private GameUIRoot? _uiRootBack;
    private GameUIRoot? _uiRootFrontMain;
    private GameUIRoot? _uiRootHelp;
    private Camera? _frontUICamera;
    private Camera? _backUICamera;
    private readonly DoubleBackQuit _backQuit = new();

    public GameUIRoot? uiRootBack => _uiRootBack;

    public GameUIRoot? uiRootFrontMain => _uiRootFrontMain;

    public GameUIRoot? uiRootHelp => _uiRootHelp;

    public Camera? frontUICamera => _frontUICamera;

    public Camera? backUICamera => _backUICamera;

    /// <summary>The main windows, top first.</summary>
    public IReadOnlyCollection<UIType> WindowStack => windowStack;

    /// <summary>The pop-ups, top first.</summary>
    public IReadOnlyCollection<UIType> HttpWindowStack => httpWindowStack;


    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _uiRootBack = FindRoot(BackRootName);
        _uiRootFrontMain = FindRoot(FrontRootName);
        _uiRootHelp = FindRoot(HelpRootName);
        _frontUICamera = FindCamera(FrontCameraName);
        _backUICamera = FindCamera(BackCameraName);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    protected override void Update() => _backQuit.Update(this, LuckyDrawAllowsBack());

    // ---- the main stack ----

    /// <summary>Shows a window on top; the old top goes beneath, still active. A window already open is popped back to instead.</summary>
    public void Push(UIType type)
    {
        if (windowStack.Contains(type))
        {
            PopTo(type);
            return;
        }
        // A window that cannot be made (the manager logged why) is not pushed: the stacks never name a missing window.
        if (UIWindowManager.GetInstance().GetWindow(type) is null) return;
        if (windowStack.Count > 0)
        {
            var oldTop = windowStack.Peek();
            _uiRootFrontMain?.Pop(false);
            _uiRootBack?.Push(oldTop, false);
            UIWindowManager.GetInstance().FindWindow(oldTop)?.OnWindowExit();
        }
        _uiRootFrontMain?.Push(type, true);
        windowStack.Push(type);
    }

    /// <summary>Closes the top window; the one beneath comes back to the front.</summary>
    public void Pop()
    {
        if (windowStack.Count > 0) windowStack.Pop();
        _uiRootFrontMain?.Pop(true);
        if (windowStack.Count == 0) return;
        _uiRootBack?.Pop(false);
        _uiRootFrontMain?.Push(windowStack.Peek(), false);
        UIWindowManager.GetInstance().FindWindow(windowStack.Peek())?.OnWindowEnter();
    }

    /// <summary>Pops until <paramref name="type"/> is on top; pushes it when it is not open.</summary>
    public void PopTo(UIType type)
    {
        if (!windowStack.Contains(type))
        {
            Push(type);
            return;
        }
        while (windowStack.Count > 0 && windowStack.Peek() != type) Pop();
    }

    public UIType GetCurrentUIType() => windowStack.Count > 0 ? windowStack.Peek() : UIType.UnKnown;

    /// <summary>Closes every main window (pop-ups stay) and hides the banner.</summary>
    public void Clear()
    {
        AdPlacement.Current.HideBanner();
        windowStack.Clear();
        _uiRootFrontMain?.Clear();
        _uiRootBack?.Clear();
        httpWindowStack.Clear();
    }

    // ---- the pop-up stack ----

    public void HttpPush(UIType type)
    {
        if (httpWindowStack.Contains(type))
        {
            PopToHttp(type);
            return;
        }
        if (UIWindowManager.GetInstance().GetWindow(type) is null) return;
        _uiRootHelp?.Push(type, true);
        httpWindowStack.Push(type);
    }

    public void HttpPop()
    {
        if (httpWindowStack.Count > 0) httpWindowStack.Pop();
        _uiRootHelp?.Pop(true);
    }

    public void PopToHttp(UIType type)
    {
        if (!httpWindowStack.Contains(type))
        {
            HttpPush(type);
            return;
        }
        while (httpWindowStack.Count > 0 && httpWindowStack.Peek() != type) HttpPop();
    }

    public UIType GetCurrentHTTPUIType() => httpWindowStack.Count > 0 ? httpWindowStack.Peek() : UIType.UnKnown;

    public void HttpClear()
    {
        _uiRootHelp?.Clear();
        httpWindowStack.Clear();
    }

    // ---- helpers ----

    /// <summary>Lets the camera that draws the shop draw its particle layer too.</summary>
    public void CameraShowUIParticle(bool isShow)
    {
        int bit = 1 << uiParticleLayer;
        var (shows, hides) = isShow ? (_frontUICamera, _backUICamera) : (_backUICamera, _frontUICamera);
        if (shows is not null) shows.CullingMask |= bit;
        if (hides is not null) hides.CullingMask &= ~bit;
    }

    /// <summary>Calls <paramref name="callBack"/> after <paramref name="time"/> seconds of game time.</summary>
    public Coroutine DelayTimeCallback(float time, Action? callBack) => DelayedCall.DelayTimeCallBack(this, time, callBack);

    /// <summary>Whether the back key may act: no lucky draw is open, or it may close now.</summary>
    public static bool LuckyDrawAllowsBack()
    {
        var luckyDraw = UIWindowManager.GetInstance().FindWindow(UIType.LuckDrawPlane);
        return luckyDraw is null || !luckyDraw.GameObject.ActiveInHierarchy || luckyDraw.MayCloseNow;
    }

    private static GameUIRoot? FindRoot(string name)
    {
        var root = GameObject.Find(name)?.GetComponent<GameUIRoot>();
        if (root is null) Log.Error($"The lobby has no UI root '{name}' with a window stack; windows meant for it are not shown.");
        return root;
    }

    private Camera? FindCamera(string name)
    {
        var camera = GameUtility.FindDeepChild<Camera>(Transform, name);
        if (camera is null) Log.Warning($"'{GameObject.Name}' has no camera '{name}'.");
        return camera;
    }
}
