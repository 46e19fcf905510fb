using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (a fraction of itself), a size delta and an anchored position. The anchored position is kept in
/// the object's Transform.LocalPosition too (the pivot's place relative to the parent's pivot), so moving or
/// scaling the transform, as tweens do, moves and scales the rectangle; when the parent changes size, the
/// layout pass moves the transform so the anchored position holds. Units are canvas units; y points up.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _syncedLocal;
    private Vector2 _syncedReference;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAnchorsKeepingPosition(value, _anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAnchorsKeepingPosition(_anchorMin, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            var anchored = AnchoredPosition;
            _pivot = value;
            AnchoredPosition = anchored;
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbTransformMove();
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            WritePosition();
        }
    }

    /// <summary>The size in canvas units before the transform's own scale.</summary>
    public Vector2 Size => CanvasRoot() is { } canvas
        ? canvas.CanvasSize
        : ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in this object's own space, relative to its pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle this one is laid out in: the parent's, or the canvas's for a canvas root.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The root canvas this element is drawn by, if any.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas is not null) found = canvas;
            }
            return found;
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        if (axis == 0) _sizeDelta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
    }

    /// <summary>Stretches over the whole parent with the given insets.</summary>
    public void StretchToParent(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Maps a point of this rectangle's space into canvas space (origin at the canvas's lower-left).</summary>
    public Vector2 LocalToCanvas(Vector2 local) => Vector2.Transform(local, CanvasMatrix());

    /// <summary>Maps a canvas-space point into this rectangle's space; false if the transform is degenerate.</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(CanvasMatrix(), out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    /// <summary>True when the canvas-space point lies inside this rectangle (rotation and scale included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        CanvasToLocal(canvasPoint, out var local) && Rect.Contains(local);

    /// <summary>The rectangle's corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = CanvasMatrix();
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The bounding box of the rectangle in canvas space.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>This rectangle's space to canvas space.</summary>
    public Matrix3x2 CanvasMatrix()
    {
        if (CanvasRoot() is { } canvas)
        {
            var size = canvas.CanvasSize;
            return Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.5f);
        }
        var local = LocalMatrix();
        var parent = ParentRect;
        return parent is null ? local : local * parent.CanvasMatrix();
    }

    /// <summary>This rectangle's space to its parent's space: scale, then rotation about z, then position.</summary>
    public Matrix3x2 LocalMatrix()
    {
        var t = Transform;
        var scale = t.LocalScale;
        var position = t.LocalPosition;
        float angle = Rotations.ToEuler(t.LocalRotation).Z * MathUtil.Deg2Rad;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (angle != 0f) m *= Matrix3x2.CreateRotation(angle);
        return m * Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    /// <summary>The canvas whose whole area this rectangle is, when it is a root canvas's own rectangle.</summary>
    private Canvas? CanvasRoot()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        return canvas is not null && (ParentRect is null || canvas.IsRoot) ? canvas : null;
    }

    private Vector2 ParentSize()
    {
        if (CanvasRoot() is { } canvas) return canvas.CanvasSize;
        return ParentRect?.Size ?? new Vector2(Screen.Width, Screen.Height);
    }

    private Vector2 ParentRectMin()
    {
        var parent = ParentRect;
        if (parent is null) return -ParentSize() * 0.5f;
        var r = parent.Rect;
        return new Vector2(r.X, r.Y);
    }

    internal override void OnAttached()
    {
        var local = Transform.LocalPosition;
        _syncedReference = AnchorReferencePoint();
        _syncedLocal = new Vector2(local.X, local.Y);
        _anchoredPosition = _syncedLocal - _syncedReference;
    }

    /// <summary>Moves the transform so the anchored position holds in the parent's current rectangle.</summary>
    internal void SyncPosition()
    {
        AbsorbTransformMove();
        WritePosition();
    }

    /// <summary>Takes a move made on the transform itself (a tween) into the anchored position.</summary>
    private void AbsorbTransformMove()
    {
        var local = Transform.LocalPosition;
        var now = new Vector2(local.X, local.Y);
        if (now == _syncedLocal) return;
        _anchoredPosition = now - _syncedReference;
        _syncedLocal = now;
    }

    private void WritePosition()
    {
        _syncedReference = AnchorReferencePoint();
        _syncedLocal = _syncedReference + _anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != _syncedLocal.X || local.Y != _syncedLocal.Y)
            Transform.LocalPosition = new Vector3(_syncedLocal.X, _syncedLocal.Y, local.Z);
    }

    private Vector2 AnchorReferencePoint()
    {
        var parentSize = ParentSize();
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return ParentRectMin() + parentSize * anchor;
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + _sizeDelta * _pivot;
    }

    private void SetAnchorsKeepingPosition(Vector2 min, Vector2 max)
    {
        var anchored = AnchoredPosition;
        _anchorMin = min;
        _anchorMax = max;
        AnchoredPosition = anchored;
    }
}
