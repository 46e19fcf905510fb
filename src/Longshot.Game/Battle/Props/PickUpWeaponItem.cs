using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Randomness;
using Longshot.Game.Core;
using Longshot.Game.Screens;

namespace Longshot.Game.Battle.Props;

/// <summary>
/// The weapon a dead enemy drops. Walking into it gives the player that weapon, unless the player is reloading;
/// left alone it goes back to the pool after three to five seconds.
/// </summary>
public sealed class PickUpWeaponItem : Behaviour
{
    public const float ShortestStay = 3f;
    public const float LongestStay = 5f;

    /// <summary>The weapon this pickup gives; looked up in the catalogue by <see cref="weaponName"/> when not set.</summary>
    public WeaponItem? targetWeaponItem;

    /// <summary>The catalogue name of the weapon, for templates made before the catalogue exists.</summary>
    public string weaponName = "";

    public AudioSource? audioSource;
    public AudioClip? pickUpClip;

    private readonly Action _returnToPool;

    public PickUpWeaponItem() => _returnToPool = ReturnToPool;

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void OnEnable()
    {
        targetWeaponItem ??= WeaponManager.Instance?.Find(weaponName);
        DelayedCall.DelayTimeCallBack(this, GameRandom.Range(ShortestStay, LongestStay), _returnToPool);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameManager.PlayerName)) return;
        if (GameManager.Instance?.IsPlayerReloadWeapon() ?? false) return;
        if (targetWeaponItem?.type is not { } type) return;
        if (audioSource is not null && pickUpClip is not null) audioSource.PlayOneShot(pickUpClip);
        Bus.TriggerEvent(EventStringEnum.OnPickUpWeaponItem, GameObject, type.DisplayName, targetWeaponItem.weaponIndex);
    }

    private void ReturnToPool()
    {
        if (GameManager.Instance is { } battle && EngineObject.Exists(GameObject)) battle.SpawnPool_DesSPawn(GameObject);
    }
}
