using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Effects;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Weapons;

/// <summary>
/// A dropped weapon waiting on the ground: the weapon lying on its side, turning slowly and bobbing above a
/// soft glow, inside a trigger the player walks into. The root stands about 0.7 m above the ground.
/// </summary>
internal static class PickupBuilder
{
    public const float TriggerRadius = 0.9f;
    public const float HeightAboveGround = 0.7f;

    private static readonly WorldAsset<Material> Glow = new(() => new Material(EffectMaterials.Current.Soft)
    {
        Name = "Pickup glow",
        Color = new Color(1f, 0.85f, 0.35f, 0.55f),
    });

    public static GameObject Create(string weaponName, WeaponModel model)
    {
        var root = new GameObject($"PickUp {weaponName}") { Layer = Layers.Pickup };
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        trigger.Center = new Vector3(0f, -0.3f, 0f);
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = EffectSounds.Reload;
        audio.SpatialBlend = 1f;

        var glow = new GameObject("Glow", root.Transform) { Layer = Layers.Pickup };
        glow.Transform.LocalPosition = new Vector3(0f, -HeightAboveGround + 0.02f, 0f);
        glow.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        glow.Transform.LocalScale = new Vector3(1.4f);
        glow.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Shared(PrimitiveType.Quad);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.SharedMaterial = Glow.Value;
        glowRenderer.CastShadows = false;

        var spin = new GameObject("Spin", root.Transform) { Layer = Layers.Pickup };
        spin.AddComponent<Spinner>();
        var weapon = model.Parts.Create("Model", model.Muzzle, model.ShellPort, Layers.Pickup);
        weapon.Transform.SetParent(spin.Transform, worldPositionStays: false);
        // Lying on its left side, with its middle over the turning axis.
        var lying = Rotations.FromEuler(0f, 0f, 90f);
        weapon.Transform.LocalRotation = lying;
        weapon.Transform.LocalPosition = -Vector3.Transform(MiddleOf(weapon), lying);
        return root;
    }

    private static Vector3 MiddleOf(GameObject model)
    {
        var bounds = default(Bounds);
        bool any = false;
        foreach (var filter in model.GetComponentsInChildren<MeshFilter>())
        {
            if (filter.Mesh is not { } mesh) continue;
            if (any) bounds.Encapsulate(mesh.Bounds);
            else bounds = mesh.Bounds;
            any = true;
        }
        return bounds.Center;
    }
}
