namespace Longshot.Engine.Scripting;

/// <summary>One line of a script: what to do, its argument and, for the waits, how many seconds at most.</summary>
public readonly record struct ScriptStep(ScriptCommand Command, string Argument, int LineNumber, float Seconds = 0f);

public enum ScriptCommand
{
    Click,
    Key,
    Type,
    Wait,
    WaitFor,
    Screenshot,
    Quit,
}
