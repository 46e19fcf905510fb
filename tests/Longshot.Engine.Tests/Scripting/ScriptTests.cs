using System.Numerics;
using Longshot.Engine.Scripting;
using Longshot.Engine.Tests.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Engine.Tests.Scripting;

public class ScriptTests
{
    [Fact]
    public void Scripts_parse_every_step_and_report_bad_lines()
    {
        var steps = ScriptParser.Parse("# demo\nclick Button_Play\nkey esc\nkey 1\ntype Jõao 狙\nwait 0.5\n\nscreenshot a.png\nquit\nfly away\nwait soon\nkey Hyper" +
            "\nwaitfor Button_Next 120\nwaitfor Title_Win\nwaitfor Button_Next soon\nwaitfor", out var errors);
        Assert.Equal(new[] { ScriptCommand.Click, ScriptCommand.Key, ScriptCommand.Key, ScriptCommand.Type, ScriptCommand.Wait, ScriptCommand.Screenshot, ScriptCommand.Quit,
            ScriptCommand.WaitFor, ScriptCommand.WaitFor }, steps.Select(s => s.Command));
        Assert.Equal("Jõao 狙", steps[3].Argument);
        Assert.Equal(("Button_Next", 120f), (steps[7].Argument, steps[7].Seconds));
        Assert.Equal(("Title_Win", ScriptParser.DefaultWaitForSeconds), (steps[8].Argument, steps[8].Seconds));
        Assert.Equal(new[] { "line 10: unknown step 'fly'", "line 11: 'wait' needs a number of seconds, not 'soon'", "line 12: unknown key 'Hyper'",
            "line 15: 'waitfor' needs a name and at most a number of seconds, not 'Button_Next soon'", "line 16: 'waitfor' needs an argument" }, errors);
    }

    [Fact]
    public void A_script_clicks_by_name_types_waits_and_quits_through_injected_input()
    {
        var f = new UIFixture();
        var canvas = f.Canvas();
        var button = f.Centered("Button_Play", canvas, new(200, -100), new(120, 60)).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var field = f.Centered("Input_Name", canvas, new(-200, 0), new(200, 40)).GameObject.AddComponent<InputField>();
        var shots = new List<string>();
        bool quit = false;
        var steps = ScriptParser.Parse("click Button_Play\nclick Missing\nclick Input_Name\ntype Guest\nwait 0.2\nscreenshot s.png\nquit", out _);
        var runner = new ScriptRunner(f.T.World, steps, shots.Add, () => quit = true);
        f.T.Host.FrameStarting += runner.BeforeFrame;

        for (int i = 0; i < 40 && !quit; i++) f.T.Frames(1);

        Assert.Equal(1, clicks);
        Assert.Equal("Guest", field.Content);
        Assert.Equal(new[] { "s.png" }, shots);
        Assert.True(quit && runner.Finished);
        Assert.True(f.T.LogSink.Contains(Longshot.Engine.Diagnostics.LogLevel.Warning, "no active UI object named 'Missing'"));
        Assert.True(f.T.Host.Click("Button_Play"));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_wait_for_an_object_ends_the_frame_it_appears_or_gives_up_with_a_warning()
    {
        var f = new UIFixture();
        var canvas = f.Canvas();
        var button = f.Centered("Button_Next", canvas, new(0, 0), new(120, 60)).GameObject;
        button.SetActive(false);
        button.AddComponent<Button>();
        var shots = new List<string>();
        var steps = ScriptParser.Parse("waitfor Button_Next 5\nscreenshot shown.png\nwaitfor Nobody 0.5\nscreenshot late.png", out _);
        var runner = new ScriptRunner(f.T.World, steps, shots.Add, () => { });
        f.T.Host.FrameStarting += runner.BeforeFrame;

        f.T.Seconds(1f);
        Assert.Empty(shots);
        button.SetActive(true);
        f.T.Frames(2);
        Assert.Equal(new[] { "shown.png" }, shots);

        f.T.Seconds(0.4f);
        Assert.Single(shots);
        f.T.Seconds(0.3f);
        Assert.Equal(new[] { "shown.png", "late.png" }, shots);
        Assert.True(f.T.LogSink.Contains(Longshot.Engine.Diagnostics.LogLevel.Warning, "'Nobody' did not appear within 0.5 s"));
    }
}
