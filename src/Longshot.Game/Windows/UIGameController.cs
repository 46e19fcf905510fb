using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// The battle's window stack on its one UI root ("UIRootMain"). A window pushed over another leaves the one
/// beneath active and gets no exit hook. Unlike the lobby's, it has no double-back quit: in a battle Escape is the
/// pause key, and pausing then closing the settings must not end the game.
/// </summary>
public sealed class UIGameController : Behaviour
{
    public const string MainRootName = "UIRootMain";

    public static UIGameController? instance => World.Current.Services.Find<UIGameController>();

    private readonly Stack<UIType> windowStack = new();
    private GameUIRoot? _uiFrontMain;

    public GameUIRoot? UIFrontMain => _uiFrontMain;

    public IReadOnlyCollection<UIType> WindowStack => windowStack;


    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _uiFrontMain = GameUtility.FindDeepChild<GameUIRoot>(Transform, MainRootName);
        if (_uiFrontMain is null) Log.Error($"'{GameObject.Name}' has no UI root '{MainRootName}'; battle windows are not shown.");
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    public void Push(UIType type)
    {
        if (UIWindowManager.GetInstance().GetWindow(type) is null) return;
        windowStack.Push(type);
        _uiFrontMain?.Push(type, true);
    }

    public void Pop()
    {
        if (windowStack.Count > 0) windowStack.Pop();
        _uiFrontMain?.Pop(true);
        if (windowStack.Count > 0) UIWindowManager.GetInstance().FindWindow(windowStack.Peek())?.OnWindowEnter();
    }

    public UIType GetCurrentUIType() => windowStack.Count > 0 ? windowStack.Peek() : UIType.UnKnown;
}
