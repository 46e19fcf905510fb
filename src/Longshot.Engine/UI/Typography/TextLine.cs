namespace Longshot.Engine.UI.Typography;

/// <summary>A laid-out line: its box in the rectangle and the runs it holds (a range of the result's runs).</summary>
public readonly record struct TextLine(float X, float Y, float Width, float Height, float Baseline, int FirstRun, int RunCount);
