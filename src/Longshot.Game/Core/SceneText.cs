namespace Longshot.Game.Core;

/// <summary>A text placed in a scene, found by its key.</summary>
public sealed class SceneText : LocalizedDescription
{
    public string key = "";
}
