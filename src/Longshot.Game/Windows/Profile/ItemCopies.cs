using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Windows.Profile;

/// <summary>The item views of a grid: copies of one template, made as the list they show grows and then kept.</summary>
public static class ItemCopies
{
    /// <summary>Adds copies of <paramref name="template"/> under <paramref name="parent"/> until <paramref name="items"/> holds <paramref name="count"/>.</summary>
    public static void Grow<T>(Template? template, Transform? parent, List<T> items, int count) where T : Component
    {
        if (template is null || parent is null) return;
        while (items.Count < count)
        {
            // Made on its own and then moved in, so it is awake before the caller fills it, even while the grid is being shown.
            var copy = template.Instantiate();
            if (copy.GetComponent<T>() is not { } item)
            {
                Log.Error($"{template} has no {typeof(T).Name}; the list under '{parent.GameObject.Name}' stays short.");
                EngineObject.Destroy(copy);
                return;
            }
            copy.Transform.SetParent(parent, worldPositionStays: false);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            items.Add(item);
        }
    }
}
