namespace Longshot.Engine.Tweening;

/// <summary>A tween of a value reached through a getter and a setter, blended by a lerp function.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;

    internal ValueTween(TweenSystem system, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(system, duration, target: null)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    public T End { get; }

    private protected override void CaptureStart() => _start = _getter();

    private protected override void Apply(float eased) => _setter(_lerp(_start, End, eased));
}
