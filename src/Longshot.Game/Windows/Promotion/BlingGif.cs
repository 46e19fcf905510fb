using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Timing;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Promotion;

namespace Longshot.Game.Windows.Promotion;

/// <summary>The sparkle over the promoted-game button: the "BlingBling/" frames in name order, a pause between loops, only while a game is shown.</summary>
public sealed class BlingGif : Behaviour
{
    public const string FramesFolder = "BlingBling/";

    /// <summary>Seconds per frame and seconds of rest between two loops; set in the scene.</summary>
    public float frameSeconds = 0.07f;
    public float loopPauseSeconds = 1.6f;

    private Image? _image;
    private Sprite[] _frames = Array.Empty<Sprite>();
    private bool _isOn;
    private float _clock;
    private Action<bool>? _onAdsOn;

    public bool IsPlaying => _isOn && _frames.Length > 0;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _frames = Resources.LoadAll<Sprite>(FramesFolder).OrderBy(f => f.Name, StringComparer.Ordinal).ToArray();
    }

    protected override void OnEnable()
    {
        // The icon may have reported before this listened: start from whether a game is there to show.
        SetOn(PromotionGameManager.instance?.GetMoreGameIconListWithOutSelf().Count > 0);
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener(EventStringEnum.OnPromotionAdsOn, _onAdsOn ??= SetOn);
    }

    protected override void OnDisable()
    {
        if (_onAdsOn is not null) EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnPromotionAdsOn, _onAdsOn);
    }

    protected override void Update()
    {
        if (!IsPlaying || _image is null) return;
        _clock += Time.DeltaTime;
        float loop = _frames.Length * frameSeconds + loopPauseSeconds;
        if (_clock >= loop) _clock -= loop;
        int frame = (int)(_clock / frameSeconds);
        _image.Enabled = frame < _frames.Length;
        if (frame < _frames.Length) _image.Sprite = _frames[frame];
    }

    private void SetOn(bool isOn)
    {
        _isOn = isOn;
        if (_image is not null && !IsPlaying) _image.Enabled = false;
    }
}
