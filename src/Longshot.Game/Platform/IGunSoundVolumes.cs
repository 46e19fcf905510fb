namespace Longshot.Game.Platform;

/// <summary>
/// The volumes an enemy's gun plays its shots and reloads at. The enemy object carries a component that
/// offers them, so the sound switches can silence and restore the gun.
/// </summary>
public interface IGunSoundVolumes
{
    float BulletSoundVolume { get; set; }

    float ReloadVolume { get; set; }
}
