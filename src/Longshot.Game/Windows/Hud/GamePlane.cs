/*
 * Feeds the battle's numbers to the HUD's child controls and turns their clicks into calls on the
 * weapons, the saved data and the window stack. Awake registers the HUD as a world service, looks
 * the controls up by name and wires the buttons; OnEnable and OnDisable bracket the two event
 * subscriptions. Update polls the battle state and steps the hurt flash, while headshots and
 * grenade counts arrive as events. A revival runs from RevivalPlaying through timed ReduceAdsTime
 * steps until the countdown, the button or the video result closes the offer. Timing and text
 * rules live in the HurtFlash, RevivalOffer and HudReadout helpers, and this class applies their
 * results to the controls.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scheduling;
using Longshot.Engine.Timing;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Props;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Windows.Hud;

/// <summary>
/// The battle HUD, part of the battle scene: time left, enemies left, the player's health and the weapon in
/// hand; the pause, weapon-change, crosshair and grenade buttons; the hurt flash, the headshot banner and the
/// coin popups; and the revival offer when the player's health runs out. It changes neither the battle state
/// nor the time scale.
/// </summary>
public sealed class GamePlane : UIBaseWindow, IKillRewardDisplay
{
    /// <summary>
    /// These names are the lookup keys Awake searches the hierarchy with, so renaming a child in
    /// the scene requires the same change here; otherwise its field stays null and the name lands
    /// in the error log.
    /// </summary>
    public const string TimeTextName = "Text_Time";
    public const string EnemyTextName = "Text_EnemyInfo";
    public const string BulletTextName = "Text_Bullet";
    public const string HealthTextName = "Text_Health";
    public const string WeaponNameTextName = "Text_WeaponName";
    public const string HealthBarName = "Image_HPSlider";
    public const string WeaponIconName = "Image_Weapon";
    public const string HurtImageName = "Image_Hurt";
    public const string ChangeWeaponButtonName = "Button_ChangeWeapon";
    public const string PauseButtonName = "Button_Pause";
    public const string ChangeWeapon2ButtonName = "Button_ChangeWeapon2";
    public const string CrossHairButtonName = "Button_CrossHairBtn";
    public const string CrossHairImageName = "Image_CrossHair";
    public const string HeadshotImageName = "Image_Headshot";
    public const string RevivalPlaneName = "RevivalPlane";
    public const string RevivalFillName = "Image_RevivalPlaying";
    public const string RevivalButtonName = "Button_Revival";
    public const string GrenadeButtonName = "Button_GrenadeBtn";
    public const string GrenadeNumTextName = "Text_GrenadeNum";
    public const string WeaponChooseName = "WeaponChooseInGame";
    public const string KillRewardName = "KillReward";

    /// <summary>How long the headshot banner stays after its tween has played.</summary>
    public const float HeadshotLinger = 0.5f;

    /// <summary>
    /// Every control is nullable because a lookup may fail. Code that uses one checks for null or
    /// goes through SetShown or SetText, so a missing child costs only its own readout.
    /// </summary>
    private Text? _gameTimeTxt;
    private Text? _enemyInfoTxt;
    private Text? _bulletInfoTxt;
    private Text? _healtInfoTxt;
    private Text? _weaponNameTxt;
    private Image? _hpSliderImg;
    private Image? _weaponIconImg;
    private Image? _hurtImg;
    private Button? _changeWeaponBtn;
    private Button? _gamePauseBtn;
    private Button? _changeWeapon2Btn;
    private Button? _crossHairBtn;
    private Image? _crossHairImg;
    private TweenAnimation? _headshotAnimation;
    private Transform? _revivalPlayPlane;
    private Image? _revivalPlayFillImg;
    private Button? _revivalBtn;
    private Button? _grenadeBtn;
    private Text? _grenadeNumTxt;
    private WeaponChooseInGame? _weaponChooseInGame;
    private KillRewardItem? _killRewardItem;
    /// <summary>
    /// Popups whose rise has finished, waiting for reuse. A popup enters through its Finished
    /// callback and leaves in ShowKillReward, so one that is still rising is not in here.
    /// </summary>
    private readonly Stack<KillRewardItem> _spareRewards = new();
    private readonly Action<KillRewardItem> _rewardOver;

    /// <summary>What the kill-reward popups are made from; the "KillReward" child shows where they start.</summary>
    public Template? killRewardTemplate;

    private readonly HudReadout _readout = new();
    private readonly HurtFlash _hurt = new();
    private readonly RevivalOffer _revival = new();
    /// <summary>
    /// Handle of the countdown step now waiting. Each step schedules the next and replaces it, so
    /// cancelling this one handle ends the whole chain.
    /// </summary>
    private Coroutine? _revivalStep;

    /// <summary>
    /// The callbacks are built once and kept: the bus gets the same delegate for adding and
    /// removing, and the countdown, which reschedules itself every 0.01 s, needs no new delegate
    /// per step.
    /// </summary>
    private readonly Action _onHeadshot;
    private readonly Action _grenadeNumUpdate;
    private readonly Action _reduceAdsTime;
    private readonly Action _hideHeadshot;
    private readonly Action<bool> _onRewardResult;

    public GamePlane()
    {
        _onHeadshot = OnHeadshot;
        _grenadeNumUpdate = GrenadeNumUpdate;
        _reduceAdsTime = ReduceAdsTime;
        _hideHeadshot = () => SetShown(_headshotAnimation, false);
        _onRewardResult = OnRewardResult;
        // Binds straight to the stack's Push, so a finished popup puts itself back among the
        // spares without further code here.
        _rewardOver = _spareRewards.Push;
    }

    /// <summary>The live HUD; none outside a battle.</summary>
    public static GamePlane? instance => World.Current.Services.Find<GamePlane>();

    /// <summary>The revival offer or the weapon choice is up: both are answered with the pointer.</summary>
    public bool HoldsPointer =>
        (_revivalPlayPlane?.GameObject.ActiveInHierarchy ?? false) || (_weaponChooseInGame?.GameObject.ActiveInHierarchy ?? false);

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void Awake()
    {
        // Registered under both the class and the interface, so callers can reach the popups
        // without knowing the HUD. OnDestroy must clear both entries; disabling the HUD leaves
        // them in place.
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<IKillRewardDisplay>(this);
        _gameTimeTxt = Find<Text>(TimeTextName);
        _enemyInfoTxt = Find<Text>(EnemyTextName);
        _bulletInfoTxt = Find<Text>(BulletTextName);
        _healtInfoTxt = Find<Text>(HealthTextName);
        _weaponNameTxt = Find<Text>(WeaponNameTextName);
        _hpSliderImg = Find<Image>(HealthBarName);
        _weaponIconImg = Find<Image>(WeaponIconName);
        _hurtImg = Find<Image>(HurtImageName);
        _changeWeaponBtn = Find<Button>(ChangeWeaponButtonName);
        _gamePauseBtn = Find<Button>(PauseButtonName);
        _changeWeapon2Btn = Find<Button>(ChangeWeapon2ButtonName);
        _crossHairBtn = Find<Button>(CrossHairButtonName);
        _crossHairImg = Find<Image>(CrossHairImageName);
        _headshotAnimation = Find<TweenAnimation>(HeadshotImageName);
        _revivalPlayPlane = GameUtility.FindDeepChild(Transform, RevivalPlaneName);
        // The fill and the button are searched for under the revival panel, and the grenade count
        // under its button, so these names have to match only inside those branches.
        _revivalPlayFillImg = GameUtility.FindDeepChild<Image>(_revivalPlayPlane, RevivalFillName);
        _revivalBtn = GameUtility.FindDeepChild<Button>(_revivalPlayPlane, RevivalButtonName);
        _grenadeBtn = Find<Button>(GrenadeButtonName);
        _grenadeNumTxt = GameUtility.FindDeepChild<Text>(_grenadeBtn?.Transform, GrenadeNumTextName);
        _weaponChooseInGame = Find<WeaponChooseInGame>(WeaponChooseName);
        _killRewardItem = Find<KillRewardItem>(KillRewardName);
        // The check runs after the last lookup so that one log entry names everything missing. It
        // does not stop Awake: the remaining controls are still wired and used.
        ReportMissing((TimeTextName, _gameTimeTxt), (EnemyTextName, _enemyInfoTxt), (BulletTextName, _bulletInfoTxt),
            (HealthTextName, _healtInfoTxt), (WeaponNameTextName, _weaponNameTxt), (HealthBarName, _hpSliderImg),
            (WeaponIconName, _weaponIconImg), (HurtImageName, _hurtImg), (ChangeWeaponButtonName, _changeWeaponBtn),
            (PauseButtonName, _gamePauseBtn), (ChangeWeapon2ButtonName, _changeWeapon2Btn), (CrossHairButtonName, _crossHairBtn),
            (CrossHairImageName, _crossHairImg), (HeadshotImageName, _headshotAnimation), (RevivalPlaneName, _revivalPlayPlane),
            (RevivalFillName, _revivalPlayFillImg), (RevivalButtonName, _revivalBtn), (GrenadeButtonName, _grenadeBtn),
            (GrenadeNumTextName, _grenadeNumTxt), (WeaponChooseName, _weaponChooseInGame), (KillRewardName, _killRewardItem));

        SetShown(_hurtImg, false);
        SetShown(_headshotAnimation, false);
        EventTriggerListener.OnClickAddListener(_changeWeaponBtn, OnClickWeaponShooseBtn, true);
        EventTriggerListener.OnClickAddListener(_changeWeapon2Btn, OnClickWeaponShooseBtn, true);
        EventTriggerListener.OnClickAddListener(_gamePauseBtn, OnClickGamePauseBtn, true);
        EventTriggerListener.OnClickAddListener(_crossHairBtn, OnClickCrossHairBtn, true);
        EventTriggerListener.OnClickAddListener(_grenadeBtn, OnClickGrenadeBtn, true);
        EventTriggerListener.OnClickAddListener(_revivalBtn, OnClickRevivalBtn, true);
    }

    protected override void OnEnable()
    {
        // Grenade and crosshair values are read afresh here because the events are not heard while
        // the HUD is disabled, and the saved data may have changed meanwhile.
        SetShown(_revivalPlayPlane, false);
        GrenadeNumUpdate();
        UpdateCrossHairState();
        Bus.AddEventListener(EventStringEnum.OnHeadshotEnemy, _onHeadshot);
        Bus.AddEventListener(EventStringEnum.OnGrenadeNumChanged, _grenadeNumUpdate);
    }

    protected override void OnDisable()
    {
        Bus.RemoveEventListener(EventStringEnum.OnHeadshotEnemy, _onHeadshot);
        Bus.RemoveEventListener(EventStringEnum.OnGrenadeNumChanged, _grenadeNumUpdate);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<IKillRewardDisplay>(this);
    }

    protected override void Update()
    {
        UpdateShowInfo();
        // Step tests the remaining time before subtracting the frame. With the default 0.3 s and
        // frames of 0.25 s, the first call leaves 0.05, the second leaves -0.2, and the third
        // returns true and hides the image. With no flash running it returns false, so the image
        // is left alone.
        if (_hurt.Step(Time.DeltaTime)) SetShown(_hurtImg, false);
    }

    // ---- what the battle calls ----

    /// <summary>The player was hit: the red flash shows, or stays longer.</summary>
    public void ShowHurtImage()
    {
        SetShown(_hurtImg, true);
        _hurt.Show();
    }

    /// <summary>
    /// The player's health ran out. With a rewarded video ready the revival is offered for the countdown;
    /// otherwise <paramref name="callBack"/> hears false at once and the player dies.
    /// </summary>
    public void RevivalPlaying(Action<bool> callBack)
    {
        // Checked before anything is shown, because the offer can only be paid for with a video.
        // On this path the callback is called directly and never stored in the offer.
        if (!AdPlacement.Current.IsRewardLoaded())
        {
            Log.Info("No rewarded video is ready: no revival is offered.");
            callBack(false);
            return;
        }
        SetShown(_revivalPlayPlane, true);
        // Open stores the callback and resets the countdown, so it has to come before the first
        // step is scheduled. From here on the callback is answered only through Close.
        _revival.Open(callBack);
        BattleStatistics.Current.CountRevivalOffered();
        _revivalStep = DelayTimeCallBack(RevivalOffer.StepSeconds, _reduceAdsTime);
    }

    /// <summary>
    /// A coin popup for a kill worth <paramref name="rewardNum"/> coins; display only. A popup whose rise is over
    /// comes back for a later kill, so the battle makes a new one only while several rise at once.
    /// </summary>
    public void ShowKillReward(int rewardNum)
    {
        if (killRewardTemplate is null || _killRewardItem is null) return;
        var origin = _killRewardItem.Transform;
        // A spare already sits under the template's parent from its first use, so both sources
        // give a sibling of the template, and its local position can be copied unchanged below.
        var copy = _spareRewards.Count > 0 ? _spareRewards.Pop().Transform : killRewardTemplate.Instantiate(origin.Parent).Transform;
        // Beside the template, so the popups stay under the revival offer and the weapon choice.
        copy.SetSiblingIndex(origin.GetSiblingIndex() + 1);
        copy.LocalPosition = origin.LocalPosition;
        // Rotation and scale are set back to neutral along with the position, so a reused popup
        // does not begin in the pose its last rise left it in.
        copy.LocalRotation = Quaternion.Identity;
        copy.LocalScale = Vector3.One;
        if (copy.GetComponent<KillRewardItem>() is not { } popup) return;
        // Assigned before InitReward so that the popup already knows where to report when its rise
        // ends.
        popup.Finished = _rewardOver;
        popup.InitReward(rewardNum);
    }

    // ---- every frame ----

    private void UpdateShowInfo()
    {
        if (GameManager.Instance is not { } battle) return;
        var weapons = WeaponHandleControl.Instance;
        // Outside active play, or without a weapon control, only the enemy line is written, with
        // zero alive: a level of 10 reads "0 / 10". The other readouts keep their last values.
        if (battle.GetCurrentGameState() != GameState.Gaming || weapons is null)
        {
            SetText(_enemyInfoTxt, _readout.Enemies(0, battle.EnemiesCount));
            return;
        }
        // Alive is derived as total minus dead: 10 enemies with 3 dead give "7 / 10".
        SetText(_enemyInfoTxt, _readout.Enemies(battle.EnemiesCount - battle.EnemyDeathCount, battle.EnemiesCount));
        SetText(_gameTimeTxt, _readout.Time(battle.GameTimeLeft));
        int health = battle.GetPlayerHealth();
        SetText(_healtInfoTxt, _readout.Health(health));
        // The bar takes the fraction of the maximum, so 30 health out of 120 fills it to 0.25.
        if (_hpSliderImg is not null) _hpSliderImg.FillAmount = HudReadout.HealthFill(health, battle.MaxPlayerHealth);

        var sprite = weapons.GetWeaponItemSprite();
        // The sprite decides whether a weapon is displayed at all: without one the icon,
        // ammunition and name are switched off together. Their contents are still written below,
        // so they are current when switched on again.
        bool hasSprite = sprite is not null;
        if (_weaponIconImg is not null) _weaponIconImg.Enabled = hasSprite;
        if (_bulletInfoTxt is not null) _bulletInfoTxt.Enabled = hasSprite;
        if (_weaponNameTxt is not null) _weaponNameTxt.Enabled = hasSprite;
        SetText(_weaponNameTxt, weapons.GetCurrentWeaponName());
        SetText(_bulletInfoTxt, _readout.Ammunition(weapons.GetWeaponItemAmmoCount(), weapons.GetCurrentWeaponItemAmmoClipCount()));
        if (_weaponIconImg is not null) _weaponIconImg.Sprite = sprite;
    }

    // ---- the banner, the buttons ----

    private void OnHeadshot()
    {
        AudioManager.Reached()?.PlayEffect(SoundType.Sound_HeadShoot);
        // The sound plays for each headshot, but a banner that is already up is not restarted.
        // This keeps a single hide call pending per showing; a second would cut a later banner
        // short. A tween of 1 s hides after 1.5 s.
        if (_headshotAnimation is not { } banner || banner.GameObject.ActiveSelf) return;
        SetShown(banner, true);
        banner.Restart();
        DelayTimeCallBack(banner.Duration + HeadshotLinger, _hideHeadshot);
    }

    private void GrenadeNumUpdate()
    {
        if (_grenadeNumTxt is null) return;
        int count = ArchiveData.GetInstance().GetGrenadeNum();
        _grenadeNumTxt.Enabled = true;
        // At zero the whole text object is hidden instead of showing "0"; a count of 3 shows "3".
        _grenadeNumTxt.GameObject.SetActive(count > 0);
        _grenadeNumTxt.Content = count.ToString();
    }

    private void OnClickGrenadeBtn()
    {
        if (WeaponHandleControl.Instance is not { } weapons) return;
        // The saved count is asked, not the label. The label is not touched here; it follows when
        // OnGrenadeNumChanged arrives.
        if (ArchiveData.GetInstance().GetGrenadeNum() > 0) weapons.UseGrenadeWeaponItem();
    }

    private void UpdateCrossHairState() => SetShown(_crossHairImg, ArchiveData.GetInstance().GetIsNeedCrossHair());

    private void OnClickCrossHairBtn()
    {
        var archive = ArchiveData.GetInstance();
        // The flag is flipped in the saved data first and the image then reads it back, so the two
        // cannot disagree.
        archive.SetIsNeedCrossHair(!archive.GetIsNeedCrossHair());
        UpdateCrossHairState();
    }

    /// <summary>The pause button (and Escape on the desktop): the settings window over the battle, which runs on.</summary>
    public void OnClickGamePauseBtn()
    {
        if (!UIWindowManager.HasTemplate(UIType.Setting))
        {
            Log.Info("There is no settings window to pause with yet.");
            return;
        }
        UIGameController.instance?.Push(UIType.Setting);
    }

    private void OnClickWeaponShooseBtn() => ShowWeaponShooseInGame();

    private void ShowWeaponShooseInGame()
    {
        if (_weaponChooseInGame is null) return;
        // Activated before it is filled, because the refresh relies on the grids the panel finds
        // in its own Awake. Refilling on each opening picks up changes in ownership and grenades.
        _weaponChooseInGame.GameObject.SetActive(true);
        _weaponChooseInGame.UpdateWeaponListInfos();
    }

    // ---- the revival ----

    private void ReduceAdsTime()
    {
        // With the default 5 s, step 250 leaves 2.5 s and a fill of 0.5, and step 500 leaves 0 and
        // returns false. The fill is written before the result is tested, so the ring also shows
        // its empty end state.
        bool timeLeft = _revival.Step();
        if (_revivalPlayFillImg is not null) _revivalPlayFillImg.FillAmount = _revival.Fill;
        if (timeLeft)
        {
            _revivalStep = DelayTimeCallBack(RevivalOffer.StepSeconds, _reduceAdsTime);
            return;
        }
        // Time is up: the panel is hidden first, so the callback runs with the offer already off
        // the screen, and hears false.
        SetShown(_revivalPlayPlane, false);
        _revival.Close(false);
        CancelRevivalStep();
    }

    private void OnClickRevivalBtn()
    {
        // The countdown stops before the video starts; otherwise it could run out during playback
        // and answer false before the result is known.
        CancelRevivalStep();
        var ads = AdPlacement.Current;
        if (ads.IsRewardLoaded())
        {
            ads.ShowRewardAd(_onRewardResult);
            return;
        }
        // The video was ready when the offer opened but is not any more, so the offer ends as
        // declined and the callback still gets its answer.
        _revival.Close(false);
        SetShown(_revivalPlayPlane, false);
    }

    private void OnRewardResult(bool isSuccess)
    {
        if (isSuccess)
        {
            // The player is revived before Close passes true on, so the callback runs after the
            // revival call. A failed video skips both calls and ends like an expired countdown.
            GameManager.Instance?.PlayerRevival();
            BattleStatistics.Current.CountRevivalTaken();
        }
        _revival.Close(isSuccess);
        SetShown(_revivalPlayPlane, false);
    }

    private void CancelRevivalStep()
    {
        StopCoroutine(_revivalStep);
        _revivalStep = null;
    }

    // ---- helpers ----

    private Coroutine DelayTimeCallBack(float time, Action callBack) => DelayedCall.DelayTimeCallBack(this, time, callBack);

    private T? Find<T>(string childName) where T : class => GameUtility.FindDeepChild<T>(Transform, childName);

    private void ReportMissing(params (string Name, object? Found)[] parts)
    {
        var missing = parts.Where(static part => part.Found is null).Select(static part => part.Name).ToArray();
        if (missing.Length > 0) Log.Error($"The HUD '{Name}' lacks {string.Join(", ", missing)}; those parts stay still.");
    }

    /// <summary>
    /// Switches the whole game object, not just the component, so children go with it; a null part
    /// is ignored.
    /// </summary>
    private static void SetShown(Component? part, bool shown) => part?.GameObject.SetActive(shown);

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}
