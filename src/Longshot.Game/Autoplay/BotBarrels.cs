using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Battle.Explosives;

namespace Longshot.Game.Autoplay;

/// <summary>
/// The explosive barrels the bot can see, and which one is worth a bullet. A bullet at a soldier in sight does
/// as well as one at a barrel beside him and takes less turning, so a barrel is the better shot only when its
/// blast catches two or more soldiers, or one the bot cannot hit directly; it must stand far enough away that
/// the blast spares the bot, and not be bleached by a hit already (it is about to go off).
/// </summary>
public sealed class BotBarrels
{
    /// <summary>How close to a barrel a soldier must stand for the bot to count on the blast (the blast reaches 15 m).</summary>
    public const float Reach = 12f;

    /// <summary>The bot keeps out of a barrel's blast.</summary>
    public const float SafeDistance = 17f;

    private readonly List<Collider> _barrels = new();
    private bool _found;

    /// <summary>
    /// The barrel to shoot now, or null; <paramref name="inSight"/> tells whether the bot could shoot a soldier
    /// directly instead.
    /// </summary>
    public Collider? Pick(Vector3 eye, float range, Func<AIPlayer, bool> inSight)
    {
        FindBarrels();
        Collider? best = null;
        int bestCaught = 0;
        foreach (var barrel in _barrels)
        {
            var centre = barrel.Bounds.Center;
            float distance = Vector3.Distance(eye, centre);
            if (distance < SafeDistance || distance > range || IsPrimed(barrel)) continue;
            var (caught, hidden) = SoldiersNear(centre, inSight);
            if (caught <= bestCaught || caught < 2 && hidden == 0 || !InSight(eye, barrel, centre, distance)) continue;
            best = barrel;
            bestCaught = caught;
        }
        return best;
    }

    private void FindBarrels()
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
    }

    // A hit bleaches a barrel white; the bot has seen it hit and waits for the blast.
    private static bool IsPrimed(Collider barrel) =>
        barrel.GetComponent<MeshRenderer>()?.SharedMaterial?.Color is { } colour && colour == Color.White;

    private static (int Caught, int Hidden) SoldiersNear(Vector3 point, Func<AIPlayer, bool> inSight)
    {
        int caught = 0;
        int hidden = 0;
        foreach (var enemy in EnemyRegistry.Current.Active)
        {
            if (enemy.IsAIDead || Vector3.Distance(enemy.Transform.Position, point) > Reach) continue;
            caught++;
            if (!inSight(enemy)) hidden++;
        }
        return (caught, hidden);
    }

    private static bool InSight(Vector3 eye, Collider barrel, Vector3 centre, float distance) =>
        Physics.Raycast(eye, (centre - eye) / distance, out var hit, distance + 0.5f, Battle.Bullets.PlayerBulletScript.PlayerBulletMask,
            QueryTriggerInteraction.Ignore) && hit.Collider == barrel;
}
