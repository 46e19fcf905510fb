using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Platform;
using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Autoplay;

/// <summary>An enemy the bot keeps an eye on: the colliders of its head and chest, the points worth aiming at.</summary>
public sealed class BotTarget
{
    public BotTarget(AIPlayer enemy)
    {
        Enemy = enemy;
        foreach (var part in enemy.Transform.Root.GameObject.GetComponentsInChildren<IBodyPart>())
        {
            if (part is not Engine.Core.Component component) continue;
            var collider = component.GameObject.GetComponent<Collider>();
            if (collider is null) continue;
            if (part.Kind == BodyPartKind.Head) Head = collider;
            else if (part.Kind == BodyPartKind.Chest) Chest = collider;
            else Body ??= collider;
        }
        Chest ??= Body;
    }

    public AIPlayer Enemy { get; }

    public Collider? Head { get; }

    public Collider? Chest { get; }

    private Collider? Body { get; }

    public bool IsAlive => Engine.Core.EngineObject.Exists(Enemy) && Enemy.GameObject.ActiveInHierarchy && !Enemy.IsAIDead;

    /// <summary>Where the chest is, or the soldier's middle when it has no chest part.</summary>
    public Vector3 ChestPoint => Chest?.Bounds.Center ?? Enemy.Transform.Position + new Vector3(0f, 1.2f, 0f);

    public Vector3? HeadPoint => Head?.Bounds.Center;

    /// <summary>Whether a bullet from <paramref name="eye"/> toward <paramref name="point"/> would meet this soldier first.</summary>
    public bool CanBeHitAt(Vector3 eye, Vector3 point, float range)
    {
        var toPoint = point - eye;
        float distance = toPoint.Length();
        if (distance > range || distance < 1e-3f) return false;
        if (!Physics.Raycast(eye, toPoint / distance, out var hit, distance + 0.5f, Battle.Bullets.PlayerBulletScript.PlayerBulletMask,
                QueryTriggerInteraction.Ignore)) return false;
        return hit.GameObject is { } struck && struck.Transform.Root == Enemy.Transform.Root;
    }
}
