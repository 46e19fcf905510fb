using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Platform;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Battle.Explosives;

/// <summary>
/// What a blast does to one target it reaches: a soldier takes the explosion hit (pushed along the explosive's
/// own forward axis), the player loses health and feels the shake, and a barrel is set off in turn. Grenades,
/// barrels and charges differ only in the player's damage, the shake and which of the two comes first.
/// </summary>
public sealed class BlastDamage
{
    /// <summary>What a blast takes from a barrel it reaches: enough to set it off, with the longer wait.</summary>
    public const int BarrelDamage = 10;

    /// <summary>How hard a blast shoves a barrel it sets off, along the explosive's forward axis.</summary>
    public const float BarrelPush = 4f;

    public static readonly BlastDamage Grenade = new(playerDamage: 7f, shake: 0.3f, shakeFirst: true);
    public static readonly BlastDamage Barrel = new(playerDamage: 7f, shake: 0.3f, shakeFirst: true);
    public static readonly BlastDamage C4 = new(playerDamage: 10f, shake: 0.5f, shakeFirst: false);

    private BlastDamage(float playerDamage, float shake, bool shakeFirst)
    {
        PlayerDamage = playerDamage;
        Shake = shake;
        ShakeFirst = shakeFirst;
        Step = Apply;
    }

    public float PlayerDamage { get; }

    public float Shake { get; }

    public bool ShakeFirst { get; }

    /// <summary>The step as the kit's explosion calls it, made once.</summary>
    public Action<Explosion, Collider> Step { get; }

    public void Apply(Explosion blast, Collider target)
    {
        var root = target.Transform.Root.GameObject;
        if (root.GetComponentInChildren<IAnimationSwitch>() is Component animation
            && animation.GameObject.GetComponent<AIPlayer>() is { } enemy)
        {
            bool wasDead = enemy.IsAIDead;
            enemy.ApplyDamageGrenade(blast.Forward);
            if (!wasDead && enemy.IsAIDead) BattleStatistics.Current.CountExplosionKill();
        }
        if (root.GetComponent<IPlayerDamageHandler>() is not null) HurtPlayer(root);
        target.GetComponent<IBombHealth>()?.Damage(blast.Forward * BarrelPush, BarrelDamage);
    }

    private void HurtPlayer(GameObject player)
    {
        var shake = player.GetComponent<ICameraShake>();
        if (ShakeFirst) shake?.Shake(Shake);
        GameManager.Instance?.DamagePlayerHealth(PlayerDamage);
        if (!ShakeFirst) shake?.Shake(Shake);
    }
}
