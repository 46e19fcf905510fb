/*
 * Fills a grid with promoted games and closes itself from whichever window stack holds it. Awake
 * looks up the nodes and the item template once. Each OnEnable then subscribes Fill to the
 * icon-changed event and fills at once, and OnDisable unsubscribes. Fill rebuilds the grid from
 * PromotionGameManager rather than patching it, while _sprites keeps its sprites from one fill to
 * the next.
 */
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Promotion;

namespace Longshot.Game.Windows.Promotion;

/// <summary>
/// The more-games window: a grid of the publisher's other games, heaviest first, without this game and the
/// installed ones. It fills again whenever the list of icons changes while it is shown.
/// </summary>
public sealed class MoreGamePlane : UIBaseWindow
{
    public const string LeftBackgroundName = "Image_BG_Left";
    public const string RightBackgroundName = "Image_BG_Right";
    public const string CloseButtonName = "Button_Close";
    public const string ScrollName = "Scrollect";
    public const string GridPath = "viewPoint/AdsGridLayOut";
    public const string LoadingImageName = "Image_Loading";
    public const string ItemTemplatePath = "Promotion/MoreGameItem";

    private Transform? _grid;
    private Transform? _loading;
    private Template? _itemTemplate;
    private readonly List<MoreGameItem> _items = new();
    private readonly PromotionSprites _sprites = new();
    /// <summary>
    /// Keeps the one delegate given to AddEventListener, so that OnDisable removes that same
    /// instance.
    /// </summary>
    private Action? _fill;

    public IReadOnlyList<MoreGameItem> Items => _items;

    public override bool AnswersBackKey => true;

    protected override void Awake()
    {
        _grid = GameUtility.FindDeepChild(Transform, ScrollName)?.Find(GridPath);
        _loading = GameUtility.FindDeepChild(Transform, LoadingImageName);
        _itemTemplate = Resources.Load<Template>(ItemTemplatePath);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, CloseButtonName), OnClickCloseBtn, true);
        if (_grid is null) Log.Error($"The more-games window has no '{ScrollName}/{GridPath}'; it shows no game.");
    }

    protected override void OnEnable()
    {
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener(EventStringEnum.OnCommonRecommentedIconChanged, _fill ??= Fill);
        AdPlacement.Current.HideBanner();
        Fill();
    }

    protected override void OnDisable()
    {
        if (_fill is not null) EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnCommonRecommentedIconChanged, _fill);
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(UIMainController.BackKey)) OnClickCloseBtn();
    }

    public void Fill()
    {
        // The previous fill's items go first; otherwise each icon change would add a second set to
        // the grid.
        foreach (var item in _items) Destroy(item.GameObject);
        _items.Clear();
        var games = PromotionGameManager.instance?.GetMoreGameIconListWithOutSelf() ?? new List<CommonPromotionGameInfo>();
        // Runs before the check below, so the loading picture follows the list even when the grid
        // or template is missing. No manager counts as an empty list and shows it.
        _loading?.GameObject.SetActive(games.Count == 0);
        if (_grid is null || _itemTemplate is null) return;
        // The sort is stable: weights 5, 9, 5 come out as 9, then the two 5s in the order the
        // manager gave them.
        foreach (var game in games.OrderByDescending(g => g.showWeight))
        {
            var copy = _itemTemplate.Instantiate();
            copy.Transform.SetParent(_grid, false);
            if (copy.GetComponent<MoreGameItem>() is not { } item) continue;
            item.SetItem(game, _sprites.For(game.GameIconTexture));
            _items.Add(item);
        }
    }

    public void OnClickCloseBtn()
    {
        // With a lobby, a stack is popped only if this window is its current one, the HTTP stack
        // first, so one click closes at most one window. Without a lobby the battle's controller
        // pops unchecked.
        if (UIMainController.instance is { } lobby)
        {
            if (lobby.GetCurrentHTTPUIType() == UIType.MoreGame) lobby.HttpPop();
            else if (lobby.GetCurrentUIType() == UIType.MoreGame) lobby.Pop();
        }
        else UIGameController.instance?.Pop();
    }
}
