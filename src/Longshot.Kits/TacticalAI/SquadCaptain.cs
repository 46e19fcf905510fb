using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// On a soldier that leads a squad. While it is unaware, its formation followers keep their places in a wedge
/// behind it wherever it goes; once any one of the squad is alerted, the whole squad is, however far apart.
/// A follower that dies leaves the squad; when the captain dies the followers go their own ways.
/// </summary>
public sealed class SquadCaptain : Behaviour
{
    private readonly List<SoldierBrain> _followers = new();
    private readonly Action<SoldierBrain> _onAlerted;
    private readonly Action<SoldierBrain> _onFollowerDied;
    private SoldierBrain? _brain;

    public SquadCaptain()
    {
        _onAlerted = AlertSquad;
        _onFollowerDied = Release;
    }

    /// <summary>Metres between ranks of the wedge, and between a follower and the line the captain walks.</summary>
    public float Spacing { get; set; } = 3f;

    public IReadOnlyList<SoldierBrain> Followers => _followers;

    /// <summary>The captain's own brain, on the same object.</summary>
    public SoldierBrain? Brain => _brain ??= GetComponent<SoldierBrain>();

    /// <summary>Whether the followers keep formation now: the captain is here and unaware.</summary>
    public bool Leads => IsActiveAndEnabled && Brain is { State: SoldierState.Idle };

    /// <summary>Makes these soldiers the squad, in wedge order; the captain itself and repeats are left out.</summary>
    public void SetFollowers(IEnumerable<SoldierBrain> followers)
    {
        foreach (var follower in _followers.ToArray()) Release(follower);
        foreach (var follower in followers)
        {
            if (follower == Brain || follower.IsDead || _followers.Contains(follower)) continue;
            follower.Captain?.Release(follower);
            follower.Captain = this;
            follower.Alerted += _onAlerted;
            follower.Died += _onFollowerDied;
            _followers.Add(follower);
        }
    }

    /// <summary>
    /// Where <paramref name="follower"/> belongs: the first to the captain's right and one rank back, the
    /// second to its left, the next two a rank further, and so on.
    /// </summary>
    public Vector3 SlotOf(SoldierBrain follower)
    {
        int index = _followers.IndexOf(follower);
        if (index < 0) return follower.Transform.Position;
        float rank = index / 2 + 1;
        float side = index % 2 == 0 ? 1f : -1f;
        var offset = new Vector3(side * Spacing * rank, 0f, -Spacing * rank);
        return Transform.Position + Vector3.Transform(offset, Transform.Rotation);
    }

    protected override void Awake()
    {
        if (Brain is { } brain) brain.Alerted += _onAlerted;
    }

    protected override void OnDestroy()
    {
        if (Brain is { } brain) brain.Alerted -= _onAlerted;
        foreach (var follower in _followers.ToArray()) Release(follower);
    }

    private void AlertSquad(SoldierBrain alerted)
    {
        var threat = alerted.ThreatPosition;
        if (Brain is { } captain && captain != alerted) captain.Alert(threat);
        foreach (var follower in _followers.ToArray())
        {
            if (follower != alerted) follower.Alert(threat);
        }
    }

    private void Release(SoldierBrain follower)
    {
        if (!_followers.Remove(follower)) return;
        follower.Alerted -= _onAlerted;
        follower.Died -= _onFollowerDied;
        if (follower.Captain == this) follower.Captain = null;
    }
}
