namespace Longshot.Game.Core;

/// <summary>One tip of the loading screen.</summary>
public sealed class TipsMessage : LocalizedDescription
{
}
