namespace Longshot.Engine.Art;

/// <summary>Width, ends, corners and optional dashes of a stroked outline. A number converts to a plain stroke of that width.</summary>
public readonly record struct StrokeStyle(float Width, LineCap Cap = LineCap.Butt, LineJoin Join = LineJoin.Miter)
{
    public float MiterLimit { get; init; } = 4f;

    /// <summary>Alternating dash and gap lengths, or null for a solid line.</summary>
    public float[]? Dash { get; init; }

    public static StrokeStyle Rounded(float width) => new(width, LineCap.Round, LineJoin.Round);

    public static implicit operator StrokeStyle(float width) => new(width);
}
