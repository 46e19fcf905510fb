using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// The template's own values for the battle's enemy component, on the soldier's root: which weapon it drops,
/// its cries, the body part explosions push, and the object the AI kit drives.
/// </summary>
public sealed class EnemyProfile : Component
{
    public string VariantName { get; internal set; } = string.Empty;

    public string UsedWeaponName { get; internal set; } = string.Empty;

    public AudioClip? HurtClip { get; internal set; }

    public AudioClip? DeathClip { get; internal set; }

    /// <summary>The chest: where a blast shoves the body.</summary>
    public BodyPartCollider? GrenadeHitbox { get; internal set; }

    /// <summary>The object carrying the AI kit's health, aim, brain and gun (the soldier's root).</summary>
    public GameObject? Soldier { get; internal set; }
}
