using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A ribbon left behind by its moving object (a bullet's streak). Every frame, after LateUpdate, the object's
/// position is taken as a new point once it has moved <see cref="MinVertexDistance"/> from the last one; points
/// older than <see cref="Time"/> seconds of game time fall away. Width and colour run from their start values at
/// the object (age 0) to their end values at points <see cref="Time"/> old, so the tail thins and fades as it
/// ages. At most <see cref="Capacity"/> points are kept; the oldest go first.
/// <para>
/// The trail starts afresh, at its object's position, each time it is enabled.
/// </para>
/// </summary>
public sealed class TrailRenderer : EffectRenderer
{
    public const int MaxCapacity = 4096;

    private Vector3[] _points = new Vector3[128];
    private float[] _times = new float[128];
    private int _oldest;
    private int _count;
    private float _now;
    private Bounds _bounds;
    private float _time = 5f;

    // Ordered copies for writing the ribbon: the live head first, then points from newest to oldest.
    private Vector3[] _stripPoints = new Vector3[129];
    private float[] _stripProgress = new float[129];

    /// <summary>Seconds a point lives (0 or more).</summary>
    public float Time
    {
        get => _time;
        set => _time = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    /// <summary>How far the object must move before another point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>While false no new points are laid and the ribbon stops at its last point; old points still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The most points kept (2 to <see cref="MaxCapacity"/>); shrinking keeps the newest.</summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            int capacity = Math.Clamp(value, 2, MaxCapacity);
            if (capacity == _points.Length) return;
            var points = new Vector3[capacity];
            var times = new float[capacity];
            int keep = Math.Min(_count, capacity);
            for (int i = 0; i < keep; i++)
            {
                int source = (_oldest + _count - keep + i) % _points.Length;
                points[i] = _points[source];
                times[i] = _times[source];
            }
            _points = points;
            _times = times;
            _oldest = 0;
            _count = keep;
            _stripPoints = new Vector3[capacity + 1];
            _stripProgress = new float[capacity + 1];
        }
    }

    /// <summary>Points laid and not yet expired.</summary>
    public int PointCount => _count;

    /// <summary>A laid point, 0 being the oldest.</summary>
    public Vector3 GetPoint(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[(_oldest + index) % _points.Length];
    }

    /// <summary>Removes every point; the trail starts again from where its object is.</summary>
    public void Clear()
    {
        _oldest = 0;
        _count = 0;
        _bounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    public override Bounds Bounds => _bounds;

    public override bool HasGeometry => StripLength() >= 2;

    public override void WriteGeometry(Camera camera, GeometryBuffer buffer)
    {
        int length = FillStrip();
        CameraFacingStrip.Write(buffer, camera, _stripPoints.AsSpan(0, length), _stripProgress.AsSpan(0, length),
            StartWidth, EndWidth, StartColor, EndColor);
    }

    private protected override void Shown()
    {
        _now = GameObject.World.Clock.Time;
        Clear();
        Lay(Transform.Position);
    }

    internal override void Advance(float deltaTime, float unscaledDeltaTime, float time)
    {
        _now = time;
        while (_count > 0 && _now - _times[_oldest] >= _time)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }
        if (Emitting)
        {
            var position = Transform.Position;
            if (_count == 0 || Vector3.Distance(Newest, position) >= MinVertexDistance) Lay(position);
        }
        UpdateBounds();
    }

    private Vector3 Newest => _points[(_oldest + _count - 1) % _points.Length];

    private void Lay(Vector3 position)
    {
        if (_count == _points.Length)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }
        int slot = (_oldest + _count) % _points.Length;
        _points[slot] = position;
        _times[slot] = _now;
        _count++;
    }

    /// <summary>The object's live position leads the ribbon while emitting, unless a point was just laid there.</summary>
    private bool HasLiveHead => Emitting && _count > 0 && Newest != Transform.Position;

    private int StripLength() => _count + (HasLiveHead ? 1 : 0);

    private int FillStrip()
    {
        int n = 0;
        if (HasLiveHead)
        {
            _stripPoints[n] = Transform.Position;
            _stripProgress[n++] = 0f;
        }
        for (int i = _count - 1; i >= 0; i--)
        {
            int slot = (_oldest + i) % _points.Length;
            _stripPoints[n] = _points[slot];
            _stripProgress[n++] = _time > 0f ? MathUtil.Clamp01((_now - _times[slot]) / _time) : 1f;
        }
        return n;
    }

    private void UpdateBounds()
    {
        int length = FillStrip();
        float margin = 0.5f * MathF.Max(MathF.Abs(StartWidth), MathF.Abs(EndWidth));
        _bounds = BoundsMath.Enclose(_stripPoints.AsSpan(0, length), margin, Transform.Position);
    }
}
