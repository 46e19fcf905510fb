namespace Longshot.Engine.Physics;

/// <summary>
/// Groups the bodies of one step into islands: bodies held together by joints, such as a ragdoll's limbs.
/// An island wakes as a whole and falls asleep as a whole, so a joint never drags a resting limb awake
/// because its neighbour has not quite stopped yet. Bodies are named by their index in the simulation's list.
/// </summary>
internal sealed class BodyIslands
{
    private int[] _parent = new int[64];
    private bool[] _awake = new bool[64];
    private bool[] _restless = new bool[64];

    /// <summary>Makes every one of <paramref name="count"/> bodies an island of its own.</summary>
    public void Reset(int count)
    {
        if (_parent.Length < count)
        {
            int size = Math.Max(count, _parent.Length * 2);
            _parent = new int[size];
            _awake = new bool[size];
            _restless = new bool[size];
        }
        for (int i = 0; i < count; i++) _parent[i] = i;
        Array.Clear(_awake, 0, count);
        Array.Clear(_restless, 0, count);
    }

    public void Join(int a, int b)
    {
        int rootA = Root(a);
        int rootB = Root(b);
        if (rootA != rootB) _parent[rootB] = rootA;
    }

    /// <summary>Marks the body's island as holding an awake body.</summary>
    public void MarkAwake(int body) => _awake[Root(body)] = true;

    public bool IsAwake(int body) => _awake[Root(body)];

    /// <summary>Marks the body's island as holding a body that is not ready to sleep.</summary>
    public void MarkRestless(int body) => _restless[Root(body)] = true;

    public bool IsRestless(int body) => _restless[Root(body)];

    private int Root(int body)
    {
        while (_parent[body] != body)
        {
            _parent[body] = _parent[_parent[body]];
            body = _parent[body];
        }
        return body;
    }
}
