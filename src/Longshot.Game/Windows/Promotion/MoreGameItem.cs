using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Promotion;

namespace Longshot.Game.Windows.Promotion;

/// <summary>One game of the more-games grid: its icon and name open its store page with the campaign; install opens the plain page.</summary>
public sealed class MoreGameItem : Behaviour
{
    public const string GameNameTextName = "Text_GameName";
    public const string IconImageName = "Image_Icon";
    public const string InstallButtonName = "Button_Install";

    private Text? _gameNameTxt;
    private Image? _iconImg;
    private CommonPromotionGameInfo? _info;

    public CommonPromotionGameInfo? Info => _info;

    private bool _bound;

    protected override void Awake() => Bind();

    public void SetItem(CommonPromotionGameInfo info, Sprite? icon)
    {
        Bind();
        _info = info;
        if (_gameNameTxt is not null) _gameNameTxt.Content = info.gameName;
        if (_iconImg is not null) _iconImg.Sprite = icon;
    }

    // The grid fills an item as soon as it is made, which may come before its first frame.
    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        _gameNameTxt = GameUtility.FindDeepChild<Text>(Transform, GameNameTextName);
        _iconImg = GameUtility.FindDeepChild<Image>(Transform, IconImageName);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, IconImageName), OnClickIcon, true);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, InstallButtonName), OnClickInstall, true);
    }

    public void OnClickIcon()
    {
        if (_info is not null) PromotionGameConfig.OpenCampaign(_info.GamePackageId, PromotionType.Common);
    }

    public void OnClickInstall()
    {
        if (_info is not null) PromotionGameConfig.OpenStorePage(_info.GamePackageId);
    }
}
