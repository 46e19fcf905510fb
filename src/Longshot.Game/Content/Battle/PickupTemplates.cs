using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.Battle.Props;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Battle;

/// <summary>
/// The weapons dead soldiers drop, one template per weapon name under "Game/PickUpWeapons/": a trigger the
/// player walks into, on the pickup layer, with the weapon's model lying in it.
/// </summary>
public static class PickupTemplates
{
    public const float TriggerRadius = 0.9f;

    /// <summary>The object in the battle scene whose audio source plays the pickup sound (it outlives the pickup).</summary>
    public const string SoundObjectName = "PickupSound";

    /// <summary>Registers a pickup for every name that has none yet; <paramref name="model"/> gives its look.</summary>
    public static void Register(ResourceCatalog catalog, IEnumerable<string> weaponNames, Func<string, GameObject?> model, AudioClip? sound)
    {
        foreach (var name in weaponNames)
        {
            var path = ResourcePaths.PickUpWeaponFolder + name;
            if (catalog.Contains(path)) continue;
            var weaponName = name;
            catalog.Register(path, new Template(name, () => Build(weaponName, model, sound)));
        }
    }

    private static GameObject Build(string weaponName, Func<string, GameObject?> model, AudioClip? sound)
    {
        var pickup = new GameObject(weaponName + " pickup") { Layer = Layers.Pickup };
        var trigger = pickup.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        var item = pickup.AddComponent<PickUpWeaponItem>();
        item.weaponName = weaponName;
        item.pickUpClip = sound;
        item.audioSource = GameObject.Find(SoundObjectName)?.GetComponent<AudioSource>();
        if (model(weaponName) is { } look) look.Transform.SetParent(pickup.Transform, worldPositionStays: false);
        return pickup;
    }
}
