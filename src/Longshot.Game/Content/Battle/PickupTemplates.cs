using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Battle.Props;

namespace Longshot.Game.Content.Battle;

/// <summary>The battle's behaviour on the weapons dead soldiers drop.</summary>
public static class PickupTemplates
{
    /// <summary>The object in the battle scene whose audio source plays the pickup sound (it outlives the pickup).</summary>
    public const string SoundObjectName = "PickupSound";

    /// <summary>
    /// Makes a freshly built pickup give <paramref name="weaponName"/>: its own sound is played by the scene's
    /// pickup source, since the pickup goes back to the pool the moment it is taken.
    /// </summary>
    public static void AddPickupBehaviour(GameObject pickup, string weaponName)
    {
        var item = pickup.AddComponent<PickUpWeaponItem>();
        item.weaponName = weaponName;
        item.pickUpClip = pickup.GetComponent<AudioSource>()?.Clip;
        item.audioSource = GameObject.Find(SoundObjectName)?.GetComponent<AudioSource>();
    }
}
