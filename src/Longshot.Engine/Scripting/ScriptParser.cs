using System.Globalization;

namespace Longshot.Engine.Scripting;

/// <summary>
/// Reads a plain-text script, one step a line: <c>click NAME</c>, <c>key KEY</c>, <c>type TEXT</c>,
/// <c>wait SECONDS</c>, <c>screenshot FILE</c>, <c>quit</c>. Blank lines and lines starting with # are skipped.
/// </summary>
public static class ScriptParser
{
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
                case "click" or "key" or "type" or "screenshot" when argument.Length == 0:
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
                case "screenshot": steps.Add(new ScriptStep(ScriptCommand.Screenshot, argument, number)); break;
                case "quit": steps.Add(new ScriptStep(ScriptCommand.Quit, "", number)); break;
                default: problems.Add($"line {number}: unknown step '{word}'"); break;
            }
        }
        errors = problems;
        return steps;
    }
}
