using Longshot.Engine.Core;

namespace Longshot.Kits.TouchControls;

/// <summary>The current world's touch controls.</summary>
public static class TouchInput
{
    public static TouchControlRegistry Registry => World.Current.GetSystem<TouchControlRegistry>();

    public static TouchControl? Find(string name) => Registry.Find(name);

    public static T? Find<T>(string name) where T : TouchControl => Registry.Find<T>(name);

    public static float GetAxis(string axis) => Registry.GetAxis(axis);

    public static bool GetButton(string name) => Registry.GetButton(name);
}
