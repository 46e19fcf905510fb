namespace Longshot.Engine.UI.Typography;

/// <summary>A slice of one run: a word part, a stretch of spaces, one full-width character or a newline.</summary>
internal readonly record struct TextSegment(int Run, int Start, int Length, TextSegmentKind Kind);
