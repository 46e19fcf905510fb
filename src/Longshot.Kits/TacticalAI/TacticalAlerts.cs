using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// The soldiers of a world and the news that reaches them: a shot passing close by, a noise, a squad mate who
/// has spotted the enemy. Also keeps the hand-placed cover points and which spots soldiers are heading for.
/// </summary>
public sealed class TacticalAlerts : WorldSystem
{
    private readonly List<SoldierBrain> _soldiers = new();
    private readonly List<CoverPoint> _coverPoints = new();

    /// <summary>A shot passing within this many metres of a soldier alerts it.</summary>
    public float ShotHearingRadius { get; set; } = 5f;

    /// <summary>A soldier who notices the enemy alerts the soldiers this near.</summary>
    public float ShareRadius { get; set; } = 25f;

    /// <summary>The living soldiers.</summary>
    public IReadOnlyList<SoldierBrain> Soldiers => _soldiers;

    public IReadOnlyList<CoverPoint> CoverPoints => _coverPoints;

    /// <summary>A shot flew from <paramref name="from"/> to <paramref name="to"/>: soldiers near its line turn toward where it came from.</summary>
    public void ReportShot(Vector3 from, Vector3 to)
    {
        for (int i = _soldiers.Count - 1; i >= 0; i--)
        {
            var soldier = _soldiers[i];
            if (DistanceToSegment(soldier.ChestPosition, from, to) <= ShotHearingRadius) soldier.Alert(from);
        }
    }

    /// <summary>A noise at <paramref name="position"/>: soldiers within <paramref name="radius"/> turn toward it.</summary>
    public void ReportNoise(Vector3 position, float radius)
    {
        for (int i = _soldiers.Count - 1; i >= 0; i--)
        {
            var soldier = _soldiers[i];
            if (Vector3.Distance(soldier.Transform.Position, position) <= radius) soldier.Alert(position);
        }
    }

    /// <summary>Whether another soldier stands at or is heading for a spot within <paramref name="radius"/> of <paramref name="point"/>.</summary>
    public bool IsTaken(Vector3 point, float radius, SoldierBrain asking)
    {
        foreach (var soldier in _soldiers)
        {
            if (soldier == asking) continue;
            if (Flat(soldier.Transform.Position - point) < radius) return true;
            if (soldier.Destination is { } going && Flat(going - point) < radius) return true;
        }
        return false;
    }

    internal void ShareAlert(SoldierBrain from, Vector3 threat)
    {
        for (int i = _soldiers.Count - 1; i >= 0; i--)
        {
            var soldier = _soldiers[i];
            if (soldier == from || soldier.IsAlerted) continue;
            if (Vector3.Distance(soldier.Transform.Position, from.Transform.Position) <= ShareRadius) soldier.Alert(threat);
        }
    }

    internal void Register(SoldierBrain soldier)
    {
        if (!_soldiers.Contains(soldier)) _soldiers.Add(soldier);
    }

    internal void Unregister(SoldierBrain soldier) => _soldiers.Remove(soldier);

    internal void Register(CoverPoint point)
    {
        if (!_coverPoints.Contains(point)) _coverPoints.Add(point);
    }

    internal void Unregister(CoverPoint point) => _coverPoints.Remove(point);

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector3.Distance(point, a + ab * t);
    }
}
