using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Content.Battle;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Autoplay;

/// <summary>
/// When a grenade is worth throwing and where to throw it: two or more soldiers standing within a few metres of
/// each other, in throwing reach, and a throw whose arc (bounces and roll included, flown ahead of time) ends
/// among them when the fuse runs out, in the open and out of the blast's reach of the bot.
/// </summary>
public sealed class BotGrenades
{
    /// <summary>Soldiers this close to each other make a group worth a grenade.</summary>
    public const float GroupRadius = 4f;

    /// <summary>A soldier this close to where the grenade goes off, with nothing between, counts as caught.</summary>
    public const float CatchRadius = 5f;

    /// <summary>The bot throws no nearer than this to itself: the blast's reach and a margin.</summary>
    public const float SafeDistance = ExplosiveContent.GrenadeRadius + 4f;

    /// <summary>Soldiers further than this are out of throwing reach.</summary>
    public const float MaxReach = 70f;

    private const float MinPitch = -30f;
    private const float MaxPitch = 70f;
    private const float CoarsePitchStep = 5f;
    private const float FinePitchStep = 1f;
    private const float FlightStep = 1f / 30f;

    private readonly GrenadeFlight _flight = new();
    private readonly List<AIPlayer> _inReach = new();

    /// <summary>The direction to look in for the throw (the view's forward when the grenade leaves), or null when no throw is worth a grenade.</summary>
    public Vector3? Pick(Vector3 eye)
    {
        GatherInReach(eye);
        if (BestGroup(eye) is not { } centre) return null;
        var toward = centre - eye;
        toward.Y = 0f;
        if (toward.LengthSquared() < 1e-4f) return null;
        toward = Vector3.Normalize(toward);

        float bestPitch = Search(eye, toward, centre, MinPitch, MaxPitch, CoarsePitchStep);
        bestPitch = Search(eye, toward, centre, bestPitch - CoarsePitchStep, bestPitch + CoarsePitchStep, FinePitchStep);
        var forward = Forward(toward, bestPitch);
        var blast = BlastPoint(eye, forward);
        if (Vector3.Distance(eye, blast) < SafeDistance || Caught(blast) < 2) return null;
        return forward;
    }

    /// <summary>Where a grenade thrown from <paramref name="eye"/> toward <paramref name="forward"/> goes off.</summary>
    public Vector3 BlastPoint(Vector3 eye, Vector3 forward) =>
        _flight.PositionAfter(eye, GrenadeFlight.ThrowVelocity(forward, ExplosiveContent.GrenadeThrowSpeed, ExplosiveContent.GrenadeThrowLift),
            ExplosiveContent.GrenadeFuse, FlightStep);

    private void GatherInReach(Vector3 eye)
    {
        _inReach.Clear();
        foreach (var enemy in EnemyRegistry.Current.Active)
        {
            if (enemy.IsAIDead) continue;
            float distance = Vector3.Distance(eye, enemy.Transform.Position);
            if (distance >= SafeDistance && distance <= MaxReach) _inReach.Add(enemy);
        }
    }

    // The middle of the largest group (the nearest of equal ones), or null when nobody stands close to anybody.
    private Vector3? BestGroup(Vector3 eye)
    {
        Vector3? best = null;
        int bestCount = 1;
        float bestDistance = float.MaxValue;
        foreach (var enemy in _inReach)
        {
            var sum = Vector3.Zero;
            int count = 0;
            foreach (var other in _inReach)
            {
                if (Vector3.Distance(enemy.Transform.Position, other.Transform.Position) > GroupRadius) continue;
                sum += other.Transform.Position;
                count++;
            }
            var centre = sum / count;
            float distance = Vector3.Distance(eye, centre);
            if (count < bestCount || count == bestCount && (count == 1 || distance >= bestDistance)) continue;
            best = centre;
            bestCount = count;
            bestDistance = distance;
        }
        return best;
    }

    private float Search(Vector3 eye, Vector3 toward, Vector3 centre, float from, float to, float step)
    {
        float bestPitch = from;
        float bestMiss = float.MaxValue;
        for (float pitch = from; pitch <= to + 1e-3f; pitch += step)
        {
            float miss = Vector3.Distance(BlastPoint(eye, Forward(toward, pitch)), centre);
            if (miss >= bestMiss) continue;
            bestMiss = miss;
            bestPitch = pitch;
        }
        return bestPitch;
    }

    // Pitch in degrees above the horizon.
    private static Vector3 Forward(Vector3 toward, float pitch)
    {
        float radians = pitch * (MathF.PI / 180f);
        return toward * MathF.Cos(radians) + Vector3.UnitY * MathF.Sin(radians);
    }

    private int Caught(Vector3 blast)
    {
        int count = 0;
        foreach (var enemy in _inReach)
        {
            if (Vector3.Distance(blast, enemy.Transform.Position) <= CatchRadius && InTheOpen(blast, enemy)) count++;
        }
        return count;
    }

    // The blast reaches a soldier when a line from just above it to the soldier's middle meets him first.
    private static bool InTheOpen(Vector3 blast, AIPlayer enemy)
    {
        var from = blast + new Vector3(0f, 0.3f, 0f);
        var toward = enemy.Transform.Position + new Vector3(0f, 1f, 0f) - from;
        float distance = toward.Length();
        if (distance < 1e-3f) return true;
        if (!Physics.Raycast(from, toward / distance, out var hit, distance + 0.5f, Explosion.DefaultMask, QueryTriggerInteraction.Ignore))
            return true;
        return hit.Transform is { } struck && struck.Root == enemy.Transform.Root;
    }
}
