using Longshot.Game.Platform;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Battle.Explosives;

/// <summary>The blast of an explosive barrel: the kit's explosion with the barrel's damage, its sound, and the barrel gone.</summary>
public sealed class BombExplosion : Explosion
{
    public BombExplosion() => DamageStep = BlastDamage.Barrel.Step;

    /// <summary>Sets the barrel off; a barrel goes off once, however many hits had primed it.</summary>
    public void DoBoom()
    {
        if (HasExploded) return;
        Explode();
        BattleShell.Current.PlayEffect(ExplosiveSounds.Explosion);
        Destroy(GameObject);
    }
}
