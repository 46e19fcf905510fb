using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Events;

namespace Longshot.Kits.TouchControls;

/// <summary>
/// A button held by a finger: down and up for one frame each, held in between, with events for both. While
/// held it looks pressed (tinted and slightly smaller).
/// </summary>
public sealed class TouchButton : TouchControl
{
    private Image? _image;
    private Color _normalColor = Color.White;
    private int _downFrame = -1;
    private int _upFrame = -1;

    public bool IsHeld => IsTouched;

    /// <summary>Pressed this frame.</summary>
    public bool IsDown => _downFrame == CurrentFrame;

    /// <summary>Released this frame.</summary>
    public bool IsUp => _upFrame == CurrentFrame;

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public float PressedScale { get; set; } = 0.93f;

    public event Action? Pressed;

    public event Action? Released;

    protected override void Awake()
    {
        base.Awake();
        _image = GetComponent<Image>();
        if (_image is not null) _normalColor = _image.Color;
    }

    protected override void OnTouchBegan(PointerEventData eventData)
    {
        _downFrame = CurrentFrame;
        ShowPressed(true);
        Pressed?.Invoke();
    }

    protected override void OnTouchEnded()
    {
        _upFrame = CurrentFrame;
        ShowPressed(false);
        Released?.Invoke();
    }

    private void ShowPressed(bool pressed)
    {
        if (_image is not null)
        {
            var tint = pressed ? _normalColor * PressedTint : _normalColor;
            _image.Color = tint with { A = _image.Color.A };
        }
        Transform.LocalScale = new Vector3(pressed ? PressedScale : 1f);
    }
}
