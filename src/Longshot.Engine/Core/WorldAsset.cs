namespace Longshot.Engine.Core;

/// <summary>
/// An asset made once per world and shared by everything in it (a mesh every barrel uses, a material every
/// casing uses). The key holds only the recipe; the made asset lives in the current world.
/// </summary>
public sealed class WorldAsset<T>(Func<T> make) where T : class
{
    /// <summary>The current world's copy, made on first use.</summary>
    public T Value => World.Current.Services.Get<WorldAssetCache>().Get(this, make);
}
