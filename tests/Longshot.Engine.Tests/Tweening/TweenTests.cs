using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Tweening;

namespace Longshot.Engine.Tests.Tweening;

public class TweenTests
{
    private readonly TestWorld _t = new();
    private readonly Transform _box = new GameObject("box").Transform;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<string> Kinds => new()
    {
        "scale", "scale-uniform", "scale-y", "move", "move-x", "move-z", "float", "size", "vector3", "colour", "fade",
    };

    /// <summary>Starts one tween of each kind from a known start over 1 s, linear; returns a probe of its value.</summary>
    private Func<Vector4> Start(string kind, out Vector4 middle, out Vector4 end)
    {
        _box.LocalScale = new Vector3(1, 2, 3);
        _box.LocalPosition = new Vector3(4, 5, 6);
        Func<Vector4> scale = () => new Vector4(_box.LocalScale, 0);
        Func<Vector4> position = () => new Vector4(_box.LocalPosition, 0);
        switch (kind)
        {
            case "scale":
                _box.TweenScale(new Vector3(3, 4, 5), 1f).SetEase(Ease.Linear);
                (middle, end) = (new(2, 3, 4, 0), new(3, 4, 5, 0));
                return scale;
            case "scale-uniform":
                _box.TweenScale(5f, 1f).SetEase(Ease.Linear);
                (middle, end) = (new(3, 3.5f, 4, 0), new(5, 5, 5, 0));
                return scale;
            case "scale-y":
                _box.TweenScaleY(4f, 1f).SetEase(Ease.Linear);
                (middle, end) = (new(1, 3, 3, 0), new(1, 4, 3, 0));
                return scale;
            case "move":
                _box.TweenLocalMove(Vector3.Zero, 1f).SetEase(Ease.Linear);
                (middle, end) = (new(2, 2.5f, 3, 0), Vector4.Zero);
                return position;
            case "move-x":
                _box.TweenLocalMoveX(-4f, 1f).SetEase(Ease.Linear);
                (middle, end) = (new(0, 5, 6, 0), new(-4, 5, 6, 0));
                return position;
            case "move-z":
                _box.TweenLocalMoveZ(10f, 1f).SetEase(Ease.Linear);
                (middle, end) = (new(4, 5, 8, 0), new(4, 5, 10, 0));
                return position;
            case "float":
            {
                float value = 2f;
                Tween.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear);
                (middle, end) = (new(3, 0, 0, 0), new(4, 0, 0, 0));
                return () => new Vector4(value, 0, 0, 0);
            }
            case "size":
            {
                var size = new Vector2(100, 50);
                Tween.To(() => size, v => size = v, new Vector2(300, 150), 1f).SetEase(Ease.Linear);
                (middle, end) = (new(200, 100, 0, 0), new(300, 150, 0, 0));
                return () => new Vector4(size, 0, 0);
            }
            case "vector3":
            {
                var v3 = Vector3.Zero;
                Tween.To(() => v3, v => v3 = v, new Vector3(2, -2, 8), 1f).SetEase(Ease.Linear);
                (middle, end) = (new(1, -1, 4, 0), new(2, -2, 8, 0));
                return () => new Vector4(v3, 0);
            }
            case "colour":
            {
                var colour = new Vector4(1, 1, 1, 1);
                Tween.To(() => colour, v => colour = v, new Vector4(1, 0, 0, 0), 1f).SetEase(Ease.Linear);
                (middle, end) = (new(1, 0.5f, 0.5f, 0.5f), new(1, 0, 0, 0));
                return () => colour;
            }
            default:
            {
                var probe = _box.GameObject.AddComponent<FadeProbe>();
                probe.TweenFade(0f, 1f).SetEase(Ease.Linear);
                (middle, end) = (new(0.5f, 0, 0, 0), Vector4.Zero);
                return () => new Vector4(probe.Alpha, 0, 0, 0);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_tween_passes_its_midpoint_and_lands_exactly_on_its_end(string kind)
    {
        var read = Start(kind, out var middle, out var end);
        _t.Seconds(0.5f);
        Assert.True(Vector4.Distance(middle, read()) < 1e-3f, $"{kind} at half time: {read()}");
        _t.Seconds(0.6f);
        Assert.Equal(end, read());
        Assert.Equal(0, _t.World.GetSystem<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void The_ease_shapes_the_path_and_back_overshoots_past_the_end()
    {
        _box.TweenScale(2f, 1f).SetEase(Ease.OutBack);
        _t.Seconds(0.5f);
        Assert.Equal(1f + Easing.Evaluate(Ease.OutBack, 0.5f), _box.LocalScale.X, 3);
        Assert.True(_box.LocalScale.X > 2f);
        _t.Seconds(0.6f);
        Assert.Equal(Vector3.One * 2f, _box.LocalScale);
    }

    [Fact]
    public void Completion_runs_once_and_a_plain_kill_never_completes()
    {
        int completed = 0, killedCompleted = 0;
        var done = _box.TweenScale(2f, 0.2f).OnComplete(() => completed++);
        var killed = _box.TweenLocalMove(Vector3.One, 0.2f).OnComplete(() => killedCompleted++);
        _t.Frames(3);
        killed.Kill();
        var positionWhenKilled = _box.LocalPosition;
        _t.Seconds(1f);

        Assert.Equal(1, completed);
        Assert.True(done.IsComplete);
        Assert.False(done.IsActive);
        Assert.Equal(0, killedCompleted);
        Assert.False(killed.IsComplete);
        Assert.Equal(positionWhenKilled, _box.LocalPosition);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        int completed = 0;
        var tween = _box.TweenScale(new Vector3(2, 3, 4), 1f).OnComplete(() => completed++);
        _t.Frames(5);
        tween.Kill(complete: true);
        tween.Kill(complete: true);
        Assert.Equal(new Vector3(2, 3, 4), _box.LocalScale);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        _t.Seconds(1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_is_read_when_the_delay_ends()
    {
        _box.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _t.Seconds(0.25f);
        Assert.Equal(0f, _box.LocalPosition.X);
        _box.LocalPosition = new Vector3(6, 0, 0); // moved by something else before the tween begins
        _t.Seconds(0.25f + 0.5f);
        Assert.Equal(8f, _box.LocalPosition.X, 2);
        _t.Seconds(0.55f);
        Assert.Equal(10f, _box.LocalPosition.X);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_and_complete_once_at_the_start()
    {
        int completed = 0;
        _box.TweenLocalMoveY(4f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        _t.Seconds(1.25f);
        Assert.Equal(3f, _box.LocalPosition.Y, 2);
        Assert.Equal(0, completed);
        _t.Seconds(0.85f);
        Assert.Equal(0f, _box.LocalPosition.Y);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Restart_loops_begin_again_from_the_start_and_endless_loops_never_complete()
    {
        var restart = _box.TweenLocalMoveY(4f, 1f).SetEase(Ease.Linear).SetLoops(3);
        var endless = _box.TweenScaleX(3f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _t.Seconds(1.25f);
        Assert.Equal(1f, _box.LocalPosition.Y, 2);
        _t.Seconds(2f);
        Assert.Equal(4f, _box.LocalPosition.Y);
        Assert.True(restart.IsComplete);

        _t.Seconds(60f);
        Assert.True(endless.IsPlaying);
        Assert.InRange(_box.LocalScale.X, 1f, 3f);
    }

    [Fact]
    public void Pause_holds_play_resumes_and_restart_plays_again_from_the_start()
    {
        int completed = 0;
        var tween = _box.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        _t.Seconds(0.5f);
        tween.Pause();
        float paused = _box.LocalPosition.X;
        _t.Seconds(1f);
        Assert.Equal(paused, _box.LocalPosition.X);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _t.Seconds(0.25f);
        Assert.Equal(0.75f, _box.LocalPosition.X, 2);

        tween.Restart();
        Assert.Equal(0f, _box.LocalPosition.X);
        _t.Seconds(1.1f);
        Assert.Equal(1, completed);

        // a finished (auto-killed) tween can be restarted too
        tween.Restart();
        Assert.True(tween.IsPlaying);
        _t.Seconds(1.1f);
        Assert.Equal(2, completed);
        Assert.Equal(1f, _box.LocalPosition.X);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_and_waits_for_play()
    {
        var tween = _box.TweenScale(3f, 1f).SetAutoKill(false);
        _t.Seconds(1.1f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        tween.Rewind();
        Assert.Equal(Vector3.One, _box.LocalScale);
        _t.Seconds(0.5f);
        Assert.Equal(Vector3.One, _box.LocalScale);
        tween.Play();
        _t.Seconds(1.1f);
        Assert.Equal(Vector3.One * 3f, _box.LocalScale);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_game_time_tweens_but_not_unscaled_ones()
    {
        var scaled = new GameObject("scaled").Transform;
        var unscaled = new GameObject("unscaled").Transform;
        scaled.TweenScale(2f, 0.5f);
        unscaled.TweenScale(2f, 0.5f).SetUpdate(unscaled: true);
        _t.World.Clock.TimeScale = 0f;
        _t.Seconds(1f);
        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(Vector3.One * 2f, unscaled.LocalScale);

        _t.World.Clock.TimeScale = 1f;
        _t.Seconds(0.6f);
        Assert.Equal(Vector3.One * 2f, scaled.LocalScale);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        int completed = 0;
        var tween = _box.TweenScale(2f, 1f).OnComplete(() => completed++);
        var probe = new GameObject("faded").AddComponent<FadeProbe>();
        var fade = probe.TweenFade(0f, 1f);
        _t.Frames(2);
        EngineObject.Destroy(_box.GameObject);
        EngineObject.Destroy(probe.GameObject);
        _t.Seconds(2f);

        Assert.False(tween.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, completed);
        Assert.Empty(_t.LogSink.Lines);
        tween.Restart();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_all_stops_only_the_tweens_of_that_target()
    {
        var other = new GameObject("other").Transform;
        int completed = 0;
        _box.TweenScale(2f, 1f);
        _box.TweenLocalMove(Vector3.One, 1f).OnComplete(() => completed++);
        var untouched = other.TweenScale(2f, 1f);

        Assert.Equal(2, Tween.KillAll(_box, complete: true));
        Assert.Equal(Vector3.One * 2f, _box.LocalScale);
        Assert.Equal(1, completed);
        Assert.True(untouched.IsPlaying);
        Assert.Equal(0, Tween.KillAll(_box));

        _t.World.GetSystem<TweenSystem>().KillAll();
        Assert.False(untouched.IsActive);
        Assert.Equal(0, _t.World.GetSystem<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_or_setter_is_logged_and_the_other_tweens_go_on()
    {
        _box.TweenScale(2f, 0.1f).OnComplete(() => throw new InvalidOperationException("callback broke"));
        int writes = 0;
        var broken = Tween.To(() => 0f, _ => { writes++; throw new InvalidOperationException("setter broke"); }, 1f, 1f);
        var healthy = _box.TweenLocalMoveX(1f, 0.5f);
        _t.Seconds(0.6f);

        Assert.True(_t.LogSink.Contains(LogLevel.Exception, "callback broke"));
        Assert.True(_t.LogSink.Contains(LogLevel.Exception, "setter broke"));
        Assert.Equal(1, writes);
        Assert.False(broken.IsActive);
        Assert.True(healthy.IsComplete);
        Assert.Equal(1f, _box.LocalPosition.X);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_from_the_next_frame()
    {
        _box.TweenScaleY(1.05f, 0.1f).SetEase(Ease.Linear)
            .OnComplete(() => _box.TweenScaleY(1f, 0.1f).SetEase(Ease.Linear));
        _t.Seconds(0.1f);
        Assert.Equal(1.05f, _box.LocalScale.Y);
        _t.Seconds(0.05f);
        Assert.Equal(1.025f, _box.LocalScale.Y, 3);
        _t.Seconds(0.06f);
        Assert.Equal(1f, _box.LocalScale.Y);
    }
}
