using Longshot.Engine.Core;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>Offers the shot and reload volumes of the AI kit's gun on the same object to the sound switches.</summary>
public sealed class SoldierGunVolumes : Component, IGunSoundVolumes
{
    private SoldierGun? _gun;

    public float BulletSoundVolume
    {
        get => Gun?.BulletSoundVolume ?? 0f;
        set
        {
            if (Gun is { } gun) gun.BulletSoundVolume = value;
        }
    }

    public float ReloadVolume
    {
        get => Gun?.ReloadVolume ?? 0f;
        set
        {
            if (Gun is { } gun) gun.ReloadVolume = value;
        }
    }

    private SoldierGun? Gun => _gun is { Destroyed: false } ? _gun : _gun = GetComponent<SoldierGun>();
}
