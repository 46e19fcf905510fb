using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Promotion;
using Longshot.Game.Shell;

namespace Longshot.Game.Windows.Promotion;

/// <summary>
/// The highly-recommended pop-up of the map screens: one of the featured games, picked by weight, in a full
/// card with a download button. Unless asked to show at once, it waits until two battles were played.
/// </summary>
public sealed class AdHighlyRecommented : Behaviour
{
    public const string ContentName = "RecommentedSonTrans";
    public const string AnimationLayerName = "AnimationLayerTrans";
    public const string AppImageName = "Image_App";
    public const string CloseButtonName = "Button_Close";
    public const string BackgroundButtonName = "Button_Bg";
    public const string DownloadButtonName = "Button_DownLoad";

    /// <summary>Battles played before the pop-up may show by itself.</summary>
    public const int PlaysBeforeShowing = 2;

    public const float PopInSeconds = 0.35f;
    public const float PopInStartScale = 0.6f;

    private Transform? _content;
    private Transform? _animationLayer;
    private RawImage? _appImg;
    private HighlyPromotionGameInfo? _shown;

    public HighlyPromotionGameInfo? Shown => _shown;

    public bool IsShown => _content is not null && _content.GameObject.ActiveSelf;

    protected override void Awake()
    {
        _content = GameUtility.FindDeepChild(Transform, ContentName);
        _animationLayer = GameUtility.FindDeepChild(Transform, AnimationLayerName);
        _appImg = GameUtility.FindDeepChild<RawImage>(Transform, AppImageName);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, CloseButtonName), HideAdHighlyRecommented, true);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, BackgroundButtonName), HideAdHighlyRecommented, true);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, DownloadButtonName), OnClickOpenBtn, true);
        _content?.GameObject.SetActive(false);
    }

    /// <summary>Shows the pop-up when there is a game to feature and two battles were played (or <paramref name="isNoCheckPlayTimes"/>).</summary>
    public void CheckIsShowAdHighlyRecommented(bool isNoCheckPlayTimes)
    {
        var list = PromotionGameManager.instance?.HighlyPromotionGameInfoList ?? Array.Empty<HighlyPromotionGameInfo>();
        Log.Info("highlyRecommended count " + list.Count.ToString(CultureInfo.InvariantCulture));
        int plays = LoadingOnces.Instance?.alreadyPlayTimes_AdHighly ?? 0;
        if (list.Count > 0 && (isNoCheckPlayTimes || plays >= PlaysBeforeShowing)) ShowAdHighlyRecommented();
        else HideAdHighlyRecommented();
    }

    public void ShowAdHighlyRecommented()
    {
        var list = PromotionGameManager.instance?.HighlyPromotionGameInfoList;
        if (list is null || list.Count == 0 || _content is null) return;
        var entry = PickShown(list);
        _content.GameObject.SetActive(true);
        _shown = entry;
        if (_appImg is not null) _appImg.Texture = entry.GameIconTexture;
        if (_animationLayer is null) return;
        _animationLayer.LocalScale = new Vector3(PopInStartScale);
        _animationLayer.TweenScale(Vector3.One, PopInSeconds).SetEase(Ease.OutBack);
    }

    public void HideAdHighlyRecommented() => _content?.GameObject.SetActive(false);

    /// <summary>The entry to feature: the weighted pick, or the first entry when the pick reaches none; logged.</summary>
    public static HighlyPromotionGameInfo PickShown(IReadOnlyList<HighlyPromotionGameInfo> list)
    {
        int index = GetShowIndex(list);
        Log.Info("last show ShowAdHighlyRecommented    " + index.ToString(CultureInfo.InvariantCulture));
        return index >= 0 && index < list.Count ? list[index] : list[0];
    }

    /// <summary>The weighted pick among the first eight entries; -1 when none of them is reached.</summary>
    public static int GetShowIndex(IReadOnlyList<PromotionGameInfo> list) =>
        WeightedPick.Index(list, e => e.showWeight, WeightedPick.HighlyWalked);

    public void OnClickOpenBtn()
    {
        HideAdHighlyRecommented();
        if (_shown is not null) PromotionGameConfig.OpenCampaign(_shown.GamePackageId, PromotionType.Highly);
    }
}
