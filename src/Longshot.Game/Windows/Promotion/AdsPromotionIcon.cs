/*
 * Rotates promoted games on a menu button. ShowNext asks PromotionGameManager for an entry,
 * updates the picture and restarts the timer; it runs on enabling, when the interval has passed,
 * and on the icon-changed event. The entry it stores is the one a click opens, so picture and
 * target change together. The event is listened to only while the component is enabled.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Timing;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Promotion;

namespace Longshot.Game.Windows.Promotion;

/// <summary>
/// The menus' promoted-game button: shows one of the publisher's games and turns to the next every
/// <see cref="_updateSpakeTime"/> seconds; a click opens that game's store page with the campaign.
/// </summary>
public sealed class AdsPromotionIcon : Behaviour
{
    public const string AdsImageName = "Image_Ads";

    /// <summary>Seconds between two games; set in the scene.</summary>
    public float _updateSpakeTime = 4f;

    private Image? _adsImg;
    private Button? _button;
    private CommonPromotionGameInfo? _current;
    private float _shownFor;
    private readonly PromotionSprites _sprites = new();
    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate OnEnable added.
    /// </summary>
    private Action? _showNext;

    public CommonPromotionGameInfo? Current => _current;

    protected override void Awake()
    {
        _adsImg = GameUtility.FindDeepChild<Image>(Transform, AdsImageName);
        _button = GetComponent<Button>();
        EventTriggerListener.OnClickAddListener(_button, OnClickIcon, true);
    }

    protected override void OnEnable()
    {
        ShowNext();
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener(EventStringEnum.OnCommonRecommentedIconChanged, _showNext ??= ShowNext);
    }

    protected override void OnDisable()
    {
        if (_showNext is not null)
            EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnCommonRecommentedIconChanged, _showNext);
    }

    protected override void Update()
    {
        _shownFor += Time.DeltaTime;
        // At 4 seconds and steps of 0.5, the eighth update turns to the next game. The timer also
        // runs while nothing is shown, so an entry whose picture was missing is followed by
        // another try.
        if (_shownFor >= _updateSpakeTime) ShowNext();
    }

    public void ShowNext()
    {
        // Restarting here gives a game brought up by the event its full interval too, rather than
        // what was left of the previous one.
        _shownFor = 0f;
        _current = PromotionGameManager.instance?.GetIconAdsMessageItem();
        // False both when there is no entry and when the entry has no texture yet; either way the
        // image is hidden and the button stops responding.
        bool shown = _current?.GameIconTexture is not null;
        if (_adsImg is not null)
        {
            _adsImg.GameObject.SetActive(shown);
            if (shown) _adsImg.Sprite = _sprites.For(_current!.GameIconTexture);
        }
        if (_button is not null) _button.Interactable = shown;
    }

    public void OnClickIcon()
    {
        if (_current is not null) PromotionGameConfig.OpenCampaign(_current.GamePackageId, PromotionType.Common);
    }
}
