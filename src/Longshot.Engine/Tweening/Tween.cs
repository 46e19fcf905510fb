using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Tweening;

/// <summary>
/// A value animated from where it is when the tween starts (after its delay) to an end value over a duration.
/// Settings chain: <c>t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(...)</c>.
/// Runs in game time unless set to unscaled, so a time scale of 0 freezes it. A finished tween is killed unless
/// auto-kill is off; a killed tween stays a valid handle that can be restarted.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease used when none is set.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Frame times add up in floats; a tween this close to its end counts as finished.
    private const float CompletionSlack = 1e-5f;

    private readonly TweenSystem _system;
    private Action? _onComplete;
    private float _elapsed;
    private bool _startCaptured;

    private protected Tween(TweenSystem system, float duration, object? target)
    {
        _system = system;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Target = target;
        _system.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = DefaultEase;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs in real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    public bool AutoKill { get; private set; } = true;

    /// <summary>What the tween animates; it stops silently once this object is destroyed.</summary>
    public object? Target { get; private set; }

    /// <summary>False once killed (by <see cref="Kill"/>, on completion with auto-kill, or with its target).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    internal bool InSystem { get; set; }

    // ---- settings ----

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever), each time restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs in real time and keeps going while the game is paused.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>With auto-kill off a finished tween stays at its end, ready to be restarted or rewound.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    /// <summary>Ties the tween to an object: <see cref="KillAll(object, bool)"/> finds it, and its destruction stops it.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called once each time the tween finishes its last loop (or is killed with completion).</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    // ---- control ----

    public void Pause() => IsPaused = true;

    /// <summary>Resumes a paused tween; a finished or killed tween stays as it is (use <see cref="Restart"/>).</summary>
    public void Play() => IsPaused = false;

    /// <summary>Plays again from the start value, delay included, whether running, finished or killed.</summary>
    public void Restart()
    {
        if (IsTargetGone) return;
        if (_startCaptured) TryApply(0f);
        _elapsed = 0f;
        IsComplete = false;
        IsPaused = false;
        Revive();
    }

    /// <summary>Goes back to the start value and waits, paused; <see cref="Play"/> starts it again.</summary>
    public void Rewind()
    {
        if (IsTargetGone) return;
        if (_startCaptured) TryApply(0f);
        _elapsed = 0f;
        IsComplete = false;
        IsPaused = true;
        Revive();
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete && !IsTargetGone)
        {
            if (!_startCaptured) CaptureStartValue();
            Finish();
        }
        IsActive = false;
    }

    // ---- running ----

    internal void Step(float seconds)
    {
        if (!IsActive) return;
        if (IsTargetGone)
        {
            IsActive = false;
            return;
        }
        if (IsPaused || IsComplete) return;
        _elapsed += seconds;
        float played = _elapsed - Delay;
        if (played < 0f) return;
        if (!_startCaptured && !CaptureStartValue()) return;

        if (Duration <= 0f)
        {
            if (Loops < 0) TryApply(1f);
            else Finish();
            return;
        }
        if (Loops > 0 && played >= Loops * Duration - CompletionSlack)
        {
            Finish();
            return;
        }
        if (Loops < 0) played = WrapEndless(played);
        int loop = (int)(played / Duration);
        float progress = Math.Clamp(played / Duration - loop, 0f, 1f);
        TryApply(Eased(loop, progress));
    }

    /// <summary>Reads the value the tween starts from.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Writes the value at <paramref name="eased"/> between start (0) and end (1); may overshoot.</summary>
    private protected abstract void Apply(float eased);

    private bool IsTargetGone => Target is EngineObject { Destroyed: true };

    private float Eased(int loop, float progress)
    {
        bool backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        return Easing.Evaluate(Ease, backward ? 1f - progress : progress);
    }

    // An endless tween keeps its clock within two loops so float precision holds up over long sessions;
    // two keeps the back-and-forth phase of a yoyo.
    private float WrapEndless(float played)
    {
        float cycle = 2f * Duration;
        if (played < cycle) return played;
        float wrapped = played % cycle;
        _elapsed = Delay + wrapped;
        return wrapped;
    }

    private void Finish()
    {
        bool endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        if (!TryApply(endsAtStart ? 0f : 1f)) return;
        IsComplete = true;
        if (AutoKill) IsActive = false;
        if (_onComplete is null) return;
        try
        {
            _onComplete();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Tween completion callback ({Describe()})");
        }
    }

    private bool CaptureStartValue()
    {
        try
        {
            CaptureStart();
            _startCaptured = true;
            return true;
        }
        catch (Exception ex)
        {
            Fail(ex);
            return false;
        }
    }

    private bool TryApply(float eased)
    {
        try
        {
            Apply(eased);
            return true;
        }
        catch (Exception ex)
        {
            Fail(ex);
            return false;
        }
    }

    // A getter or setter that throws would throw every frame; the tween is logged once and stopped.
    private void Fail(Exception ex)
    {
        Log.Exception(ex, $"Tween stopped ({Describe()})");
        IsActive = false;
    }

    private void Revive()
    {
        IsActive = true;
        if (!InSystem) _system.Add(this);
    }

    private string Describe() => Target is null ? GetType().Name : $"{GetType().Name} on {Target}";

    // ---- creating and finding tweens ----
    // The lerps weigh both ends, a·(1−t) + b·t, so progress 0 and 1 land exactly on the start and end values.

    /// <summary>Tweens any float reached through a getter and a setter (an alpha, a fill amount, a volume...).</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t);

    /// <summary>Tweens a 2D value such as a UI element's size.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t);

    /// <summary>Tweens a four-component value, such as a colour as red, green, blue and alpha.</summary>
    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t);

    /// <summary>Tweens a value of any type, blended by <paramref name="lerp"/> (start, end, eased progress).</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        new(World.Current.GetSystem<TweenSystem>(), getter, setter, end, duration, lerp);

    /// <summary>Kills every live tween of <paramref name="target"/> in the current world; returns how many.</summary>
    public static int KillAll(object target, bool complete = false) =>
        World.Current.FindSystem<TweenSystem>()?.KillAll(target, complete) ?? 0;
}
