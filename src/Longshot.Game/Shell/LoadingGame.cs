using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Windows;

namespace Longshot.Game.Shell;

/// <summary>
/// The loading window: loads the next scene behind a progress bar and a loading tip. When a banner ad is
/// ready it is shown in place of the big background, and from then on every load through this window takes
/// at least five seconds so the banner is seen. A scene that cannot be loaded leads back to the lobby with a
/// floating message.
/// </summary>
public sealed class LoadingGame : UIBaseWindow
{
    public const string SliderContentName = "Image_SliderContent";
    public const string TipsTextName = "Text_Tips";
    public const string BigBackgroundName = "Image_BigImg";
    public const string TipsPrefix = "Tips:";

    /// <summary>The scene text of the message shown back in the lobby when a scene cannot be loaded.</summary>
    public const string SceneUnavailableTextKey = "Loading_SceneUnavailable";

    /// <summary>Tips this short or shorter are not shown.</summary>
    public const int ShortestHiddenTip = 3;

    private Image? _image_SliderContent;
    private Text? _tipsTxt;
    private Image? _image_BigBg;
    private bool _isShowBanner;
    private bool _isBannerReady_IronSource_Rectangle;

    public float _showRectangleBannerDelayTime = 5f;

    public Image? SliderContent => _image_SliderContent;

    public Text? TipsText => _tipsTxt;

    public Image? BigBackground => _image_BigBg;

    /// <summary>Whether loads through this window keep the five-second minimum (once a banner was ready, for good).</summary>
    public bool IsShowBanner => _isShowBanner;

    protected override void Awake()
    {
        _image_SliderContent = GameUtility.FindDeepChild<Image>(Transform, SliderContentName);
        _tipsTxt = GameUtility.FindDeepChild<Text>(Transform, TipsTextName);
        _image_BigBg = GameUtility.FindDeepChild<Image>(Transform, BigBackgroundName);
    }

    protected override void OnEnable()
    {
        var ads = AdPlacement.Current;
        _isBannerReady_IronSource_Rectangle = ads.IsBannerLoaded;
        if (_isBannerReady_IronSource_Rectangle)
        {
            _isShowBanner = true;
            ads.ShowBanner();
        }
        if (_image_BigBg is not null) _image_BigBg.Enabled = !_isBannerReady_IronSource_Rectangle;
        if (_image_SliderContent is not null) _image_SliderContent.FillAmount = 0f;
        if (_tipsTxt is not null)
        {
            var tip = GameConst.GetInstance().GetTipMessage();
            _tipsTxt.Content = tip.Length > ShortestHiddenTip ? TipsPrefix + tip : "";
        }
    }

    protected override void OnDisable() => AdPlacement.Current.HideBanner();

    /// <summary>
    /// Loads <paramref name="sceneName"/> behind this window; run it as a routine of the caller right after
    /// pushing the window. The menu music stops once the bar is full.
    /// </summary>
    public IEnumerator LoadScene(string sceneName)
    {
        float minimum = _isShowBanner ? _showRectangleBannerDelayTime : 0f;
        return ProgressSceneLoad.Run(sceneName, minimum, ShowBar, StopMusic, () => BackToLobby(sceneName));
    }

    /// <summary>
    /// Opens the loading window on the battle's window stack and loads <paramref name="sceneName"/> behind it;
    /// a scene without a loading window loads straight away, with a warning.
    /// </summary>
    public static void LoadFromBattle(string sceneName)
    {
        UIGameController.instance?.Push(UIType.Loading);
        if (UIWindowManager.GetInstance().FindWindow(UIType.Loading) is LoadingGame loading)
        {
            loading.StartCoroutine(loading.LoadScene(sceneName));
            return;
        }
        var scenes = World.Current.Scenes;
        Log.Warning($"No loading window in '{scenes.ActiveScene.Name}'; '{sceneName}' is loaded without one.");
        scenes.LoadScene(sceneName);
    }

    private static void BackToLobby(string sceneName)
    {
        Log.Error($"The scene '{sceneName}' cannot be loaded; back to the lobby.");
        UIMainController.instance?.Pop();
        var scenes = World.Current.Scenes;
        var lobby = LoadingScenesManager.GetInstance.s_StartScene;
        if (scenes.ActiveScene.Name == lobby)
        {
            ShowSceneUnavailable();
            return;
        }
        void OnLobbyLoaded(Engine.Scenes.Scene _)
        {
            scenes.SceneLoaded -= OnLobbyLoaded;
            ShowSceneUnavailable();
        }
        scenes.SceneLoaded += OnLobbyLoaded;
        scenes.LoadScene(lobby);
    }

    private static void ShowSceneUnavailable()
    {
        var message = SceneTextTable.Find(SceneUnavailableTextKey);
        if (message is not null) GameUtility.CreateDoMoveTips(message.TextFor(SceneTextLanguage.Column));
    }

    private void ShowBar(float fill)
    {
        if (_image_SliderContent is not null) _image_SliderContent.FillAmount = fill;
    }

    private static void StopMusic()
    {
        AudioManager.Reached()?.StopPlayGameingMusic();
    }
}
