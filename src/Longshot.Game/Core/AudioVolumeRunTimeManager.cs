using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Platform;

namespace Longshot.Game.Core;

/// <summary>
/// Makes the audio source on its object (an ambient loop, an enemy gun) follow the saved music or sound
/// switch, live, through "ON_VOLUME_CHANGED". On an enemy it also silences and restores the gun's own shot
/// and reload volumes.
/// </summary>
public sealed class AudioVolumeRunTimeManager : Behaviour
{
    /// <summary>Follow the music switch instead of the sound switch.</summary>
    public bool isMusic;

    /// <summary>The source's volume while its switch is on.</summary>
    public float _targetVolume = 1f;

    /// <summary>The object also carries the enemy gun, whose volumes follow the sound switch.</summary>
    public bool isAIPlayerGunScript;

    private AudioSource? _selfAudioSources;
    private IGunSoundVolumes? _gunScript;
    private float _bulletSoundVolumeEnter;
    private float _reloadVolumeEnter;
    private bool _gunVolumesKnown;
    private Action? _onVolumeChanged;

    protected override void OnEnable()
    {
        _selfAudioSources = GetComponent<AudioSource>();
        if (_selfAudioSources is not null) _selfAudioSources.Bus = isMusic ? AudioBus.Music : AudioBus.Effects;
        if (isAIPlayerGunScript) TakeGun();
        OnVolumeChanged();
        Bus.AddEventListener(EventStringEnum.OnVolumeChanged, _onVolumeChanged ??= OnVolumeChanged);
    }

    protected override void OnDisable()
    {
        if (_onVolumeChanged is not null) Bus.RemoveEventListener(EventStringEnum.OnVolumeChanged, _onVolumeChanged);
    }

    /// <summary>Applies the saved switches to the source and, on an enemy, to its gun.</summary>
    public void OnVolumeChanged()
    {
        if (_selfAudioSources is null) return;
        var archive = ArchiveData.GetInstance();
        bool musicOn = archive.GetMusicIsOn();
        bool soundOn = archive.GetSoundIsOn();
        if (_gunScript is not null)
        {
            _gunScript.ReloadVolume = soundOn ? _reloadVolumeEnter : 0f;
            _gunScript.BulletSoundVolume = soundOn ? _bulletSoundVolumeEnter : 0f;
        }
        _selfAudioSources.Volume = (isMusic ? musicOn : soundOn) ? _targetVolume : 0f;
    }

    private void TakeGun()
    {
        _gunScript = GetComponent<IGunSoundVolumes>();
        if (_gunScript is null)
        {
            Log.Warning($"'{GameObject.Name}' is marked as an enemy gun but has no gun volumes; only its source follows the switches.");
            return;
        }
        // The gun's own volumes are taken once: when sound is off they read 0 and would be lost on re-enable.
        if (_gunVolumesKnown) return;
        _bulletSoundVolumeEnter = _gunScript.BulletSoundVolume;
        _reloadVolumeEnter = _gunScript.ReloadVolume;
        _gunVolumesKnown = true;
    }

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;
}
