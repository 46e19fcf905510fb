using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Battle;

/// <summary>
/// Fits a canvas to the screen's shape: a screen wider than the reference scales the UI by height, others by
/// width. While enabled it is <see cref="defaultManager"/>, through which other code reads the canvas size.
/// </summary>
public sealed class UIAdaptation : Behaviour
{
    public static UIAdaptation? defaultManager => World.Current.Services.Find<UIAdaptation>();

    private Canvas? _canvas;

    /// <summary>The canvas width in UI units.</summary>
    public float Width => _canvas?.CanvasSize.X ?? Screen.Width;

    /// <summary>The canvas height in UI units.</summary>
    public float Height => _canvas?.CanvasSize.Y ?? Screen.Height;

    /// <summary>Screen pixels per UI unit.</summary>
    public float ScaleFactor => _canvas?.ScaleFactor ?? 1f;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void OnEnable() => GameObject.World.Services.Set(this);

    protected override void Start()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null) return;
        scaler.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
    }

    /// <summary>The scaler match for a screen: 1 (follow the height) when it is wider than the reference, else 0.</summary>
    public static float MatchFor(int width, int height) =>
        height > 0 && (float)width / height > GameConfig.standard_aspect ? 1f : 0f;

    protected override void OnDisable()
    {
        GameObject.World.Services.Clear(this);
    }
}
