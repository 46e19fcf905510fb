using System.Numerics;
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Shell;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// The settings window: music and sound switches, the look sensitivity, the version, and the ways out that
/// suit where it was opened: more games and quitting in the lobby, restarting and the lobby in a battle.
/// The battle runs on while it is open.
/// </summary>
public sealed class Setting : UIBaseWindow
{
    public const string CloseButtonName = "Button_Close";
    public const string ReloadButtonName = "Button_Reload";
    public const string MainInterFaceButtonName = "Button_BackMainIn";
    public const string MusicButtonName = "Button_Music";
    public const string SoundButtonName = "Button_Sound";
    public const string MusicMarkName = "Checkmark_Music";
    public const string SoundMarkName = "Checkmark_Sound";
    public const string MoreGameButtonName = "Button_MoreGame";
    public const string QuitGameButtonName = "Button_QuitGame";
    public const string VersionTextName = "Text_Version";

    /// <summary>Where a switch's knob sits: left when on, right when off.</summary>
    public static readonly Vector2 KnobOnPosition = new(-26f, 0f);
    public static readonly Vector2 KnobOffPosition = new(26f, 0f);

    /// <summary>The switch backgrounds for on and off; set in the window template.</summary>
    public Sprite? _onBgSprite;
    public Sprite? _offBgSprite;

    private Button? _btnClose;
    private Button? _btnReloadGame;
    private Button? _btnMainInterFace;
    private Button? _musicToggle;
    private Button? _soundToggle;
    private Image? _toggleBottom_Music;
    private Image? _toggleBottom_Sound;
    private Image? _isOnToggleMark_Music;
    private Image? _isOnToggleMark_Sound;
    private Button? _moreGameBtn;
    private Button? _leaveGameBtn;
    private Text? _versionTxt;
    private bool _isMusicOn;
    private bool _isSoundOn;
    private readonly WindowKeys _keys = new();
    private ControlsPage? _controls;

    public bool IsMusicOn => _isMusicOn;

    public bool IsSoundOn => _isSoundOn;

    public override bool AnswersBackKey => true;

    protected override void Awake()
    {
        _btnClose = Find<Button>(CloseButtonName);
        _btnReloadGame = Find<Button>(ReloadButtonName);
        _btnMainInterFace = Find<Button>(MainInterFaceButtonName);
        _musicToggle = Find<Button>(MusicButtonName);
        _soundToggle = Find<Button>(SoundButtonName);
        _toggleBottom_Music = Find<Image>(MusicButtonName);
        _toggleBottom_Sound = Find<Image>(SoundButtonName);
        _isOnToggleMark_Music = Find<Image>(MusicMarkName);
        _isOnToggleMark_Sound = Find<Image>(SoundMarkName);
        _moreGameBtn = Find<Button>(MoreGameButtonName);
        _leaveGameBtn = Find<Button>(QuitGameButtonName);
        _versionTxt = Find<Text>(VersionTextName);
        _controls = GetComponentInChildren<ControlsPage>(includeInactive: true);

        EventTriggerListener.OnClickAddListener(_btnClose, OnClickCloseBtn, true);
        EventTriggerListener.OnClickAddListener(_btnReloadGame, OnClickReloadBtn, true);
        EventTriggerListener.OnClickAddListener(_btnMainInterFace, OnClickMainInterFaceBtn, true);
        EventTriggerListener.OnClickAddListener(_leaveGameBtn, OnClickLeaveGame, true);
        EventTriggerListener.OnClickAddListener(_soundToggle, OnClickSoundToggleBtn, true);
        EventTriggerListener.OnClickAddListener(_musicToggle, OnClickMusicToggleBtn, true);
        EventTriggerListener.OnClickAddListener(_moreGameBtn, OnclickMoreGameBtn, true);
    }

    protected override void OnEnable()
    {
        _keys.Shown();
        bool inBattle = UIGameController.instance is not null;
        // A battle may hold the pointer for looking around; the window is worked with it.
        if (inBattle) Input.Current.CursorLocked = false;
        SetShown(_btnReloadGame, inBattle);
        SetShown(_btnMainInterFace, inBattle);
        SetShown(_moreGameBtn, !inBattle);
        SetShown(_leaveGameBtn, !inBattle);
        if (_versionTxt is not null) _versionTxt.Content = Application.Version;

        var archive = ArchiveData.GetInstance();
        _isMusicOn = archive.GetMusicIsOn();
        UpdateButtonToggle(_isMusicOn, _isOnToggleMark_Music, _toggleBottom_Music);
        _isSoundOn = archive.GetSoundIsOn();
        UpdateButtonToggle(_isSoundOn, _isOnToggleMark_Sound, _toggleBottom_Sound);
    }

    // Keys are read after every Update, so the pause key that opened this window is not taken as closing it.
    // While the controls page waits for a key to bind, the keys are its.
    protected override void LateUpdate()
    {
        if (_controls is { HoldsKeys: true }) return;
        if (IsFrontMost() && (_keys.CancelPressed() || _keys.ConfirmPressed())) OnClickCloseBtn();
    }

    // A window or pop-up over the settings answers the keys itself.
    private static bool IsFrontMost()
    {
        if (UIMainController.instance is { } lobby)
            return lobby.GetCurrentUIType() == UIType.Setting && lobby.GetCurrentHTTPUIType() == UIType.UnKnown;
        return UIGameController.instance?.GetCurrentUIType() == UIType.Setting;
    }

    /// <summary>Slides the knob to the side of the switch's state and shows the matching background.</summary>
    public void UpdateButtonToggle(bool isOn, Image? mark, Image? background)
    {
        var knob = mark?.GameObject.GetComponent<RectTransform>();
        if (knob is not null) knob.AnchoredPosition = isOn ? KnobOnPosition : KnobOffPosition;
        // Without the template's pictures the switch keeps the one it has.
        if (background is not null && (isOn ? _onBgSprite : _offBgSprite) is { } sprite) background.Sprite = sprite;
    }

    public void OnMusicToggleChanged(bool isOn)
    {
        ArchiveData.GetInstance().SetMusicIsOn(isOn);
        if (AudioManager.Reached() is { } audio) audio.isMusicVolumeOn = isOn;
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnVolumeChanged);
    }

    public void OnSoundToggleChanged(bool isOn)
    {
        ArchiveData.GetInstance().SetSoundIsOn(isOn);
        if (AudioManager.Reached() is { } audio) audio.isSoundVolumeOn = isOn;
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnVolumeChanged);
    }

    public void OnClickMusicToggleBtn()
    {
        _isMusicOn = !_isMusicOn;
        OnMusicToggleChanged(_isMusicOn);
        UpdateButtonToggle(_isMusicOn, _isOnToggleMark_Music, _toggleBottom_Music);
    }

    public void OnClickSoundToggleBtn()
    {
        _isSoundOn = !_isSoundOn;
        OnSoundToggleChanged(_isSoundOn);
        UpdateButtonToggle(_isSoundOn, _isOnToggleMark_Sound, _toggleBottom_Sound);
    }

    public void OnClickCloseBtn()
    {
        if (UIMainController.instance is { } lobby) lobby.Pop();
        else UIGameController.instance?.Pop();
    }

    public void OnClickReloadBtn() => LoadingScenesManager.GetInstance.ReloadNowScene();

    public void OnClickMainInterFaceBtn()
    {
        if (LoadingOnces.Instance is { } start) start.isShowAdsFromSettlement = true;
        LoadingGame.LoadFromBattle(LoadingScenesManager.GetInstance.s_StartScene);
    }

    public void OnClickLeaveGame()
    {
        var lobby = UIMainController.instance;
        if (lobby is null) return;
        lobby.Pop();
        lobby.HttpPush(UIType.QuitGame);
    }

    public void OnclickMoreGameBtn()
    {
        if (UIMainController.instance is { } lobby) lobby.HttpPush(UIType.MoreGame);
        else UIGameController.instance?.Push(UIType.MoreGame);
    }

    private T? Find<T>(string childName) where T : class => GameUtility.FindDeepChild<T>(Transform, childName);

    private static void SetShown(Component? part, bool shown) => part?.GameObject.SetActive(shown);
}
