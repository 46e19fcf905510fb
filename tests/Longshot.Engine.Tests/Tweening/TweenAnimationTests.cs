using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Tweening;

namespace Longshot.Engine.Tests.Tweening;

public class TweenAnimationTests
{
    private readonly TestWorld _t = new();

    private static readonly TweenAnimationSettings PopIn = new()
    {
        StartValue = Vector3.Zero,
        EndValue = Vector3.One,
        Duration = 0.5f,
        Ease = Ease.Linear,
    };

    private static TweenAnimation Build(TweenAnimationSettings settings, bool active = true)
    {
        var template = new Template("banner", () =>
        {
            var root = new GameObject("banner");
            root.AddComponent<FadeProbe>();
            root.AddComponent<TweenAnimation>().Settings = settings;
            if (!active) root.SetActive(false);
            return root;
        });
        return template.Instantiate().GetComponent<TweenAnimation>()!;
    }

    [Fact]
    public void A_built_animation_plays_on_enable_from_its_start_value_and_reports_completion_once()
    {
        var anim = Build(PopIn);
        int completed = 0;
        anim.Completed += () => completed++;
        Assert.Equal(Vector3.Zero, anim.Transform.LocalScale);
        _t.Seconds(0.25f);
        Assert.Equal(0.5f, anim.Transform.LocalScale.X, 2);
        _t.Seconds(1f);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);
        Assert.True(anim.IsComplete);
        Assert.Equal(1, completed);
        Assert.Equal(0.5f, anim.Duration);
    }

    [Fact]
    public void Settings_given_after_the_component_woke_replace_the_default_animation()
    {
        var anim = new GameObject("late").AddComponent<TweenAnimation>();
        anim.Settings = new TweenAnimationSettings
        {
            Kind = TweenAnimationKind.LocalMove, EndValue = new Vector3(0, 20, 0), Duration = 0.2f,
        };
        _t.Seconds(0.3f);
        Assert.Equal(new Vector3(0, 20, 0), anim.Transform.LocalPosition);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);
    }

    [Fact]
    public void Restart_replays_from_the_start_and_rewind_holds_the_start_until_played()
    {
        var anim = Build(PopIn);
        _t.Seconds(0.25f);
        anim.Restart();
        Assert.Equal(Vector3.Zero, anim.Transform.LocalScale);
        _t.Seconds(0.6f);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);

        anim.Rewind();
        _t.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, anim.Transform.LocalScale);
        Assert.False(anim.IsPlaying);
        anim.Play();
        _t.Seconds(0.6f);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_pulse_pauses_while_disabled_and_starts_over_when_enabled_again()
    {
        var anim = Build(PopIn with { StartValue = null, EndValue = new Vector3(1.2f), Loops = -1, LoopType = LoopType.Yoyo });
        _t.Seconds(0.25f);
        anim.GameObject.SetActive(false);
        var held = anim.Transform.LocalScale;
        _t.Seconds(1f);
        Assert.Equal(held, anim.Transform.LocalScale);
        Assert.False(anim.IsPlaying);

        anim.GameObject.SetActive(true);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);
        _t.Seconds(5f);
        Assert.True(anim.IsPlaying);
        anim.Pause();
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void Without_autoplay_nothing_moves_until_play_and_a_paused_run_resumes_on_enable()
    {
        var anim = Build(PopIn with { AutoPlay = false, StartValue = null });
        _t.Seconds(1f);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);
        Assert.False(anim.IsPlaying);

        anim.Transform.LocalScale = Vector3.Zero;
        anim.Play();
        _t.Seconds(0.25f);
        anim.GameObject.SetActive(false);
        anim.GameObject.SetActive(true);
        Assert.True(anim.IsPlaying);
        _t.Seconds(0.3f);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);
    }

    [Fact]
    public void A_fade_drives_the_fadeable_component_and_one_without_it_logs_a_warning()
    {
        var fade = Build(new TweenAnimationSettings { Kind = TweenAnimationKind.Fade, EndAlpha = 0f, Duration = 0.5f });
        _t.Seconds(0.6f);
        Assert.Equal(0f, fade.GetComponent<FadeProbe>()!.Alpha);

        var bare = new GameObject("bare");
        bare.SetActive(false);
        bare.AddComponent<TweenAnimation>().Settings = new TweenAnimationSettings { Kind = TweenAnimationKind.Fade };
        bare.SetActive(true);
        _t.Frames(1);
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "TweenAnimation on 'bare' fades"));
    }
}
