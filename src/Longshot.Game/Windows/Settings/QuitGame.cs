using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// The lobby's quit dialog. With a banner loaded the banner is shown and the dialog moves down out of its
/// way; otherwise it sits in the middle. Leaving quits the app a moment later.
/// </summary>
public sealed class QuitGame : UIBaseWindow
{
    public const string MiddleContentName = "Image_MiddleContent";
    public const string MiddleLeaveButtonName = "Button_LeaveGame";
    public const string MiddleContinueButtonName = "Button_ContinuePlay";
    public const string DownContentName = "Image_DownContent";
    public const string DownLeaveButtonName = "Button_DownLeaveGame";
    public const string DownContinueButtonName = "Button_DownContinuePlay";

    /// <summary>Game time between the leave button and the quit, as for the double back press.</summary>
    public const float QuitDelaySeconds = DoubleBackQuit.QuitDelaySeconds;

    private Transform? _middleQuitPlane;
    private Button? _middleQuitBtn;
    private Button? _middleNoQuitBtn;
    private Transform? _downQuitPlane;
    private Button? _downQutiBtn;
    private Button? _downNoQuitBtn;
    private readonly WindowKeys _keys = new();

    public override bool AnswersBackKey => true;

    protected override void Awake()
    {
        _middleQuitPlane = GameUtility.FindDeepChild(Transform, MiddleContentName);
        _middleQuitBtn = GameUtility.FindDeepChild<Button>(_middleQuitPlane, MiddleLeaveButtonName);
        _middleNoQuitBtn = GameUtility.FindDeepChild<Button>(_middleQuitPlane, MiddleContinueButtonName);
        _downQuitPlane = GameUtility.FindDeepChild(Transform, DownContentName);
        _downQutiBtn = GameUtility.FindDeepChild<Button>(_downQuitPlane, DownLeaveButtonName);
        _downNoQuitBtn = GameUtility.FindDeepChild<Button>(_downQuitPlane, DownContinueButtonName);

        EventTriggerListener.OnClickAddListener(_middleNoQuitBtn, OnClikNoQuitBtn, true);
        EventTriggerListener.OnClickAddListener(_downNoQuitBtn, OnClikNoQuitBtn, true);
        EventTriggerListener.OnClickAddListener(_middleQuitBtn, OnClickQuitGameBtn, true);
        EventTriggerListener.OnClickAddListener(_downQutiBtn, OnClickQuitGameBtn, true);
    }

    protected override void OnEnable()
    {
        _keys.Shown();
        QuitPlaneState();
    }

    protected override void OnDisable() => AdPlacement.Current.HideBanner();

    // Read after every Update: the back key that opened the dialog is not taken as its answer.
    protected override void LateUpdate()
    {
        if (UIMainController.instance?.GetCurrentHTTPUIType() != UIType.QuitGame) return;
        if (_keys.CancelPressed()) OnClikNoQuitBtn();
        else if (_keys.ConfirmPressed()) OnClickQuitGameBtn();
    }

    /// <summary>Shows the banner and the lower layout when a banner is loaded, the middle layout otherwise.</summary>
    public void QuitPlaneState()
    {
        var ads = AdPlacement.Current;
        bool withBanner = ads.IsBannerLoaded;
        if (withBanner) ads.ShowBanner();
        _downQuitPlane?.GameObject.SetActive(withBanner);
        _middleQuitPlane?.GameObject.SetActive(!withBanner);
    }

    public void OnClikNoQuitBtn() => UIMainController.instance?.HttpPop();

    public void OnClickQuitGameBtn() => DelayedCall.DelayTimeCallBack(this, QuitDelaySeconds, Application.Quit);
}
