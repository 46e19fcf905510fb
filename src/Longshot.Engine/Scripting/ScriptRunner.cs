using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;

namespace Longshot.Engine.Scripting;

/// <summary>
/// Plays a script against the running game through injected input, a little each frame: a click moves the
/// pointer over the named object, presses and releases on the following frames; waits count real seconds, and a
/// wait for an object ends on the first frame it is on screen (or, logged, when its time is up).
/// Steps that cannot be done (no such object) are logged and skipped.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptStep> _steps;
    private readonly World _world;
    private readonly Action<string> _screenshot;
    private readonly Action _quit;
    private int _next;
    private ClickSequence? _click;
    private float _waitLeft;
    private ScriptStep? _waitingFor;

    public ScriptRunner(World world, IReadOnlyList<ScriptStep> steps, Action<string> screenshot, Action quit)
    {
        _world = world;
        _steps = steps;
        _screenshot = screenshot;
        _quit = quit;
    }

    public bool Finished => _next >= _steps.Count && _click is null;

    /// <summary>Called before each frame's input is read; injects what the current step needs.</summary>
    public void BeforeFrame(float realSeconds)
    {
        var input = _world.Input;
        if (_click is not null)
        {
            _click.Advance(input);
            if (_click.IsDone) _click = null;
            return;
        }
        if (_waitingFor is { } awaited)
        {
            if (!UiPointer.TryFindScreenPoint(_world, awaited.Argument, out _))
            {
                _waitLeft -= realSeconds;
                if (_waitLeft > 0f) return;
                Log.Warning($"script line {awaited.LineNumber}: '{awaited.Argument}' did not appear within {awaited.Seconds} s");
            }
            _waitingFor = null;
            _waitLeft = 0f;
        }
        else if (_waitLeft > 0f)
        {
            _waitLeft -= realSeconds;
            return;
        }
        while (_next < _steps.Count)
        {
            var step = _steps[_next++];
            if (Run(step, input)) return;
        }
    }

    /// <summary>Runs a step; true when it takes frames and the rest waits.</summary>
    private bool Run(ScriptStep step, InputSystem input)
    {
        Log.Info($"script line {step.LineNumber}: {step.Command.ToString().ToLowerInvariant()} {step.Argument}");
        switch (step.Command)
        {
            case ScriptCommand.Click:
                if (!UiPointer.TryFindScreenPoint(_world, step.Argument, out var point))
                {
                    Log.Warning($"script line {step.LineNumber}: no active UI object named '{step.Argument}'");
                    return false;
                }
                _click = new ClickSequence(point);
                _click.Advance(input);
                return true;
            case ScriptCommand.Key:
                KeyNames.TryParse(step.Argument, out var key);
                input.TapKey(key);
                return true;
            case ScriptCommand.Type:
                input.ReportText(step.Argument);
                return true;
            case ScriptCommand.Wait:
                _waitLeft = float.Parse(step.Argument, CultureInfo.InvariantCulture);
                return true;
            case ScriptCommand.WaitFor:
                _waitingFor = step;
                _waitLeft = step.Seconds;
                return true;
            case ScriptCommand.Screenshot:
                _screenshot(step.Argument);
                return true;
            default:
                _quit();
                return true;
        }
    }
}
