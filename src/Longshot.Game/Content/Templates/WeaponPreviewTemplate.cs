using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Weapons;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// A weapon as the shop's viewer shows it: the battle's first-person model turned side-on, centred on the
/// holder's origin and sized so that its longest side is the same for every weapon, so it turns in place.
/// </summary>
public static class WeaponPreviewTemplate
{
    /// <summary>The longest side of every model, in metres.</summary>
    public const float ShownLength = 1.3f;

    private static readonly Quaternion SideOn = Rotations.FromEuler(0f, -90f, 0f);

    /// <summary>Registers a preview under "UIWeapon/" + name for every weapon that has a model.</summary>
    public static void Register(ResourceCatalog catalog)
    {
        foreach (var name in WeaponNames.All)
        {
            if (WeaponModels.Has(name)) catalog.Register(ResourcePaths.UIWeaponFolder + name, Create(name));
        }
    }

    public static Template Create(string weaponName) => new($"UIWeapon {weaponName}", () =>
    {
        var holder = new GameObject(weaponName) { Layer = Layers.FirstPersonWeapon };
        var model = WeaponModels.Create(weaponName);
        if (model is null) return holder;
        var bounds = LocalBounds(model);
        float longest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        float scale = longest > 0f ? ShownLength / longest : 1f;
        model.Transform.SetParent(holder.Transform, worldPositionStays: false);
        model.Transform.LocalRotation = SideOn;
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -Vector3.Transform(bounds.Center * scale, SideOn);
        return holder;
    });

    // The model is made at the origin unrotated, so world bounds are its own.
    private static Bounds LocalBounds(GameObject model)
    {
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Length == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
        var min = renderers[0].Bounds.Min;
        var max = renderers[0].Bounds.Max;
        foreach (var renderer in renderers)
        {
            min = Vector3.Min(min, renderer.Bounds.Min);
            max = Vector3.Max(max, renderer.Bounds.Max);
        }
        return Bounds.FromMinMax(min, max);
    }
}
