using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Game.Content.Sounds;

/// <summary>
/// Game sounds made in code, deterministic (every call gives the same samples). Each is made once per
/// process and kept on disk, and every call gives the same shared clip; clips are mono at 44.1 kHz except the
/// stereo loops (<see cref="AmbientWind"/>, <see cref="LobbyMusic"/>).
/// </summary>
public static class SoundBank
{
    public static AudioClip ButtonClick() => Cached("ButtonClick", InterfaceSounds.ButtonClick);

    public static AudioClip Gunshot(GunClass gun) => Cached($"Gunshot{gun}", name => GunshotSynth.Build(name, GunshotProfiles.For(gun)));

    public static AudioClip Reload() => Cached("Reload", Foley.Reload);

    public static AudioClip Impact(ImpactSurface surface) => Cached($"Impact{surface}", name => ImpactSynth.Build(name, ImpactProfiles.For(surface)));

    public static AudioClip Hurt() => Cached("Hurt", VoiceSynth.Hurt);

    public static AudioClip Death() => Cached("Death", VoiceSynth.Death);

    public static AudioClip Explosion() => Cached("Explosion", ExplosionSynth.Build);

    public static AudioClip C4Beep() => Cached("C4Beep", name => InterfaceSounds.C4Beep(name));

    public static AudioClip CoinPickup() => Cached("CoinPickup", InterfaceSounds.CoinPickup);

    public static AudioClip HeadshotSting() => Cached("HeadshotSting", InterfaceSounds.HeadshotSting);

    public static AudioClip WinJingle() => Cached("WinJingle", Jingles.Win);

    public static AudioClip LoseJingle() => Cached("LoseJingle", Jingles.Lose);

    /// <summary>A bugle call that opens a battle.</summary>
    public static AudioClip BattleStart() => Cached("BattleStart", Jingles.BattleStart);

    /// <summary>The pin and the whoosh of a thrown grenade.</summary>
    public static AudioClip GrenadeThrow() => Cached("GrenadeThrow", Foley.GrenadeThrow);

    /// <summary>A 12 s stereo wind bed that loops seamlessly.</summary>
    public static AudioClip AmbientWind() => Cached("AmbientWind", AmbientSynth.Wind);

    /// <summary>A 20 s stereo music loop for the menus that loops seamlessly.</summary>
    public static AudioClip LobbyMusic() => Cached("LobbyMusic", Sounds.LobbyMusic.Build);

    /// <summary>The clip <paramref name="make"/> synthesizes under <paramref name="name"/>, made once and kept in the content cache.</summary>
    public static AudioClip Cached(string name, Func<string, AudioClip> make) => CachedClips.Get(name, () => make(name));
}
