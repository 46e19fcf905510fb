/*
 * Lets the player mark a head picture and writes the choice to the archive only on leaving. Awake
 * loads the sprites once, and UpdateHeadImageContainer then needs them to read the saved head,
 * grow the item list and fill it. OnChooseHeadSprite moves the mark, and OnClickClose compares it
 * with the saved head. Head numbers start at 1, list positions at 0.
 */
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Profile;

/// <summary>
/// The profile's grid of head pictures. A click marks a picture; going back saves it when it differs from the
/// saved one and tells the lobby's card.
/// </summary>
public sealed class ChangeHeadPlane : Behaviour
{
    public const string BackButtonName = "Button_Back";
    public const string ContainerName = "GridLayoutGroup_HeadImageContainer";

    public static ChangeHeadPlane? instacne => World.Current.Services.Find<ChangeHeadPlane>();

    /// <summary>The template of one picture; set in the window template.</summary>
    public Template? _headIconItemPrefab;

    private Button? _backBtn;
    private Transform? _headImageContainer;
    private readonly List<HeadIconItem> _headIconItemList = new();
    private Sprite?[] _headSpriteList = [];
    /// <summary>
    /// Both stay -1 until InitInfo runs; being equal, they make an earlier close save nothing.
    /// </summary>
    private int _currentHeadIndex = -1;
    private int _targetHeadIndex = -1;

    public IReadOnlyList<HeadIconItem> Items => _headIconItemList;

    public int TargetHeadIndex => _targetHeadIndex;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _backBtn = GameUtility.FindDeepChild<Button>(Transform, BackButtonName);
        _headImageContainer = GameUtility.FindDeepChild(Transform, ContainerName);
        EventTriggerListener.OnClickAddListener(_backBtn, OnClickClose, true);
        _headSpriteList = HeadSpritesByIndex();
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    public void UpdateHeadImageContainer()
    {
        InitInfo();
        CreateHeadIconSprite();
        // The smaller count keeps k inside both lists: with 8 sprites but 5 items, k stops at 4.
        int shown = Math.Min(_headSpriteList.Length, _headIconItemList.Count);
        for (int k = 0; k < shown; k++)
        {
            var item = _headIconItemList[k];
            item.GameObject.SetActive(true);
            item.Init(k + 1, _headSpriteList[k], _currentHeadIndex);
        }
    }

    public void InitInfo()
    {
        _currentHeadIndex = ArchiveData.GetInstance().GetSelfHeadSpriteIndex();
        // Starting from the saved head drops a mark left from before, so closing without a choice
        // writes nothing.
        _targetHeadIndex = _currentHeadIndex;
    }

    public void CreateHeadIconSprite() =>
        ItemCopies.Grow(_headIconItemPrefab, _headImageContainer, _headIconItemList, _headSpriteList.Length);

    public void OnChooseHeadSprite(int targetIndex)
    {
        _targetHeadIndex = targetIndex;
        foreach (var item in _headIconItemList) item.SetChooseImgState(targetIndex);
    }

    public void ChangeHeadIconIndex(int index)
    {
        ArchiveData.GetInstance().SetSelfHeadSpriteIndex(index);
        // Raised after the archive is set, so a listener that reads the head from there gets the
        // new one.
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnSelfInfoChanged);
    }

    public void OnClickClose()
    {
        // Only the final mark counts: with head 2 saved, choosing 5 and then 2 again saves nothing
        // and raises no event.
        if (_targetHeadIndex != _currentHeadIndex) ChangeHeadIconIndex(_targetHeadIndex);
        SelfProfile.instance?.ShowSelfInfoPlane();
        GameObject.SetActive(false);
    }

    // Item k saves head k + 1, so it shows the picture that index loads: the one the player card will show.
    private static Sprite?[] HeadSpritesByIndex()
    {
        var resources = ResourceManager.GetInstance();
        // Only the length is used, so the order of this list does not matter; each picture is
        // fetched by number below.
        int count = resources.GetHeadSprites<Sprite>(static s => s.Name).Length;
        var sprites = new Sprite?[count];
        for (int k = 0; k < count; k++) sprites[k] = resources.GetHeadSprite<Sprite>(k + 1);
        return sprites;
    }
}
