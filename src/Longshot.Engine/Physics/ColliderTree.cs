using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Physics;

/// <summary>
/// A bounding-volume hierarchy over colliders that do not move, rebuilt whenever one of them is added, moved
/// or removed. Nodes are stored depth first, so a node's left child directly follows it.
/// </summary>
internal sealed class ColliderTree
{
    private const int LeafSize = 2;
    private const int MaxDepth = 64;

    private Node[] _nodes = new Node[8];
    private int _nodeCount;
    private Collider[] _items = Array.Empty<Collider>();
    private Vector3[] _centers = Array.Empty<Vector3>();

    public int Count { get; private set; }

    public void Build(List<Collider> colliders)
    {
        Count = colliders.Count;
        if (_items.Length < Count)
        {
            _items = new Collider[Math.Max(Count, _items.Length * 2)];
            _centers = new Vector3[_items.Length];
        }
        for (int i = 0; i < Count; i++)
        {
            _items[i] = colliders[i];
            _centers[i] = colliders[i].Shape.Bounds.Center;
        }
        Array.Clear(_items, Count, _items.Length - Count);
        _nodeCount = 0;
        if (Count > 0) BuildNode(0, Count, 0);
    }

    /// <summary>Visits every collider whose box (grown by <paramref name="inflate"/>) the ray passes within range.</summary>
    public void Cast<T>(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref T visitor)
        where T : struct, ICastVisitor
    {
        if (_nodeCount == 0) return;
        var inverse = SafeInverse(direction);
        var grow = new Vector3(inflate);
        Span<int> stack = stackalloc int[MaxDepth * 2];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref _nodes[index];
            if (!SlabHit(node.Min - grow, node.Max + grow, origin, inverse, maxDistance)) continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++) visitor.Visit(_items[i], ref maxDistance);
                continue;
            }
            if (top + 2 > stack.Length) continue;
            int left = index + 1;
            // Visit the child on the ray's side of the split first so a close hit prunes the other.
            if (direction[node.Axis] >= 0f)
            {
                stack[top++] = node.Right;
                stack[top++] = left;
            }
            else
            {
                stack[top++] = left;
                stack[top++] = node.Right;
            }
        }
    }

    /// <summary>Adds every collider whose box overlaps <paramref name="box"/>.</summary>
    public void Overlap(in Bounds box, List<Collider> results)
    {
        if (_nodeCount == 0) return;
        var min = box.Min;
        var max = box.Max;
        Span<int> stack = stackalloc int[MaxDepth * 2];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref _nodes[index];
            if (!BoxesOverlap(node.Min, node.Max, min, max)) continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    ref readonly var bounds = ref _items[i].Shape.Bounds;
                    if (BoxesOverlap(bounds.Min, bounds.Max, min, max)) results.Add(_items[i]);
                }
                continue;
            }
            if (top + 2 > stack.Length) continue;
            stack[top++] = node.Right;
            stack[top++] = index + 1;
        }
    }

    public static bool BoxesOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y
        && minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    /// <summary>Whether the ray from <paramref name="origin"/> meets the box before <paramref name="maxDistance"/>.</summary>
    public static bool SlabHit(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }

    /// <summary>1 / direction per axis, with zero components nudged so the slab test never divides 0 by 0.</summary>
    public static Vector3 SafeInverse(Vector3 direction)
    {
        static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-12f ? (d < 0f ? -1e-12f : 1e-12f) : d);
        return new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
    }

    private int BuildNode(int start, int count, int depth)
    {
        int index = _nodeCount++;
        if (index >= _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);

        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var centerMin = min;
        var centerMax = max;
        for (int i = start; i < start + count; i++)
        {
            ref readonly var bounds = ref _items[i].Shape.Bounds;
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
            centerMin = Vector3.Min(centerMin, _centers[i]);
            centerMax = Vector3.Max(centerMax, _centers[i]);
        }

        if (count <= LeafSize || depth >= MaxDepth - 1)
        {
            _nodes[index] = new Node { Min = min, Max = max, Start = start, Count = count };
            return index;
        }

        var spread = centerMax - centerMin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        int half = count / 2;
        SelectByCenter(start, start + count - 1, start + half, axis);
        BuildNode(start, half, depth + 1);
        int right = BuildNode(start + half, count - half, depth + 1);
        _nodes[index] = new Node { Min = min, Max = max, Right = right, Axis = axis };
        return index;
    }

    // Quickselect: afterwards the item at `nth` has the median centre on `axis`, smaller ones before it.
    private void SelectByCenter(int low, int high, int nth, int axis)
    {
        while (low < high)
        {
            float pivot = _centers[(low + high) >> 1][axis];
            int i = low;
            int j = high;
            while (i <= j)
            {
                while (_centers[i][axis] < pivot) i++;
                while (_centers[j][axis] > pivot) j--;
                if (i > j) break;
                (_items[i], _items[j]) = (_items[j], _items[i]);
                (_centers[i], _centers[j]) = (_centers[j], _centers[i]);
                i++;
                j--;
            }
            if (nth <= j) high = j;
            else if (nth >= i) low = i;
            else return;
        }
    }

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Start;
        public int Count;
        public int Right;
        public int Axis;
    }
}
