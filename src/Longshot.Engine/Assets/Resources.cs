using Longshot.Engine.Core;

namespace Longshot.Engine.Assets;

/// <summary>Static access to the current world's resource catalogue.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => World.Current.Resources.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : class => World.Current.Resources.LoadAll<T>(folder);
}
