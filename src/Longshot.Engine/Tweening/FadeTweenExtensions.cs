namespace Longshot.Engine.Tweening;

/// <summary>Fade tweens: <c>image.TweenFade(0f, 1.5f)</c>.</summary>
public static class FadeTweenExtensions
{
    /// <summary>Fades the alpha to <paramref name="end"/>; a fadeable component is the tween's target.</summary>
    public static Tween TweenFade(this IFadeable fadeable, float end, float duration) =>
        Tween.To(() => fadeable.Alpha, alpha => fadeable.Alpha = alpha, end, duration).SetTarget(fadeable);
}
