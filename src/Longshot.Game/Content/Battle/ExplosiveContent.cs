using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Battle.Explosives;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Content.Effects;
using Longshot.Game.Content.Sounds;
using Longshot.Game.Content.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Weapons;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Content.Battle;

/// <summary>
/// The battle's explosives: the thrown grenade, the C4 charge and the blast they and the barrels share, and the
/// barrels' health and blast put onto the drums a map placed.
/// </summary>
public static class ExplosiveContent
{
    public const string ThrownGrenadePath = "Game/Grenade/Thrown";

    /// <summary>A grenade's reach: smaller than a drum of fuel's.</summary>
    public const float GrenadeRadius = 9f;

    // A hard throw and a long fuse: from a rooftop perch a grenade carries to the street below, some 60 m off.
    public const float GrenadeThrowSpeed = 22f;
    public const float GrenadeThrowLift = 2f;
    public const float GrenadeFuse = 4f;

    private const float GrenadeScale = 1.6f;

    public static void Register(ResourceCatalog catalog)
    {
        catalog.Register(EffectPaths.Blast, new Template("Blast", EffectTemplates.CreateBlast));
        catalog.Register(ThrownGrenadePath, new Template("Thrown grenade", BuildThrownGrenade));
        catalog.Register(ResourcePaths.C4Explosion, new Template("C4", BuildCharge));
    }

    public static Template? ThrownGrenade() => World.Current.Resources.Load<Template>(ThrownGrenadePath);

    /// <summary>Makes a map's drum explosive: its own root (a blast hurts each root once), its health and its blast.</summary>
    public static void ArmBarrel(GameObject barrel)
    {
        barrel.Transform.SetParent(null, worldPositionStays: true);
        var blast = barrel.AddComponent<BombExplosion>();
        BlastEffects.Use(blast, BlastEffect());
        barrel.AddComponent<BombHealth>();
    }

    private static Template? BlastEffect() => World.Current.Resources.Load<Template>(EffectPaths.Blast);

    private static GameObject BuildThrownGrenade()
    {
        var grenade = new GameObject("Thrown grenade") { Layer = Layers.Debris };
        var flight = grenade.AddComponent<Grenade>();
        flight.ThrowSpeed = GrenadeThrowSpeed;
        flight.ThrowLift = GrenadeThrowLift;
        flight.Fuse = GrenadeFuse;
        var blast = grenade.AddComponent<Explosion>();
        blast.Radius = GrenadeRadius;
        blast.AllowCover = true;
        blast.DamageStep = BlastDamage.Grenade.Step;
        BlastEffects.Use(blast, BlastEffect());
        grenade.AddComponent<GrenadeNumDeal>();
        if (WeaponModels.Create(WeaponNames.Grenade) is { } model)
        {
            model.Layer = Layers.Default;
            foreach (var part in model.GetComponentsInChildren<Transform>()) part.GameObject.Layer = Layers.Default;
            model.Transform.SetParent(grenade.Transform, worldPositionStays: false);
            model.Transform.LocalScale = new Vector3(GrenadeScale);
        }
        return grenade;
    }

    // A block of charge taped to a detonator with a red lamp, beeping until it goes off.
    private static GameObject BuildCharge()
    {
        var charge = new GameObject("C4");
        var beep = charge.AddComponent<AudioSource>();
        beep.Clip = SoundBank.C4Beep();
        beep.Loop = true;
        beep.PlayOnAwake = true;
        beep.SpatialBlend = 1f;
        beep.MinDistance = 2f;
        beep.MaxDistance = 40f;
        var blast = charge.AddComponent<C4Explosion>();
        BlastEffects.Use(blast, BlastEffect());
        Part(charge.Transform, "Block", new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.18f), new Color(0.62f, 0.58f, 0.42f));
        Part(charge.Transform, "Detonator", new Vector3(0.05f, 0.115f, 0f), new Vector3(0.1f, 0.03f, 0.08f), new Color(0.15f, 0.15f, 0.15f));
        Part(charge.Transform, "Lamp", new Vector3(0.08f, 0.14f, 0.02f), new Vector3(0.025f), new Color(1f, 0.1f, 0.05f)).Material.EmissionColor = new Color(1f, 0.1f, 0.05f);
        return charge;
    }

    private static MeshRenderer Part(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(name) { Color = color };
        return renderer;
    }
}
