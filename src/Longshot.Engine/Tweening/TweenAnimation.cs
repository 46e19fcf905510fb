using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Tweening;

/// <summary>
/// A tween set up on an object by its builder (a pop-in, a pulse, a banner zoom) that plays by itself each
/// time the object is enabled, and can be played, paused, restarted and rewound by code. It pauses while the
/// object is disabled.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    private TweenAnimationSettings _settings = new();
    private Tween? _tween;
    private IFadeable? _fadeable;
    private Vector3 _startValue;
    private float _startAlpha;
    private bool _resumeOnEnable;

    /// <summary>The animation's set-up; changing it while playing starts the new animation from its start.</summary>
    public TweenAnimationSettings Settings
    {
        get => _settings;
        set
        {
            var previousKind = _settings.Kind;
            _settings = value ?? new TweenAnimationSettings();
            Rebuild(previousKind);
        }
    }

    /// <summary>Seconds of one loop, as configured.</summary>
    public float Duration => _settings.Duration;

    public bool IsPlaying => _tween?.IsPlaying ?? false;

    public bool IsComplete => _tween?.IsComplete ?? false;

    /// <summary>Raised each time the animation finishes its last loop.</summary>
    public event Action? Completed;

    /// <summary>Resumes a paused animation, or starts it if it never played; a finished one stays finished.</summary>
    public void Play()
    {
        if (_tween is null) Restart();
        else if (!_tween.IsComplete) _tween.Play();
    }

    public void Pause() => _tween?.Pause();

    /// <summary>Plays from the start value again, delay included.</summary>
    public void Restart()
    {
        if (!EnsureTween()) return;
        ApplyStart(_settings.Kind);
        _tween!.Restart();
    }

    /// <summary>Puts the object back at the start value and holds it there, paused.</summary>
    public void Rewind()
    {
        if (!EnsureTween()) return;
        ApplyStart(_settings.Kind);
        _tween!.Rewind();
    }

    protected override void OnEnable()
    {
        if (_settings.AutoPlay) Restart();
        else if (_resumeOnEnable) Play();
        _resumeOnEnable = false;
    }

    protected override void OnDisable()
    {
        _resumeOnEnable = _tween?.IsPlaying ?? false;
        _tween?.Pause();
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }

    private bool EnsureTween()
    {
        if (_tween is not null) return true;
        _tween = Create();
        return _tween is not null;
    }

    private Tween? Create()
    {
        var s = _settings;
        Tween tween;
        switch (s.Kind)
        {
            case TweenAnimationKind.Fade:
                _fadeable ??= GetComponent<IFadeable>();
                if (_fadeable is null)
                {
                    Log.Warning($"TweenAnimation on '{Name}' fades, but the object has nothing to fade.");
                    return null;
                }
                _startAlpha = s.StartAlpha ?? _fadeable.Alpha;
                tween = _fadeable.TweenFade(s.EndAlpha, s.Duration);
                break;
            case TweenAnimationKind.LocalMove:
                _startValue = s.StartValue ?? Transform.LocalPosition;
                tween = Transform.TweenLocalMove(s.EndValue, s.Duration);
                break;
            default:
                _startValue = s.StartValue ?? Transform.LocalScale;
                tween = Transform.TweenScale(s.EndValue, s.Duration);
                break;
        }
        return tween.SetDelay(s.Delay).SetEase(s.Ease).SetLoops(s.Loops, s.LoopType).SetUpdate(s.Unscaled)
            .SetAutoKill(false).OnComplete(RaiseCompleted);
    }

    private void ApplyStart(TweenAnimationKind kind)
    {
        switch (kind)
        {
            case TweenAnimationKind.Fade:
                _fadeable!.Alpha = _startAlpha;
                break;
            case TweenAnimationKind.LocalMove:
                Transform.LocalPosition = _startValue;
                break;
            default:
                Transform.LocalScale = _startValue;
                break;
        }
    }

    // The old animation puts its object back where it began, so the new one starts from the same place.
    private void Rebuild(TweenAnimationKind previousKind)
    {
        if (_tween is null) return;
        bool wasPlaying = _tween.IsPlaying;
        ApplyStart(previousKind);
        _tween.Kill();
        _tween = null;
        if (wasPlaying) Restart();
    }

    private void RaiseCompleted() => Completed?.Invoke();
}
