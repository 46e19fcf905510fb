using Longshot.Engine.Mathematics;

namespace Longshot.Engine.UI.Typography;

/// <summary>
/// One run of text placed in its rectangle: X, Y is the top-left of the run's box (y grows downwards from
/// the rectangle's top), and the text is drawn on <see cref="Baseline"/>, shared by every run of the line.
/// </summary>
public readonly record struct PositionedRun(
    string Text,
    float X,
    float Y,
    float Width,
    float Height,
    float Baseline,
    float Size,
    Color Color,
    bool Bold,
    bool Italic,
    int Line);
