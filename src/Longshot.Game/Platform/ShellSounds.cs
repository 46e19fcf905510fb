namespace Longshot.Game.Platform;

/// <summary>The names of the sound manager's one-shot sounds the battle plays.</summary>
public static class ShellSounds
{
    public const string LetUsGo = "Let_Us_Go";
    public const string FireInTheHole = "Sound_FireInTheHole";
}
