using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A ribbon through a list of positions, turned to face the camera (a laser, a rope, an aiming guide). Width and
/// colour run from their start values at the first position to their end values at the last, by length along the
/// line. Positions are in world space, or in the object's space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : EffectRenderer
{
    public const int MaxPositions = 4096;

    private Vector3[] _positions = { Vector3.Zero, Vector3.UnitZ };
    private int _count = 2;
    private Vector3[] _worldPoints = new Vector3[3];
    private float[] _progress = new float[3];

    /// <summary>How many positions the line has (0 to <see cref="MaxPositions"/>); growing adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            int count = Math.Clamp(value, 0, MaxPositions);
            EnsureCapacity(count);
            for (int i = _count; i < count; i++) _positions[i] = Vector3.Zero;
            _count = count;
        }
    }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last position back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public Vector3 GetPosition(int index)
    {
        if ((uint)index < (uint)_count) return _positions[index];
        Log.Error($"LineRenderer on '{Name}' has no position {index} (it has {_count}).");
        return Vector3.Zero;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)_count) _positions[index] = position;
        else Log.Error($"LineRenderer on '{Name}' has no position {index} (it has {_count}).");
    }

    /// <summary>Replaces all positions (at most <see cref="MaxPositions"/> are kept).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length > MaxPositions) Log.Warning($"LineRenderer on '{Name}' keeps only {MaxPositions} of {positions.Length} positions.");
        int count = Math.Min(positions.Length, MaxPositions);
        EnsureCapacity(count);
        positions[..count].CopyTo(_positions);
        _count = count;
    }

    public override Bounds Bounds
    {
        get
        {
            int length = FillWorldPoints();
            float margin = 0.5f * MathF.Max(MathF.Abs(StartWidth), MathF.Abs(EndWidth));
            return BoundsMath.Enclose(_worldPoints.AsSpan(0, length), margin, Transform.Position);
        }
    }

    public override bool HasGeometry => _count >= 2;

    public override void WriteGeometry(Camera camera, GeometryBuffer buffer)
    {
        int length = FillWorldPoints();
        if (length < 2) return;
        float total = 0f;
        _progress[0] = 0f;
        for (int i = 1; i < length; i++)
        {
            total += Vector3.Distance(_worldPoints[i - 1], _worldPoints[i]);
            _progress[i] = total;
        }
        for (int i = 1; i < length; i++) _progress[i] = total > 1e-6f ? _progress[i] / total : (float)i / (length - 1);
        CameraFacingStrip.Write(buffer, camera, _worldPoints.AsSpan(0, length), _progress.AsSpan(0, length),
            StartWidth, EndWidth, StartColor, EndColor);
    }

    /// <summary>The positions in world space, with the first repeated at the end of a loop; returns how many.</summary>
    private int FillWorldPoints()
    {
        if (_count == 0) return 0;
        var matrix = Transform.LocalToWorldMatrix;
        for (int i = 0; i < _count; i++)
        {
            _worldPoints[i] = UseWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], matrix);
        }
        int length = _count;
        if (Loop && _count > 2) _worldPoints[length++] = _worldPoints[0];
        return length;
    }

    private void EnsureCapacity(int count)
    {
        if (count <= _positions.Length) return;
        int size = Math.Min(Math.Max(count, _positions.Length * 2), MaxPositions);
        Array.Resize(ref _positions, size);
        _worldPoints = new Vector3[size + 1];
        _progress = new float[size + 1];
    }
}
