using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Game.Content.Sounds;

/// <summary>
/// Game sounds made in code, deterministic (every call gives the same samples). Each call builds a new
/// clip, so a game makes each once and keeps it; clips are mono at 44.1 kHz except the stereo loops
/// (<see cref="AmbientWind"/>, <see cref="LobbyMusic"/>).
/// </summary>
public static class SoundBank
{
    public static AudioClip ButtonClick() => InterfaceSounds.ButtonClick("ButtonClick");

    public static AudioClip Gunshot(GunClass gun) => GunshotSynth.Build($"Gunshot{gun}", GunshotProfiles.For(gun));

    public static AudioClip Reload() => Foley.Reload("Reload");

    public static AudioClip Impact(ImpactSurface surface) => ImpactSynth.Build($"Impact{surface}", ImpactProfiles.For(surface));

    public static AudioClip Hurt() => VoiceSynth.Hurt("Hurt");

    public static AudioClip Death() => VoiceSynth.Death("Death");

    public static AudioClip Explosion() => ExplosionSynth.Build("Explosion");

    public static AudioClip C4Beep() => InterfaceSounds.C4Beep("C4Beep");

    public static AudioClip CoinPickup() => InterfaceSounds.CoinPickup("CoinPickup");

    public static AudioClip HeadshotSting() => InterfaceSounds.HeadshotSting("HeadshotSting");

    public static AudioClip WinJingle() => Jingles.Win("WinJingle");

    public static AudioClip LoseJingle() => Jingles.Lose("LoseJingle");

    /// <summary>A bugle call that opens a battle.</summary>
    public static AudioClip BattleStart() => Jingles.BattleStart("BattleStart");

    /// <summary>The pin and the whoosh of a thrown grenade.</summary>
    public static AudioClip GrenadeThrow() => Foley.GrenadeThrow("GrenadeThrow");

    /// <summary>A 12 s stereo wind bed that loops seamlessly.</summary>
    public static AudioClip AmbientWind() => AmbientSynth.Wind("AmbientWind");

    /// <summary>A 20 s stereo music loop for the menus that loops seamlessly.</summary>
    public static AudioClip LobbyMusic() => Sounds.LobbyMusic.Build("LobbyMusic");
}
