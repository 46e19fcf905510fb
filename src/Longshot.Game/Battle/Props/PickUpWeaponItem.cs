using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Pooling;
using Longshot.Engine.Randomness;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Battle.Props;

/// <summary>
/// The weapon a dead enemy drops. Walking into it gives the player that weapon, unless the player is reloading;
/// left alone it goes back to the pool after three to five seconds.
/// </summary>
public sealed class PickUpWeaponItem : Behaviour, IPoolable
{
    public const float ShortestStay = 3f;
    public const float LongestStay = 5f;

    /// <summary>The weapon this pickup gives; looked up in the catalogue by <see cref="weaponName"/> when not set.</summary>
    public WeaponItem? targetWeaponItem;

    /// <summary>The catalogue name of the weapon, for templates made before the catalogue exists.</summary>
    public string weaponName = "";

    public AudioSource? audioSource;
    public AudioClip? pickUpClip;

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void OnEnable() => targetWeaponItem ??= WeaponManager.Instance?.Find(weaponName);

    /// <summary>Taken from the pool: it goes back by itself after a while unless it is picked up first.</summary>
    public void OnSpawned(SpawnPool pool) => pool.Despawn(Transform, GameRandom.Range(ShortestStay, LongestStay));

    public void OnDespawned(SpawnPool pool)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameManager.PlayerName)) return;
        if (GameManager.Instance?.IsPlayerReloadWeapon() ?? false) return;
        if (targetWeaponItem?.type is not { } type) return;
        if (audioSource is not null && pickUpClip is not null) audioSource.PlayOneShot(pickUpClip);
        Bus.TriggerEvent(EventStringEnum.OnPickUpWeaponItem, GameObject, type.DisplayName, targetWeaponItem.weaponIndex);
    }
}
