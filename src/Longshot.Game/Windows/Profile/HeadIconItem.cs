/*
 * Shows one selectable head picture and whether it is the chosen one. Init gives it a picture, its
 * index and the current selection. A click only reports the index to ChangeHeadPlane; the mark
 * changes when SetChooseImgState is called with the selected index.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Profile;

/// <summary>One picture of the head grid, marked while it is the one chosen.</summary>
public sealed class HeadIconItem : Behaviour
{
    public const string HeadImageName = "Image_Head";
    public const string ChooseImageName = "Image_Choose";
    public const string ChooseButtonName = "Button_Choose";

    private Image? _headImg;
    private Image? _chooseImg;
    private Button? _chooseBtn;
    /// <summary>
    /// Stays -1 until Init runs.
    /// </summary>
    private int _imageIndex = -1;

    /// <summary>The head index this item saves when chosen (1-based).</summary>
    public int ImageIndex => _imageIndex;

    /// <summary>
    /// Read from the mark's own active state, so no separate flag has to be kept in step.
    /// </summary>
    public bool IsChosen => _chooseImg is not null && _chooseImg.GameObject.ActiveSelf;

    public Sprite? HeadSprite => _headImg?.Sprite;

    protected override void Awake()
    {
        _headImg = GameUtility.FindDeepChild<Image>(Transform, HeadImageName);
        _chooseImg = GameUtility.FindDeepChild<Image>(Transform, ChooseImageName);
        _chooseBtn = GameUtility.FindDeepChild<Button>(Transform, ChooseButtonName);
        EventTriggerListener.OnClickAddListener(_chooseBtn, OnClickChooseBtn, true);
    }

    public void Init(int index, Sprite? headSprite, int selectedIndex)
    {
        if (_headImg is not null) _headImg.Sprite = headSprite;
        // Set before the mark is updated, because SetChooseImgState compares against this field.
        _imageIndex = index;
        SetChooseImgState(selectedIndex);
    }

    /// <summary>
    /// Turns the mark off as well as on: item 3 shows it for a selection of 3 and drops it for 5,
    /// so a new selection has to be passed to the previously marked item too.
    /// </summary>
    public void SetChooseImgState(int selectedIndex) => _chooseImg?.GameObject.SetActive(_imageIndex == selectedIndex);

    public void OnClickChooseBtn() => ChangeHeadPlane.instacne?.OnChooseHeadSprite(_imageIndex);
}
