using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Battle.Explosives;

namespace Longshot.Game.Autoplay;

/// <summary>
/// The explosive barrels the bot can see, and which one is worth a bullet: a blast kills every soldier near it
/// where a rifle bullet may not, so the barrel beside the most soldiers, far enough away that the blast spares
/// the bot.
/// </summary>
public sealed class BotBarrels
{
    /// <summary>How close to a barrel a soldier must stand for the bot to count on the blast.</summary>
    public const float Reach = 10f;

    /// <summary>The bot keeps out of a barrel's blast.</summary>
    public const float SafeDistance = 17f;

    private readonly List<Collider> _barrels = new();
    private bool _found;

    /// <summary>The barrel to shoot now, or null.</summary>
    public Collider? Pick(Vector3 eye, float range)
    {
        if (!_found)
        {
            _found = true;
            foreach (var barrel in GameObject.FindGameObjectsWithTag(Content.Maps.SceneTags.Barrel))
            {
                if (barrel.GetComponent<BombHealth>() is not null && barrel.GetComponent<Collider>() is { } collider) _barrels.Add(collider);
            }
        }
        _barrels.RemoveAll(static b => !EngineObject.Exists(b));
        Collider? best = null;
        int bestCount = 0;
        foreach (var barrel in _barrels)
        {
            var centre = barrel.Bounds.Center;
            float distance = Vector3.Distance(eye, centre);
            if (distance < SafeDistance || distance > range) continue;
            int count = SoldiersNear(centre);
            if (count <= bestCount || !InSight(eye, barrel, centre, distance)) continue;
            best = barrel;
            bestCount = count;
        }
        return best;
    }

    private static int SoldiersNear(Vector3 point)
    {
        int count = 0;
        foreach (var enemy in EnemyRegistry.Current.Active)
        {
            if (!enemy.IsAIDead && Vector3.Distance(enemy.Transform.Position, point) <= Reach) count++;
        }
        return count;
    }

    private static bool InSight(Vector3 eye, Collider barrel, Vector3 centre, float distance) =>
        Physics.Raycast(eye, (centre - eye) / distance, out var hit, distance + 0.5f, Battle.Bullets.PlayerBulletScript.PlayerBulletMask,
            QueryTriggerInteraction.Ignore) && hit.Collider == barrel;
}
