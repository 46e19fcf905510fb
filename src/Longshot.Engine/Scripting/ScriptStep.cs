namespace Longshot.Engine.Scripting;

/// <summary>One line of a script: what to do and its argument.</summary>
public readonly record struct ScriptStep(ScriptCommand Command, string Argument, int LineNumber);

public enum ScriptCommand
{
    Click,
    Key,
    Type,
    Wait,
    Screenshot,
    Quit,
}
