namespace Longshot.Engine.Audio;

/// <summary>The two groups every voice is mixed through, each with a volume of its own: sound effects and music.</summary>
public enum AudioBus
{
    Effects = 0,
    Music = 1,
}
