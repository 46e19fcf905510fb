using System.Globalization;

namespace Longshot.Engine.Scripting;

/// <summary>
/// Reads a plain-text script, one step a line: <c>click NAME</c>, <c>key KEY</c>, <c>type TEXT</c>,
/// <c>wait SECONDS</c>, <c>waitfor NAME [SECONDS]</c> (until a UI object of that name is on screen, 60 s at most),
/// <c>screenshot FILE</c>, <c>quit</c>. Blank lines and lines starting with # are skipped.
/// </summary>
public static class ScriptParser
{
    /// <summary>How long a <c>waitfor</c> without a number waits at most.</summary>
    public const float DefaultWaitForSeconds = 60f;

    public static IReadOnlyList<ScriptStep> Parse(string text, out IReadOnlyList<string> errors)
    {
        var steps = new List<ScriptStep>();
        var problems = new List<string>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int space = line.IndexOf(' ');
            var word = (space < 0 ? line : line[..space]).ToLowerInvariant();
            var argument = space < 0 ? "" : line[(space + 1)..].Trim();
            int number = i + 1;
            switch (word)
            {
                case "click" or "key" or "type" or "screenshot" or "waitfor" when argument.Length == 0:
                    problems.Add($"line {number}: '{word}' needs an argument");
                    break;
                case "click": steps.Add(new ScriptStep(ScriptCommand.Click, argument, number)); break;
                case "key":
                    if (KeyNames.TryParse(argument, out _)) steps.Add(new ScriptStep(ScriptCommand.Key, argument, number));
                    else problems.Add($"line {number}: unknown key '{argument}'");
                    break;
                case "type": steps.Add(new ScriptStep(ScriptCommand.Type, argument, number)); break;
                case "wait":
                    if (float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0)
                        steps.Add(new ScriptStep(ScriptCommand.Wait, argument, number));
                    else problems.Add($"line {number}: 'wait' needs a number of seconds, not '{argument}'");
                    break;
                case "waitfor":
                    if (WaitFor(argument, number, out var step)) steps.Add(step);
                    else problems.Add($"line {number}: 'waitfor' needs a name and at most a number of seconds, not '{argument}'");
                    break;
                case "screenshot": steps.Add(new ScriptStep(ScriptCommand.Screenshot, argument, number)); break;
                case "quit": steps.Add(new ScriptStep(ScriptCommand.Quit, "", number)); break;
                default: problems.Add($"line {number}: unknown step '{word}'"); break;
            }
        }
        errors = problems;
        return steps;
    }

    private static bool WaitFor(string argument, int number, out ScriptStep step)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float seconds = DefaultWaitForSeconds;
        step = default;
        if (parts.Length > 2) return false;
        if (parts.Length == 2
            && !(float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0)) return false;
        step = new ScriptStep(ScriptCommand.WaitFor, parts[0], number, seconds);
        return true;
    }
}
