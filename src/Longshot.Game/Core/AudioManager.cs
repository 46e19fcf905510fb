using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Timing;

namespace Longshot.Game.Core;

/// <summary>
/// Plays the menu music and the short interface and battle sounds through two child sources, follows the
/// saved music and sound switches, and keeps one sound from stacking when several callers ask for it at once:
/// a repeat of the sound played last is dropped until the next clearing, which comes every half second.
/// The switches also set the volume of the mixer's music and effects buses, so every other source of the
/// world (ambient loops, weapons, impacts, pickups) follows the switch of its bus. Each scene that makes a
/// sound carries one manager.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string MusicSourceName = "AudioSource_Music";
    public const string SoundSourceName = "AudioSource_Sound";

    /// <summary>How often the memory of the sound played last is cleared.</summary>
    public const float RepeatClearSeconds = 0.5f;

    private static readonly string[] SoundNames = Enum.GetNames<SoundType>();
    private static readonly string[] MusicNames = Enum.GetNames<MusicType>();

    public static AudioManager? instance => World.Current.Services.Find<AudioManager>();

    /// <summary>
    /// The manager, for a caller that means to play through it: when the scene has none, that is said once per
    /// scene in the log and null is returned.
    /// </summary>
    public static AudioManager? Reached()
    {
        var manager = instance;
        if (manager is null) World.Current.Services.Get<MissingAudioManagerLog>().Report(World.Current.Scenes.ActiveScene.Name);
        return manager;
    }

    private readonly Dictionary<string, AudioClip> allAudioClip = new(StringComparer.Ordinal);
    private List<AudioClip> clipList = new();
    private AudioSource? _musicAudioSource;
    private AudioSource? _soundAudioSource;
    private bool _isSoundVolumeOn = true;
    private bool _isMusicVolumeOn = true;
    private AudioClip? _currnetAC;
    private float currentACTime;

    /// <summary>True until the clips under "Music/" were loaded.</summary>
    public bool isLoad { get; private set; } = true;

    /// <summary>Every clip by name.</summary>
    public IReadOnlyDictionary<string, AudioClip> AllAudioClip => allAudioClip;

    public IReadOnlyList<AudioClip> ClipList => clipList;

    public AudioSource? MusicSource => _musicAudioSource;

    public AudioSource? SoundSource => _soundAudioSource;

    /// <summary>The saved music switch as last applied; setting it applies the saved value (save first).</summary>
    public bool isMusicVolumeOn
    {
        get => _isMusicVolumeOn;
        set => MusicVolume();
    }

    /// <summary>The saved sound switch as last applied; setting it applies the saved value (save first).</summary>
    public bool isSoundVolumeOn
    {
        get => _isSoundVolumeOn;
        set => SoundVolume();
    }

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        LoadClips();
        _musicAudioSource = FindSource(MusicSourceName);
        _soundAudioSource = FindSource(SoundSourceName);
        if (_musicAudioSource is not null) _musicAudioSource.Bus = AudioBus.Music;
        MusicVolume();
        SoundVolume();
    }

    protected override void Update()
    {
        // Real frame time: a frozen game clock must not leave a sound blocked for as long as the pause lasts.
        currentACTime += Time.UnscaledDeltaTime;
        if (currentACTime < RepeatClearSeconds) return;
        _currnetAC = null;
        currentACTime = 0f;
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    /// <summary>Plays a one-shot sound unless sound is off or the same sound was played since the last clearing.</summary>
    public void PlayEffect(SoundType soundType)
    {
        var clip = ClipFor(ClipName(SoundNames, (int)soundType));
        var source = _soundAudioSource;
        if (clip is null || source is null) return;
        if (source.Volume == 0f) return;
        if (_currnetAC is not null && _currnetAC.Name == clip.Name) return;
        source.PlayOneShot(clip, source.Volume);
        _currnetAC = clip;
    }

    /// <summary>Starts a music track; a track that is already playing carries on undisturbed.</summary>
    public void PlayBackGroundMusic(MusicType musicType, bool loop)
    {
        var clip = ClipFor(ClipName(MusicNames, (int)musicType));
        var source = _musicAudioSource;
        if (clip is null || source is null) return;
        if (source.Clip == clip && source.IsPlaying) return;
        source.Mute = false;
        source.Clip = clip;
        source.Play();
        source.Loop = loop;
    }

    /// <summary>Silences and stops the music before a scene change.</summary>
    public void StopPlayGameingMusic()
    {
        if (_musicAudioSource is null) return;
        _musicAudioSource.Mute = true;
        _musicAudioSource.Stop();
        _musicAudioSource.Loop = false;
    }

    /// <summary>Mutes or unmutes the music without stopping it.</summary>
    public void JustMuteGamingMusic(bool isMute)
    {
        if (_musicAudioSource is not null) _musicAudioSource.Mute = isMute;
    }

    /// <summary>Applies the saved music switch to the music source and the music bus.</summary>
    public void MusicVolume()
    {
        _isMusicVolumeOn = ArchiveData.GetInstance().GetMusicIsOn();
        float volume = _isMusicVolumeOn ? 1f : 0f;
        if (_musicAudioSource is not null) _musicAudioSource.Volume = volume;
        Buses.SetBusVolume(AudioBus.Music, volume);
    }

    /// <summary>Applies the saved sound switch to the sound source and the effects bus.</summary>
    public void SoundVolume()
    {
        _isSoundVolumeOn = ArchiveData.GetInstance().GetSoundIsOn();
        float volume = _isSoundVolumeOn ? 1f : 0f;
        if (_soundAudioSource is not null) _soundAudioSource.Volume = volume;
        Buses.SetBusVolume(AudioBus.Effects, volume);
    }

    private AudioSystem Buses => GameObject.World.GetSystem<AudioSystem>();

    private void LoadClips()
    {
        if (!isLoad) return;
        clipList = ResourceManager.GetInstance().GetAllAudioClip<AudioClip>();
        foreach (var clip in clipList)
        {
            if (!allAudioClip.TryAdd(clip.Name, clip))
                Log.Error($"Two sound clips under Music/ are named '{clip.Name}'; the first one is used.");
        }
        isLoad = false;
    }

    private AudioClip? ClipFor(string name)
    {
        if (allAudioClip.TryGetValue(name, out var clip)) return clip;
        Log.Error($"Sound clip '{name}' is missing under Music/; nothing is played.");
        return null;
    }

    private AudioSource? FindSource(string childName)
    {
        var source = GameUtility.FindDeepChild<AudioSource>(Transform, childName);
        if (source is null) Log.Error($"'{GameObject.Name}' has no child '{childName}' with an audio source; its sounds stay silent.");
        return source;
    }

    // The values run from 0 without gaps, so a table made once names them and playing allocates nothing.
    private static string ClipName(string[] names, int value) =>
        (uint)value < (uint)names.Length ? names[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
