using System.Collections;
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scheduling;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Shell;

/// <summary>
/// The first scene's start-up screen: makes the run's <see cref="LoadingOnces"/> object, measures the UI
/// canvas and, when asked, loads the menu scene behind a progress bar with its percentage, taking at least
/// five seconds.
/// </summary>
public sealed class Splash : Behaviour
{
    public const string LoadingOncesName = "LoadingOnces";
    public const float MeasureDelaySeconds = 0.1f;

    public static Splash? instance => World.Current.Services.Find<Splash>();

    /// <summary>The bar, a filled image; set in the scene.</summary>
    public Image? loadingSliderImg;

    /// <summary>The percentage text; set in the scene.</summary>
    public Text? loadingSliderContentTxt;

    public bool _isShowBanner = true;

    /// <summary>The least time the load is shown for while <see cref="_isShowBanner"/> is set.</summary>
    public float _showRectangleBannerDelayTime = 5f;

    private RectTransform? bottomGrid;
    private int _shownPercent = -1;
    private Coroutine? _loading;


    /// <summary>Whether the load of the menu scene has begun.</summary>
    public bool IsLoading => _loading is not null;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        bottomGrid = GetComponent<RectTransform>();
        if (LoadingOnces.Instance is null) CreateLoadingOnces();
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    /// <summary>Measures the canvas after a moment and starts loading the menu scene.</summary>
    public void LoadScene()
    {
        if (_loading is not null) return;
        _loading = StartCoroutine(MeasureThenLoad());
    }

    private IEnumerator MeasureThenLoad()
    {
        yield return new WaitForSecondsRealtime(MeasureDelaySeconds);
        if (LoadingOnces.Instance is { } once && bottomGrid is not null)
        {
            var size = bottomGrid.Size;
            once.screenWidth = size.X;
            once.screenHeight = size.Y;
        }
        float minimum = _isShowBanner ? _showRectangleBannerDelayTime : 0f;
        yield return ProgressSceneLoad.Run(LoadingScenesManager.GetInstance.s_StartScene, minimum, ShowBar);
    }

    private void ShowBar(float fill)
    {
        if (loadingSliderImg is not null) loadingSliderImg.FillAmount = fill;
        int percent = (int)(fill * 100f);
        if (percent == _shownPercent || loadingSliderContentTxt is null) return;
        _shownPercent = percent;
        loadingSliderContentTxt.Content = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static void CreateLoadingOnces()
    {
        var template = Engine.Assets.Resources.Load<Engine.Assets.Template>(ResourcePaths.LoadingOnce);
        if (template is null)
        {
            Log.Error("The start-up object cannot be made; the game starts without language, defaults or the menu load.");
            return;
        }
        template.Instantiate().Name = LoadingOncesName;
    }
}
