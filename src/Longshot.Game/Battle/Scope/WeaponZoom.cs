using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Shell;

namespace Longshot.Game.Battle.Scope;

/// <summary>
/// The scope overlay: the eyepiece picture and its four black edge panels, shown while the zoom is on. Each
/// shot of the bolt-action sniper rifle kicks the overlay (a quick stretch and lift, then back). The overlay is
/// as high as the canvas and twice as wide, its square picture in the middle; the panels cover what the picture
/// leaves, and both follow the window's size. While they are up the view draws only the band behind the picture.
/// </summary>
public sealed class WeaponZoom : Behaviour
{
    public const string ObjectName = "Image_Zoom";
    public const string LeftName = "Image_Left";
    public const string RightName = "Image_Right";
    public const string TopName = "Image_Top";
    public const string BottomName = "Image_Bottom";

    public const float KickScaleY = 1.05f;
    public const float KickRise = 20f;
    public const float KickSeconds = 0.1f;

    private Image? _zoomImg;
    private Image? _leftFrameImg;
    private Image? _rightFrameImg;
    private Image? _topFrameImg;
    private Image? _bottomFrameImg;
    private RectTransform? _rect;
    private bool _isZooming;
    private Tween? _doScaleY;
    private Vector2 _fittedCanvas;
    private readonly Action<bool> _onZoom;
    private readonly Action _onWeaponFired;
    private readonly Action _kickBack;

    public WeaponZoom()
    {
        _onZoom = OnZoom;
        _onWeaponFired = OnWeaponFired;
        _kickBack = () =>
        {
            Transform.TweenLocalMoveY(0f, KickSeconds);
            Transform.TweenScaleY(1f, KickSeconds);
        };
    }

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void Awake()
    {
        _zoomImg = GetComponent<Image>();
        _rect = GetComponent<RectTransform>();
        _leftFrameImg = GameUtility.FindDeepChild<Image>(Transform, LeftName);
        _rightFrameImg = GameUtility.FindDeepChild<Image>(Transform, RightName);
        _topFrameImg = GameUtility.FindDeepChild<Image>(Transform, TopName);
        _bottomFrameImg = GameUtility.FindDeepChild<Image>(Transform, BottomName);
    }

    protected override void OnEnable()
    {
        Fit(CanvasSize());
        if (_rect is not null) _rect.AnchoredPosition = Vector2.Zero;
        OnZoom(false);
        Bus.AddEventListener(EventStringEnum.OnAWMZoomSelected, _onZoom);
        Bus.AddEventListener(EventStringEnum.OnWeaponFired, _onWeaponFired);
    }

    protected override void OnDisable()
    {
        Bus.RemoveEventListener(EventStringEnum.OnAWMZoomSelected, _onZoom);
        Bus.RemoveEventListener(EventStringEnum.OnWeaponFired, _onWeaponFired);
        _doScaleY?.Kill();
        _doScaleY = null;
        DrawViewBehindPicture(false);
    }

    // A window can change size while the scope is up; the picture and panels follow it.
    protected override void LateUpdate()
    {
        if (!_isZooming) return;
        var canvas = CanvasSize();
        if (canvas != _fittedCanvas) Fit(canvas);
    }

    public void OnZoom(bool isZoom)
    {
        if (GameManager.Instance is { } battle) battle.IsSniperZoom = isZoom;
        _isZooming = isZoom;
        Transform.LocalScale = Vector3.One;
        SetShown(_zoomImg, isZoom);
        SetShown(_leftFrameImg, isZoom);
        SetShown(_rightFrameImg, isZoom);
        SetShown(_topFrameImg, isZoom);
        SetShown(_bottomFrameImg, isZoom);
        DrawViewBehindPicture(isZoom);
    }

    public void OnWeaponFired()
    {
        if (!_isZooming || _zoomImg is not { Enabled: true }) return;
        _doScaleY = Transform.TweenScaleY(KickScaleY, KickSeconds).OnComplete(_kickBack);
        Transform.TweenLocalMoveY(KickRise, KickSeconds);
    }

    private static void SetShown(Image? image, bool shown)
    {
        if (image is not null) image.Enabled = shown;
    }

    /// <summary>The canvas size in UI units; the height measured at start-up while the canvas has none.</summary>
    private Vector2 CanvasSize()
    {
        var size = _rect?.RootCanvas?.CanvasSize ?? Vector2.Zero;
        if (size.X > 0f && size.Y > 0f) return size;
        float height = LoadingOnces.Instance?.screenHeight is > 0f and var measured ? measured : GameConfig.referenceScreenHeight;
        return new Vector2(height * GameConfig.standard_aspect, height);
    }

    private void Fit(Vector2 canvas)
    {
        _fittedCanvas = canvas;
        var layout = ScopeFrameLayout.Fit(canvas, canvas.Y);
        if (_rect is not null) _rect.SizeDelta = layout.OverlaySize;
        Place(_leftFrameImg, layout.Left);
        Place(_rightFrameImg, layout.Right);
        Place(_topFrameImg, layout.Top);
        Place(_bottomFrameImg, layout.Bottom);
        DrawViewBehindPicture(_isZooming);
    }

    /// <summary>The black panels hide the view beside the picture, so the camera need not draw it while they are up.</summary>
    private void DrawViewBehindPicture(bool zoomed)
    {
        if (Camera.Main is not { } view) return;
        view.VisibleRect = zoomed ? ScopeFrameLayout.PictureBand(_fittedCanvas, _fittedCanvas.Y) : ViewRect.Full;
    }

    private static void Place(Image? panel, Rect area)
    {
        if (panel?.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = area.Size;
        rect.AnchoredPosition = area.Center;
    }
}
