namespace Longshot.Game.Core;

/// <summary>The music tracks; each plays the clip under "Music/" that bears its name.</summary>
public enum MusicType
{
    Music_MainInterface = 0,
}
