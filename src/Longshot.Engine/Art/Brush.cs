using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using SkiaSharp;
using Vector2 = System.Numerics.Vector2;

namespace Longshot.Engine.Art;

/// <summary>
/// What a shape is painted with: a colour or a gradient. A colour converts to a brush, so drawing calls take
/// either. Gradient points are in the canvas's coordinates at the time of drawing (after its transform).
/// </summary>
public readonly struct Brush
{
    private enum Kind
    {
        Solid,
        Linear,
        Radial,
    }

    private readonly Kind _kind;
    private readonly Vector2 _start;
    private readonly Vector2 _end;
    private readonly float _radius;
    private readonly Color[]? _colors;
    private readonly float[]? _stops;

    private Brush(Kind kind, Color color, Vector2 start, Vector2 end, float radius, Color[]? colors, float[]? stops)
    {
        _kind = kind;
        Color = color;
        _start = start;
        _end = end;
        _radius = radius;
        _colors = colors;
        _stops = stops;
    }

    /// <summary>The solid colour, or the first colour of a gradient.</summary>
    public Color Color { get; }

    public static Brush Solid(Color color) => new(Kind.Solid, color, default, default, 0f, null, null);

    public static Brush LinearGradient(Vector2 from, Vector2 to, Color start, Color end) =>
        LinearGradient(from, to, new[] { start, end });

    /// <summary>Colours spread from <paramref name="from"/> to <paramref name="to"/>; stops (0..1) default to even spacing.</summary>
    public static Brush LinearGradient(Vector2 from, Vector2 to, Color[] colors, float[]? stops = null) =>
        Gradient(Kind.Linear, from, to, 0f, colors, stops);

    public static Brush RadialGradient(Vector2 center, float radius, Color inner, Color outer) =>
        RadialGradient(center, radius, new[] { inner, outer });

    public static Brush RadialGradient(Vector2 center, float radius, Color[] colors, float[]? stops = null) =>
        Gradient(Kind.Radial, center, center, radius, colors, stops);

    public static implicit operator Brush(Color color) => Solid(color);

    private static Brush Gradient(Kind kind, Vector2 start, Vector2 end, float radius, Color[] colors, float[]? stops)
    {
        if (colors.Length == 0)
        {
            Log.Warning("Gradient without colours: painting nothing");
            return Solid(Color.Clear);
        }
        if (colors.Length == 1) return Solid(colors[0]);
        if (stops is not null && stops.Length != colors.Length)
        {
            Log.Warning($"Gradient has {colors.Length} colours but {stops.Length} stops: spacing them evenly");
            stops = null;
        }
        return new Brush(kind, colors[0], start, end, radius, (Color[])colors.Clone(), (float[]?)stops?.Clone());
    }

    /// <summary>The gradient's shader, or null for a solid colour.</summary>
    internal SKShader? CreateShader()
    {
        if (_kind == Kind.Solid || _colors is null) return null;
        var colors = Array.ConvertAll(_colors, c => c.ToSkia());
        return _kind == Kind.Linear
            ? SKShader.CreateLinearGradient(_start.ToSkia(), _end.ToSkia(), colors, _stops, SKShaderTileMode.Clamp)
            : SKShader.CreateRadialGradient(_start.ToSkia(), Math.Max(_radius, 0.001f), colors, _stops, SKShaderTileMode.Clamp);
    }
}
