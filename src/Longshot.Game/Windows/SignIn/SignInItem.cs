using System.Collections;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Scheduling;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.SignIn;

/// <summary>
/// One day of the sign-in week: its reward, whether it is taken, and for today's claimable day a frame, a
/// brighter background and a pulse. The weapon day shows the reward weapons one after another.
/// </summary>
public sealed class SignInItem : Behaviour
{
    public const string RewardImageName = "Image_RewardImg";
    public const string ReceivedMarkName = "Image_AlreadyRecieved";
    public const string TodayFrameName = "Image_Selected";
    public const string RewardNumTextName = "Text_RewardNum";
    public const string DayTextName = "Text_DayNun";
    public const string GunItemName = "GunItem";

    /// <summary>The name of the cell of <paramref name="day"/>, which scripts press.</summary>
    public static string CellName(int day) => "SignInDay_" + day;

    public const float PulseScale = 1.05f;
    public const float WeaponShowSeconds = 0.3f;

    private static readonly float[] PulseSteps = { PulseScale, 1f, PulseScale, 1f };

    // Set per cell in the window template.
    public int rewardDay = 1;
    public SignInGiftType signInGiftType;
    public int rewardNum = 100;
    public bool isSpecialGunReward;
    public bool isNeedDoAnimation;
    public Color _noRecievedColor = Color.White;
    public Color _currentDayColor = Color.White;
    public float _doScaleDuration = 0.1f;

    private int _nextRewardDay = 1;
    private bool _isRecievedToday;
    private bool _isPlayingDoAnimation;
    public int shownIndex;
    private List<WeaponItem> _rewardWeaponItemList = new();

    private Button? _button;
    private Image? _background;
    private Image? _rewardImage;
    private GameObject? _receivedMark;
    private GameObject? _todayFrame;
    private Text? _rewardNumText;
    private Text? _dayText;
    private Image? _gunImage;
    private Text? _gunNameText;
    private Action<bool>? _onDayChanged;
    private Coroutine? _rotation;

    /// <summary>Whether this is the day the player may claim now.</summary>
    public bool IsClaimable => !_isRecievedToday && rewardDay == _nextRewardDay;

    public bool IsReceivedShown => _receivedMark?.ActiveSelf == true;

    public bool IsTodayFrameShown => _todayFrame?.ActiveSelf == true;

    public Color BackgroundColor => _background?.Color ?? Color.White;

    protected override void Awake()
    {
        _button = GameObject.GetComponent<Button>();
        _background = GameObject.GetComponent<Image>();
        var gunItem = GameUtility.FindDeepChild(Transform, GunItemName);
        // The cell's own picture and count come before the weapon part's, which has the same names.
        _rewardImage = Transform.Find(RewardImageName)?.GameObject.GetComponent<Image>();
        _receivedMark = GameUtility.FindDeepChild(Transform, ReceivedMarkName)?.GameObject;
        _todayFrame = GameUtility.FindDeepChild(Transform, TodayFrameName)?.GameObject;
        _rewardNumText = Transform.Find(RewardNumTextName)?.GameObject.GetComponent<Text>();
        _dayText = GameUtility.FindDeepChild<Text>(Transform, DayTextName);
        if (isSpecialGunReward && gunItem is not null)
        {
            _gunImage = GameUtility.FindDeepChild<Image>(gunItem, RewardImageName);
            _gunNameText = GameUtility.FindDeepChild<Text>(gunItem, RewardNumTextName);
        }
        EventTriggerListener.OnClickAddListener(_button, OnClickCell, true);
    }

    protected override void OnEnable()
    {
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener(EventStringEnum.OnSignInDayChanged,
            _onDayChanged ??= OnSignInDayStateChanged);
        if (isNeedDoAnimation) DoAnimation();
        if (isSpecialGunReward && WeaponManager.Instance is { } weapons && weapons.signInRewardWeaponList.Count > 0)
        {
            _rewardWeaponItemList = weapons.signInRewardWeaponList;
            // Sorting in place also decides which weapon a claim gives first.
            _rewardWeaponItemList.Sort(static (a, b) => a.signInRewardWakes.CompareTo(b.signInRewardWakes));
            _rotation = StartCoroutine(ShowWeapons());
        }
        if (_dayText is not null) _dayText.Content = GetDayNumDifferent(rewardDay);
        if (_rewardNumText is not null) _rewardNumText.Content = "x" + rewardNum;
        if (signInGiftType == SignInGiftType.Gun || _rewardImage is null) return;
        var icon = ResourceManager.GetInstance().GetSignInRewardIcon<Sprite>(signInGiftType);
        if (icon is null) return;
        _rewardImage.Sprite = icon;
        if (_rewardImage.GameObject.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = icon.Size;
    }

    protected override void OnDisable()
    {
        if (_onDayChanged is not null)
            EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnSignInDayChanged, _onDayChanged);
        StopCoroutine(_rotation);
        _rotation = null;
        // Leaving stops the pulse's routine; the next showing may pulse again.
        _isPlayingDoAnimation = false;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Shows the cell as taken, as today's to claim, or as still to come.</summary>
    public void InitReward(int nexttRewardDay, bool isRecievedToday)
    {
        _nextRewardDay = nexttRewardDay;
        _isRecievedToday = isRecievedToday;
        bool received = rewardDay < nexttRewardDay || (isRecievedToday && rewardDay == nexttRewardDay);
        _receivedMark?.SetActive(received);
        _todayFrame?.SetActive(IsClaimable);
        if (_rewardNumText is not null) _rewardNumText.Content = rewardNum.ToString();
        if (_background is not null) _background.Color = IsClaimable ? _currentDayColor : _noRecievedColor;
        if (IsClaimable) DoAnimation();
    }

    /// <summary>Whether today's reward was taken, as told over the event bus; the cell shows it.</summary>
    public void OnSignInDayStateChanged(bool isRecievedToday) => InitReward(_nextRewardDay, isRecievedToday);

    public static string GetDayNumDifferent(int num) => SignInDayLabel.For(num, LoadingOnces.CurrentLanguage);

    /// <summary>Pulses the cell twice; a pulse already running is left to finish.</summary>
    public void DoAnimation()
    {
        if (_isPlayingDoAnimation) return;
        _isPlayingDoAnimation = true;
        StartCoroutine(Pulse());
    }

    private IEnumerator Pulse()
    {
        foreach (float scale in PulseSteps)
        {
            var step = Transform.TweenScale(scale, _doScaleDuration).SetEase(Ease.Linear);
            while (step.IsActive && !step.IsComplete) yield return null;
        }
        _isPlayingDoAnimation = false;
    }

    private IEnumerator ShowWeapons()
    {
        var wait = new WaitForSeconds(WeaponShowSeconds);
        while (true)
        {
            if (shownIndex >= _rewardWeaponItemList.Count) shownIndex = 0;
            var weapon = _rewardWeaponItemList[shownIndex];
            if (_gunImage is not null && weapon.whiteGunSprite is { } picture) _gunImage.Sprite = picture;
            if (_gunNameText is not null) _gunNameText.Content = weapon.type?.DisplayName ?? weapon.name;
            shownIndex = (shownIndex + 1) % _rewardWeaponItemList.Count;
            yield return wait;
        }
    }

    private void OnClickCell()
    {
        if (!IsClaimable) return;
        SignInPlane.instance?.RecieveDayReward(0, signInGiftType, rewardNum);
    }
}
