using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// The triangles an image covers: the whole rectangle, or the part a fill leaves (a bar from one edge, or a
/// pie swept from an edge's middle around the centre). Positions are in the rectangle's space; texture
/// coordinates follow the picture's region, with (0,0) at its top-left.
/// </summary>
public static class ImageGeometry
{
    /// <summary>Appends triangles (three vertices each) to <paramref name="output"/>.</summary>
    public static void Build(Rect rect, Rect uvRegion, ImageType type, FillMethod method, FillOrigin origin,
        float amount, bool clockwise, List<UIVertex> output)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (type != ImageType.Filled)
        {
            Quad(rect, rect, uvRegion, output);
            return;
        }
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                var part = origin == FillOrigin.LeftOrBottom ? rect with { Width = w } : new Rect(rect.XMax - w, rect.Y, w, rect.Height);
                Quad(part, rect, uvRegion, output);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                var part = origin == FillOrigin.LeftOrBottom ? rect with { Height = h } : new Rect(rect.X, rect.YMax - h, rect.Width, h);
                Quad(part, rect, uvRegion, output);
                break;
            }
            default:
                Radial(rect, uvRegion, origin, amount, clockwise, output);
                break;
        }
    }

    /// <summary>
    /// Nine quads: the corners at the border's size (shrunk if the rectangle is too small), the edges stretched
    /// one way and the middle both ways. <paramref name="border"/> is left, bottom, right, top in pixels.
    /// </summary>
    public static void BuildSliced(Rect rect, Rect uvRegion, Vector4 border, Vector2 pictureSize, List<UIVertex> output)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || pictureSize.X <= 0f || pictureSize.Y <= 0f) return;
        float shrinkX = MathF.Min(1f, rect.Width / MathF.Max(1e-3f, border.X + border.Z));
        float shrinkY = MathF.Min(1f, rect.Height / MathF.Max(1e-3f, border.Y + border.W));
        Span<float> xs = stackalloc float[] { rect.X, rect.X + border.X * shrinkX, rect.XMax - border.Z * shrinkX, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + border.Y * shrinkY, rect.YMax - border.W * shrinkY, rect.YMax };
        // Texture coordinates: u from the left, v from the top of the picture's region.
        Span<float> us = stackalloc float[] { 0f, border.X / pictureSize.X, 1f - border.Z / pictureSize.X, 1f };
        Span<float> vs = stackalloc float[] { 1f, 1f - border.Y / pictureSize.Y, border.W / pictureSize.Y, 0f };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
                var a = SlicedVertex(xs[column], ys[row], us[column], vs[row], uvRegion);
                var b = SlicedVertex(xs[column], ys[row + 1], us[column], vs[row + 1], uvRegion);
                var c = SlicedVertex(xs[column + 1], ys[row + 1], us[column + 1], vs[row + 1], uvRegion);
                var d = SlicedVertex(xs[column + 1], ys[row], us[column + 1], vs[row], uvRegion);
                output.Add(a);
                output.Add(b);
                output.Add(c);
                output.Add(a);
                output.Add(c);
                output.Add(d);
            }
        }
    }

    private static UIVertex SlicedVertex(float x, float y, float u, float v, Rect uvRegion) =>
        new(new Vector2(x, y), new Vector2(uvRegion.X + u * uvRegion.Width, uvRegion.Y + v * uvRegion.Height));

    /// <summary>The rectangle shrunk (centred) to the picture's aspect ratio.</summary>
    public static Rect PreserveAspect(Rect rect, float pictureAspect)
    {
        if (pictureAspect <= 0f || rect.Height <= 0f) return rect;
        float rectAspect = rect.Width / rect.Height;
        if (rectAspect > pictureAspect)
        {
            float w = rect.Height * pictureAspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / pictureAspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    private static void Quad(Rect part, Rect whole, Rect uvRegion, List<UIVertex> output)
    {
        var a = Vertex(new Vector2(part.X, part.Y), whole, uvRegion);
        var b = Vertex(new Vector2(part.X, part.YMax), whole, uvRegion);
        var c = Vertex(new Vector2(part.XMax, part.YMax), whole, uvRegion);
        var d = Vertex(new Vector2(part.XMax, part.Y), whole, uvRegion);
        output.Add(a);
        output.Add(b);
        output.Add(c);
        output.Add(a);
        output.Add(c);
        output.Add(d);
    }

    private static void Radial(Rect rect, Rect uvRegion, FillOrigin origin, float amount, bool clockwise, List<UIVertex> output)
    {
        var center = rect.Center;
        // Angles are measured counter-clockwise from +x; the fill starts at the middle of its origin edge.
        float start = origin switch
        {
            FillOrigin.LeftOrBottom => -MathF.PI / 2f,
            FillOrigin.RightOrTopOrRadialRight => 0f,
            FillOrigin.RadialTop => MathF.PI / 2f,
            _ => MathF.PI,
        };
        float direction = clockwise ? -1f : 1f;
        float total = amount * MathF.Tau;
        float cornerAngle = MathF.Atan2(rect.Height / 2f, rect.Width / 2f);
        var centreVertex = Vertex(center, rect, uvRegion);

        // Walk the boundary from the start angle, one triangle per stretch between corners.
        var previous = EdgePoint(rect, start);
        float travelled = 0f;
        while (travelled < total)
        {
            float angle = start + direction * travelled;
            travelled += MathF.Min(DistanceToNextCorner(cornerAngle, angle, direction), total - travelled);
            var point = EdgePoint(rect, start + direction * travelled);
            output.Add(centreVertex);
            output.Add(Vertex(previous, rect, uvRegion));
            output.Add(Vertex(point, rect, uvRegion));
            previous = point;
        }
    }

    /// <summary>How far, in radians along <paramref name="direction"/>, the next corner lies (never zero).</summary>
    private static float DistanceToNextCorner(float cornerAngle, float angle, float direction)
    {
        float best = MathF.Tau;
        for (int i = 0; i < 4; i++)
        {
            float corner = i switch { 0 => cornerAngle, 1 => MathF.PI - cornerAngle, 2 => MathF.PI + cornerAngle, _ => MathF.Tau - cornerAngle };
            float delta = direction > 0 ? Wrap(corner - angle) : Wrap(angle - corner);
            if (delta > 1e-5f && delta < best) best = delta;
        }
        return best;
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, float angle)
    {
        var center = rect.Center;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float halfW = rect.Width / 2f;
        float halfH = rect.Height / 2f;
        float tx = MathF.Abs(direction.X) < 1e-9f ? float.MaxValue : halfW / MathF.Abs(direction.X);
        float ty = MathF.Abs(direction.Y) < 1e-9f ? float.MaxValue : halfH / MathF.Abs(direction.Y);
        return center + direction * MathF.Min(tx, ty);
    }

    private static UIVertex Vertex(Vector2 position, Rect whole, Rect uvRegion)
    {
        float u = (position.X - whole.X) / whole.Width;
        float v = (position.Y - whole.Y) / whole.Height;
        // Texture rows run top-down while the rectangle's y runs up.
        return new UIVertex(position, new Vector2(uvRegion.X + u * uvRegion.Width, uvRegion.Y + (1f - v) * uvRegion.Height));
    }
}
