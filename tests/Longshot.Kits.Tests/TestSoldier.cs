using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;

namespace Longshot.Kits.Tests;

/// <summary>
/// A soldier made of the kits' own parts and nothing else: the AI kit's brain, sight, health, aim and animator and
/// a ragdoll on the root, eleven bones of plain boxes, spheres and capsules with their body parts, the hand and
/// foot points, and a rifle-sized gun held at the chest. About 1.8 m tall, feet at the origin, facing +Z.
/// </summary>
public static class TestSoldier
{
    public const int BodyPartLayer = 10;
    public const int SoldierLayer = 25;
    public const int PlayerLayer = 30;

    /// <summary>What a soldier's eyes are stopped by or see: everything but soldiers and their body parts.</summary>
    public const int SightMask = ~((1 << BodyPartLayer) | (1 << SoldierLayer));

    /// <summary>What a soldier hides behind: the same, without the player.</summary>
    public const int CoverMask = SightMask & ~(1 << PlayerLayer);

    public static ObjectBuilder Create(string name = "Soldier") =>
        Build.Object(name)
            .Layer(SoldierLayer)
            .With<NavAgent>(a =>
            {
                a.Speed = 1.4f;
                a.Radius = 0.4f;
                a.StoppingDistance = 0.25f;
                a.AngularSpeed = 400f;
                a.Acceleration = 10f;
            })
            .With<SoldierHealth>(h => h.Health = 10f)
            .With<SoldierSight>(s => s.SightMask = SightMask)
            .With<SoldierAim>()
            .With<SoldierAnimator>()
            .With<RagdollManager>()
            .With<SoldierBrain>(b =>
            {
                b.WalkSpeed = 1.4f;
                b.RunSpeed = 3.8f;
                b.CoverMask = CoverMask;
            })
            .Children(Pelvis());

    private static ObjectBuilder Pelvis() =>
        Bone(SoldierRigNames.Pelvis, new Vector3(0f, 0.98f, 0f), BodyPartKind.Spine)
            .With<BoxCollider>(c => { c.Center = new Vector3(0f, 0.01f, 0f); c.Size = new Vector3(0.34f, 0.24f, 0.22f); })
            .Children(
                Bone(SoldierRigNames.Chest, new Vector3(0f, 0.11f, 0f), BodyPartKind.Chest)
                    .With<BoxCollider>(c => { c.Center = new Vector3(0f, 0.2f, 0f); c.Size = new Vector3(0.4f, 0.42f, 0.26f); })
                    .Children(
                        Bone(SoldierRigNames.Head, new Vector3(0f, 0.44f, 0f), BodyPartKind.Head)
                            .With<SphereCollider>(c => { c.Center = new Vector3(0f, 0.15f, 0f); c.Radius = 0.13f; }),
                        Arm(left: true),
                        Arm(left: false),
                        Gun()),
                Leg(left: true),
                Leg(left: false));

    private static ObjectBuilder Arm(bool left) =>
        Bone(left ? SoldierRigNames.UpperArmLeft : SoldierRigNames.UpperArmRight, new Vector3(left ? -0.225f : 0.225f, 0.36f, 0f),
                left ? BodyPartKind.LeftShoulder : BodyPartKind.RightShoulder)
            .With<CapsuleCollider>(c => Limb(c, -0.145f, 0.065f, 0.37f))
            .Children(
                Bone(left ? SoldierRigNames.ForearmLeft : SoldierRigNames.ForearmRight, new Vector3(0f, -0.29f, 0f),
                        left ? BodyPartKind.LeftElbow : BodyPartKind.RightElbow)
                    .With<CapsuleCollider>(c => Limb(c, -0.15f, 0.055f, 0.37f))
                    .Children(Build.Object(left ? SoldierRigNames.HandLeft : SoldierRigNames.HandRight).At(0f, -0.28f, 0f)));

    private static ObjectBuilder Leg(bool left) =>
        Bone(left ? SoldierRigNames.ThighLeft : SoldierRigNames.ThighRight, new Vector3(left ? -0.1f : 0.1f, -0.06f, 0f),
                left ? BodyPartKind.LeftHip : BodyPartKind.RightHip)
            .With<CapsuleCollider>(c => Limb(c, -0.21f, 0.09f, 0.52f))
            .Children(
                Bone(left ? SoldierRigNames.ShinLeft : SoldierRigNames.ShinRight, new Vector3(0f, -0.44f, 0f),
                        left ? BodyPartKind.LeftKnee : BodyPartKind.RightKnee)
                    .With<CapsuleCollider>(c => Limb(c, -0.23f, 0.075f, 0.5f))
                    .Children(Build.Object(left ? SoldierRigNames.FootLeft : SoldierRigNames.FootRight).At(0f, -0.41f, 0f)));

    private static ObjectBuilder Bone(string name, Vector3 joint, BodyPartKind kind) =>
        Build.Object(name)
            .Layer(BodyPartLayer)
            .At(joint)
            .With<BodyPartCollider>(p => p.Kind = kind);

    private static void Limb(CapsuleCollider capsule, float centerY, float radius, float height)
    {
        capsule.Center = new Vector3(0f, centerY, 0f);
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = 1;
    }

    /// <summary>The gun at low ready in the chest's space, gripped at its origin, with its support and muzzle points.</summary>
    private static ObjectBuilder Gun()
    {
        var muzzle = new Vector3(0f, 0.04f, 0.63f);
        return Build.Object("Gun")
            .Layer(SoldierLayer)
            .At(0.07f, 0.03f, 0.27f)
            .Rotated(38f, -32f, 8f)
            .With<SoldierGun>((gun, obj) =>
            {
                gun.FireRate = 7f;
                gun.BurstPauseMin = 0.8f;
                gun.BurstPauseMax = 1.6f;
                gun.ReloadSeconds = 2.5f;
                gun.Inaccuracy = 1.4f;
                gun.BulletSpawnPoint = obj.Transform.Find("BulletSpawn");
                gun.FlashPoint = obj.Transform.Find("FlashPoint");
            })
            .Children(
                Build.Object(SoldierRigNames.GunGrip),
                Build.Object(SoldierRigNames.GunSupport).At(0f, 0f, 0.25f),
                Build.Object("BulletSpawn").At(muzzle),
                Build.Object("FlashPoint").At(muzzle + new Vector3(0f, 0f, 0.02f)));
    }
}
