using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.SignIn;

/// <summary>
/// The small panel that shows a reward just won: it zooms in past its size and settles, and only then may it be
/// closed, with its close hint and sparkle shown. The sign-in and the lucky draw each have one.
/// </summary>
public sealed class RewardPanel
{
    public const string PanelName = "RecieveReward";
    public const string CloseButtonName = "Button_CloseGift";
    public const string CountTextName = "Text_RecievedNum";
    public const string CoinIconName = "Image_CoinImg";
    public const string ZoomName = "DoAnimation";
    public const string CloseHintName = "Text_Close";
    public const string SparkleName = "shanxian1";

    public const float GrowScale = 1.3f;
    public const float GrowSeconds = 0.3f;
    public const float SettleSeconds = 0.06f;

    private readonly GameObject? _panel;
    private readonly Transform? _zoom;
    private readonly Text? _countText;
    private readonly GameObject? _coinIcon;
    private readonly GameObject? _closeHint;
    private readonly GameObject? _sparkle;
    private readonly Action _settle;
    private readonly Action _opened;
    private readonly Action? _closed;
    private Tween? _tween;
    private SignInGiftType _shownType;
    private bool _isCanClosedRecievePlane;

    /// <summary>Finds the panel below <paramref name="window"/>; <paramref name="closed"/> runs when the player closes it.</summary>
    public RewardPanel(Transform window, Action? closed = null)
    {
        _panel = GameUtility.FindDeepChild(window, PanelName)?.GameObject;
        _zoom = GameUtility.FindDeepChild(window, ZoomName);
        _countText = GameUtility.FindDeepChild<Text>(window, CountTextName);
        _coinIcon = GameUtility.FindDeepChild(window, CoinIconName)?.GameObject;
        _closeHint = GameUtility.FindDeepChild(window, CloseHintName)?.GameObject;
        _sparkle = GameUtility.FindDeepChild(window, SparkleName)?.GameObject;
        _closed = closed;
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(window, CloseButtonName), OnClickCloseGift, true);
        _settle = () => _tween = _zoom?.TweenScale(1f, SettleSeconds).SetEase(Ease.Linear).OnComplete(_opened);
        _opened = Opened;
    }

    public bool IsShown => _panel?.ActiveSelf == true;

    /// <summary>Whether the panel has settled and may be closed.</summary>
    public bool CanClose => _isCanClosedRecievePlane;

    /// <summary>Hides the panel and its sparkle at once, as a window does when it is shown.</summary>
    public void Hide()
    {
        _tween?.Kill();
        _panel?.SetActive(false);
        _sparkle?.SetActive(false);
    }

    /// <summary>Shows <paramref name="num"/> of a reward, or for a weapon its <paramref name="name"/>, and zooms the panel in.</summary>
    public void Show(SignInGiftType giftType, int num, string name)
    {
        _shownType = giftType;
        _isCanClosedRecievePlane = false;
        _closeHint?.SetActive(false);
        _panel?.SetActive(true);
        _coinIcon?.SetActive(giftType == SignInGiftType.Coin);
        if (_countText is not null) _countText.Content = giftType == SignInGiftType.Gun ? name : "X" + num;
        _tween?.Kill();
        if (_zoom is null)
        {
            Opened();
            return;
        }
        _zoom.LocalScale = System.Numerics.Vector3.Zero;
        _tween = _zoom.TweenScale(GrowScale, GrowSeconds).SetEase(Ease.Linear).OnComplete(_settle);
    }

    /// <summary>The close button: hides the panel once it may be closed, and tells the window.</summary>
    public void OnClickCloseGift()
    {
        if (!_isCanClosedRecievePlane || !IsShown) return;
        _panel?.SetActive(false);
        _closed?.Invoke();
    }

    private void Opened()
    {
        _isCanClosedRecievePlane = true;
        _closeHint?.SetActive(true);
        _sparkle?.SetActive(true);
        if (_shownType == SignInGiftType.Coin) AudioManager.Reached()?.PlayEffect(SoundType.Sound_GetCoin);
    }
}
