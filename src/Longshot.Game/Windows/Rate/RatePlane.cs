using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Windows.Rate;

/// <summary>
/// The rating prompt over the result window: one to five stars, then the store page for four or five or a
/// feedback mail for fewer. Either answer marks the player as rated, which ends the prompt for good.
/// </summary>
public sealed class RatePlane : UIBaseWindow
{
    public const string CloseButtonName = "Button_Close";
    public const string RateButtonName = "Button_RateUs";
    public const string SendEmailButtonName = "Button_SendEmail";
    public const string StarTipsTextName = "Text_StarTips";
    public const string ContentName = "Content";

    public const float PopInSeconds = 0.5f;
    public const string EmailBody = "My Body";

    public static RatePlane? instance => World.Current.Services.Find<RatePlane>();

    /// <summary>The five lit stars, in order; set in the window template.</summary>
    public List<Image> _starList = new();

    private Button? _closeBtn, _rateBtn, _sendEmailBtn;
    private Image? _sendEmailImg;
    private Text? _textTips;
    private Transform? _content;
    private Sprite? _normalSprite;
    private Sprite? _noClickedSprite;
    private bool _isNeedSendEmail = true;
    private int _starNum;
    private readonly WindowKeys _keys = new();

    public bool isToAppStore;
    public bool isChangeStar;

    public int StarNum => _starNum;

    public bool IsNeedSendEmail => _isNeedSendEmail;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        // Made now rather than by the first pop-in, which may start while the frame walks the world's systems.
        GameObject.World.GetSystem<TweenSystem>();
        _closeBtn = GameUtility.FindDeepChild<Button>(Transform, CloseButtonName);
        _rateBtn = GameUtility.FindDeepChild<Button>(Transform, RateButtonName);
        _sendEmailBtn = GameUtility.FindDeepChild<Button>(Transform, SendEmailButtonName);
        _textTips = GameUtility.FindDeepChild<Text>(Transform, StarTipsTextName);
        _content = GameUtility.FindDeepChild(Transform, ContentName);
        _sendEmailImg = _sendEmailBtn?.GameObject.GetComponent<Image>();
        _normalSprite = _sendEmailImg?.Sprite;
        _noClickedSprite = ResourceManager.GetInstance().GetGrayBtnSprite<Sprite>();

        EventTriggerListener.OnClickAddListener(_closeBtn, OnClickCloseBtn, true);
        EventTriggerListener.OnClickAddListener(_rateBtn, OnClickRateBtn, true);
        EventTriggerListener.OnClickAddListener(_sendEmailBtn, OnClickEmailBtn, true);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void OnEnable()
    {
        _keys.Shown();
        if (_content is not null)
        {
            _content.LocalScale = Vector3.Zero;
            _content.TweenScale(Vector3.One, PopInSeconds).SetEase(Ease.OutBack);
        }
        SetShown(_rateBtn, true);
        SetShown(_sendEmailBtn, true);
        SetShown(_textTips, true);
        foreach (var star in _starList) SetShown(star, false);
    }

    // Escape closes the prompt, as the close button does.
    protected override void LateUpdate()
    {
        if (UIGameController.instance?.GetCurrentUIType() == UIType.RatePlane && _keys.CancelPressed()) OnClickCloseBtn();
    }

    /// <summary>Lights the first <paramref name="starNum"/> stars and takes them as the answer.</summary>
    public void UpdateStarNumState(int starNum)
    {
        for (int i = 0; i < _starList.Count; i++) SetShown(_starList[i], i <= starNum - 1);
        CheckIsNeedSendEmail(starNum);
    }

    /// <summary>Takes <paramref name="starNum"/> as the answer; the mail button is greyed when it leads to the store.</summary>
    public void CheckIsNeedSendEmail(int starNum)
    {
        _starNum = starNum;
        isChangeStar = true;
        isToAppStore = starNum >= GameConfig.targetMinStarNum;
        _isNeedSendEmail = RateManager.GetInstance().ChceckIsNeedSendEmail(starNum);
        if (_sendEmailImg is not null) _sendEmailImg.Sprite = _isNeedSendEmail ? _normalSprite : _noClickedSprite;
    }

    public void OnClickCloseBtn() => UIGameController.instance?.Pop();

    public void OnClickRateBtn()
    {
        OnClickCloseBtn();
        if (isToAppStore && _starNum >= GameConfig.targetMinStarNum)
        {
            RateManager.GetInstance().RateGame();
            ArchiveData.GetInstance().SetRateUs();
        }
        else if (isChangeStar)
        {
            ArchiveData.GetInstance().SetRateUs();
        }
    }

    public void OnClickEmailBtn()
    {
        if (!_isNeedSendEmail) return;
        OnClickCloseBtn();
        RateManager.GetInstance().SendEmail(EmailBody);
    }

    private static void SetShown(Component? part, bool shown) => part?.GameObject.SetActive(shown);
}
