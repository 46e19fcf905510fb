using System.Collections;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Scheduling;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.LuckDraw;

/// <summary>
/// One reward on the wheel: its place, its weight in the draw and what it gives. While the highlight is on it, it
/// shows its frame and the selected colour; as the result it blinks and then has the window reveal the reward.
/// </summary>
public sealed class LuckDrawItem : Behaviour
{
    public const string SelectedFrameName = "Image_SelectedFrame";
    public const float BlinkSeconds = 0.2f;

    // Set per item in the window template.
    public int itemIndex;
    public int drawWeight = 5;
    public SignInGiftType giftType;
    public int rewardNum;
    public WeaponItem? _rewardWeaponItem;
    public Color _selectedColor = Color.White;
    public Color _normalColor = Color.White;
    public int _blingBlingTimes = 6;

    private Image? _background;
    private AudioSource? _audioSource;
    private GameObject? _selectedFrame;
    private bool _isLuckDrawReslutChoose;

    /// <summary>A weapon item whose weapon the player has: it leaves the draw.</summary>
    public bool IsOwnedWeapon => giftType == SignInGiftType.Gun && _rewardWeaponItem is { owned: true };

    public bool IsHighlighted => _selectedFrame?.ActiveSelf == true;

    /// <summary>Whether this item is the result being revealed.</summary>
    public bool IsResult => _isLuckDrawReslutChoose;

    public Color BackgroundColor => _background?.Color ?? Color.White;

    public AudioSource? AudioSource => _audioSource;

    protected override void Awake()
    {
        _background = GameObject.GetComponent<Image>();
        _audioSource = GameObject.GetComponent<AudioSource>();
        _selectedFrame = GameUtility.FindDeepChild(Transform, SelectedFrameName)?.GameObject;
        SetHighlighted(false);
    }

    public void SetHighlighted(bool highlighted)
    {
        _selectedFrame?.SetActive(highlighted);
        if (_background is not null) _background.Color = highlighted ? _selectedColor : _normalColor;
    }

    /// <summary>Blinks as the result, then asks <paramref name="reveal"/> to show the reward.</summary>
    public void StartResultBlink(AudioClip? successClip, Action<LuckDrawItem> reveal)
    {
        _isLuckDrawReslutChoose = true;
        StartCoroutine(Blink(successClip, reveal));
    }

    protected override void OnDisable() => _isLuckDrawReslutChoose = false;

    private IEnumerator Blink(AudioClip? successClip, Action<LuckDrawItem> reveal)
    {
        var wait = new WaitForSeconds(BlinkSeconds);
        for (int step = 1; step <= _blingBlingTimes; step++)
        {
            yield return wait;
            if (step == 1 && successClip is not null) LuckDrawPlane.PlayClip(successClip);
            if (step < _blingBlingTimes) SetHighlighted(!IsHighlighted);
        }
        SetHighlighted(true);
        _isLuckDrawReslutChoose = false;
        reveal(this);
    }
}
