using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Scheduling;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Core;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Windows.Profile;

/// <summary>
/// The player's profile over the lobby: head picture, name, coins and lifetime totals. The name is saved when
/// the window goes (when it is acceptable), the head picture from its grid; either change tells the lobby's
/// card. A second panel lists every weapon, owned ones told apart.
/// </summary>
public sealed class SelfProfile : UIBaseWindow
{
    public const string SelfHeadImageName = "Image_SelfHead";
    public const string ChangeHeadButtonName = "Button_ChangeSelfHead";
    public const string NameInputFieldName = "InputField_SelfNameInputField";
    public const string CloseButtonName = "Button_Close";
    public const string CoinNumTextName = "Text_SelfCoinNum";
    public const string KillNumTextName = "Text_GlobalKillNum";
    public const string HeadShotNumTextName = "Text_GlobalHeadShotNum";
    public const string InputTipsTextName = "Text_InputTips";
    public const string TipsImageName = "Image_Tips";
    public const string LengthTipsTextName = "Text_LengthTips";
    public const string WrongTipsTextName = "Text_WrongTips";
    public const string SelfInfoPlaneName = "SelfInfoPlane";
    public const string ChangeHeadPlaneName = "ChangeHeadPlane";
    public const string ChangeWeaponPlaneName = "ChangeWeaponPlane";
    public const string WeaponsButtonName = "Button_Weapons";

    /// <summary>What a lifetime total of zero reads as.</summary>
    public const string NoTotalText = "---";

    public const float TipsFitDelay = 0.1f;
    public const float TipsBlinkSeconds = 0.8f;

    public static readonly Color WrongColor = new(1f, 0f, 0f, 1f);
    public static readonly Color RightColor = new(1f, 1f, 1f, 1f);

    public static SelfProfile? instance => World.Current.Services.Find<SelfProfile>();

    private Image? _selfHeadImg;
    private Button? _changeHeadImgBtn;
    private InputField? _nameInputField;
    private Button? _closeBtn;
    private Button? _weaponsBtn;
    private Text? _selfCoinNumTxt;
    private Text? _globalKillNumTxt;
    private Text? _globalHeadShotTxt;
    private Text? _inputFieldContentTip;
    private ContentSizeFitter? _inputTipFitter;
    private Image? _inputFieldContentImgTip;
    private Text? _lengthTipsTxt;
    private Shadow? _lengthTipsShadow;
    private Text? _wrongTips;
    private Transform? _selfInfoPlane;
    private ChangeHeadPlane? _changeHeadPlane;
    private ChangeWeaponPlane? _changeWeaponPlane;
    private Coroutine? _blink;
    private Action? _updateSelfInfo;
    private readonly WindowKeys _keys = new();

    /// <summary>The player has started editing the name, so the edit hint stopped blinking.</summary>
    public bool isForced;

    public override bool AnswersBackKey => true;

    public InputField? NameInput => _nameInputField;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _selfHeadImg = Find<Image>(SelfHeadImageName);
        _changeHeadImgBtn = Find<Button>(ChangeHeadButtonName);
        _nameInputField = Find<InputField>(NameInputFieldName);
        _closeBtn = Find<Button>(CloseButtonName);
        _weaponsBtn = Find<Button>(WeaponsButtonName);
        _selfCoinNumTxt = Find<Text>(CoinNumTextName);
        _globalKillNumTxt = Find<Text>(KillNumTextName);
        _globalHeadShotTxt = Find<Text>(HeadShotNumTextName);
        _inputFieldContentTip = Find<Text>(InputTipsTextName);
        _inputTipFitter = Find<ContentSizeFitter>(InputTipsTextName);
        _inputFieldContentImgTip = Find<Image>(TipsImageName);
        _lengthTipsTxt = Find<Text>(LengthTipsTextName);
        _lengthTipsShadow = Find<Shadow>(LengthTipsTextName);
        _wrongTips = Find<Text>(WrongTipsTextName);
        _selfInfoPlane = GameUtility.FindDeepChild(Transform, SelfInfoPlaneName);
        _changeHeadPlane = Find<ChangeHeadPlane>(ChangeHeadPlaneName);
        _changeWeaponPlane = Find<ChangeWeaponPlane>(ChangeWeaponPlaneName);

        _nameInputField?.OnValueChanged.AddListener(OnValueChanged);
        EventTriggerListener.OnClickAddListener(_changeHeadImgBtn, OnClickChangeHeadBtn, true);
        EventTriggerListener.OnClickAddListener(_closeBtn, OnClickCloseBtn, true);
        EventTriggerListener.OnClickAddListener(_weaponsBtn, OnClickWeaponsBtn, true);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void OnEnable()
    {
        _keys.Shown();
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener(EventStringEnum.OnSelfInfoChanged,
            _updateSelfInfo ??= UpdateSelfInfo);
    }

    protected override void OnDisable()
    {
        if (_updateSelfInfo is not null)
            EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnSelfInfoChanged, _updateSelfInfo);
    }

    protected override void Update()
    {
        if (isForced || _nameInputField is not { IsFocused: true }) return;
        isForced = true;
        StopBlinking();
        _inputFieldContentImgTip?.GameObject.SetActive(false);
    }

    // Escape steps back: out of an open panel first, then out of the window. Read after every Update, so the
    // key that opened the window is not taken as closing it.
    protected override void LateUpdate()
    {
        if (UIMainController.instance?.GetCurrentUIType() != UIType.SelfProfile || !_keys.CancelPressed()) return;
        if (_changeHeadPlane is not null && _changeHeadPlane.GameObject.ActiveSelf) _changeHeadPlane.OnClickClose();
        else if (_changeWeaponPlane is not null && _changeWeaponPlane.GameObject.ActiveSelf) _changeWeaponPlane.OnClickBackBtn();
        else OnClickCloseBtn();
    }

    public override void OnWindowExit() => SureNameInput();

    public override void OnWindwoDisable() => SureNameInput();

    /// <summary>Shows the saved profile with the name ready to edit; the lobby calls it right after opening the window.</summary>
    public void OnPlaneEnable()
    {
        UpdateSelfInfo();
        isForced = false;
        var name = ArchiveData.GetInstance().GetSelfName();
        _nameInputField?.SetTextWithoutNotify(name);
        OnValueChanged(_nameInputField?.Content ?? name);
        if (_inputFieldContentTip is not null) _inputFieldContentTip.Content = name;
        if (_inputTipFitter is not null) _inputTipFitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        DelayedCall.DelayTimeCallBack(this, TipsFitDelay, KeepTipsInsideInput);
        StopBlinking();
        ShingTipsImg();
        _selfInfoPlane?.GameObject.SetActive(true);
        _changeHeadPlane?.GameObject.SetActive(false);
        _changeWeaponPlane?.GameObject.SetActive(false);
    }

    public void UpdateSelfInfo()
    {
        var archive = ArchiveData.GetInstance();
        if (_selfHeadImg is not null) _selfHeadImg.Sprite = ResourceManager.GetInstance().GetHeadSprite<Sprite>(archive.GetSelfHeadSpriteIndex());
        if (_selfCoinNumTxt is not null) _selfCoinNumTxt.Content = archive.GetPlayerMoney().ToString(CultureInfo.InvariantCulture);
        SetTxtContent(_globalHeadShotTxt, archive.GetHeadshotNum());
        SetTxtContent(_globalKillNumTxt, archive.GetKillNum());
    }

    public void OnValueChanged(string content)
    {
        if (_inputFieldContentTip is not null) _inputFieldContentTip.Content = "";
        if (_lengthTipsTxt is not null) _lengthTipsTxt.Content = ProfileName.Counter(content, _nameInputField?.CharacterLimit ?? 0);
        bool wrong = IsWrongInput();
        _wrongTips?.GameObject.SetActive(wrong);
        var color = wrong ? WrongColor : RightColor;
        if (_lengthTipsTxt is not null) _lengthTipsTxt.Color = color;
        if (_lengthTipsShadow is not null) _lengthTipsShadow.EffectColor = color;
    }

    /// <summary>Whether the name in the field may not be saved: too short, or longer than the field holds.</summary>
    public bool IsWrongInput() => _nameInputField is null || ProfileName.IsWrong(_nameInputField.Content, _nameInputField.CharacterLimit);

    /// <summary>Saves the name in the field unless it is wrong; a wrong one is dropped and the saved name stays.</summary>
    public void SureNameInput()
    {
        if (_nameInputField is not null && !IsWrongInput()) SetSelfName(_nameInputField.Content);
    }

    public void SetSelfName(string name)
    {
        ArchiveData.GetInstance().SetSelfName(name);
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnSelfInfoChanged);
    }

    /// <summary>Switches the edit hint on or off, and again every <see cref="TipsBlinkSeconds"/>.</summary>
    public void ShingTipsImg()
    {
        if (_inputFieldContentImgTip is { } hint) hint.GameObject.SetActive(!hint.GameObject.ActiveSelf);
        _blink = DelayedCall.DelayTimeCallBack(this, TipsBlinkSeconds, ShingTipsImg);
    }

    public void OnClickChangeHeadBtn()
    {
        _selfInfoPlane?.GameObject.SetActive(false);
        if (_changeHeadPlane is null) return;
        _changeHeadPlane.GameObject.SetActive(true);
        _changeHeadPlane.UpdateHeadImageContainer();
    }

    public void OnClickWeaponsBtn()
    {
        _selfInfoPlane?.GameObject.SetActive(false);
        _changeWeaponPlane?.GameObject.SetActive(true);
    }

    public void ShowSelfInfoPlane() => _selfInfoPlane?.GameObject.SetActive(true);

    public void OnClickCloseBtn() => UIMainController.instance?.Pop();

    /// <summary>Shows <paramref name="num"/> in <paramref name="text"/>, or <see cref="NoTotalText"/> below 1.</summary>
    public void SetTxtContent(Text? text, int num)
    {
        if (text is not null) text.Content = num >= 1 ? num.ToString(CultureInfo.InvariantCulture) : NoTotalText;
    }

    // The name tip grows with the name but never past the field; a longer name is cut at the field's edge.
    private void KeepTipsInsideInput()
    {
        var tip = _inputFieldContentTip?.RectTransform;
        var field = _nameInputField?.GameObject.GetComponent<RectTransform>();
        if (tip is null || field is null || tip.Rect.Width < field.Rect.Width) return;
        if (_inputTipFitter is not null) _inputTipFitter.HorizontalFit = ContentSizeFitter.FitMode.Unconstrained;
        tip.SetSizeWithCurrentAnchors(0, field.Rect.Width);
    }

    private void StopBlinking()
    {
        _blink?.Stop();
        _blink = null;
    }

    private T? Find<T>(string childName) where T : class => GameUtility.FindDeepChild<T>(Transform, childName);
}
