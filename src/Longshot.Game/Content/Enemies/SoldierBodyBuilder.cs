using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;
using Longshot.Game.Platform.Kits;
using P = Longshot.Game.Content.Enemies.SoldierProportions;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// The soldier's body as an object tree: eleven bones from the pelvis out, each with its mesh, its hit collider
/// on the body-part layer and its <see cref="BodyPartCollider"/>, the hand and foot points the animation reaches
/// for, and the gun held at the chest. Each bone draws simpler meshes as the soldier appears smaller.
/// </summary>
internal static class SoldierBodyBuilder
{
    public static ObjectBuilder Pelvis(SoldierAppearance look, ObjectBuilder gun)
    {
        return Bone(SoldierRigNames.Pelvis, P.Pelvis, body => body.Pelvis, look, BodyPartKind.Spine)
            .With<BoxCollider>(c => { c.Center = new Vector3(0f, 0.01f, 0f); c.Size = new Vector3(0.34f, 0.24f, 0.22f); })
            .Children(
                Bone(SoldierRigNames.Chest, P.Chest, body => body.Chest, look, BodyPartKind.Chest)
                    .With<BoxCollider>(c => { c.Center = new Vector3(0f, 0.2f, 0f); c.Size = new Vector3(0.4f, 0.42f, 0.26f); })
                    .Children(
                        Bone(SoldierRigNames.Head, P.Neck, body => body.Head, look, BodyPartKind.Head)
                            .With<SphereCollider>(c => { c.Center = new Vector3(0f, 0.15f, 0f); c.Radius = 0.13f; }),
                        Arm(look, left: true),
                        Arm(look, left: false),
                        gun),
                Leg(look, left: true),
                Leg(look, left: false));
    }

    private static ObjectBuilder Arm(SoldierAppearance look, bool left) =>
        Bone(left ? SoldierRigNames.UpperArmLeft : SoldierRigNames.UpperArmRight,
                left ? P.ShoulderLeft : P.ShoulderRight, body => body.UpperArm, look,
                left ? BodyPartKind.LeftShoulder : BodyPartKind.RightShoulder)
            .With<CapsuleCollider>(c => Limb(c, -0.145f, 0.065f, 0.37f))
            .Children(
                Bone(left ? SoldierRigNames.ForearmLeft : SoldierRigNames.ForearmRight, P.Elbow, body => body.Forearm, look,
                        left ? BodyPartKind.LeftElbow : BodyPartKind.RightElbow)
                    .With<CapsuleCollider>(c => Limb(c, -0.15f, 0.055f, 0.37f))
                    .Children(Build.Object(left ? SoldierRigNames.HandLeft : SoldierRigNames.HandRight).At(P.Hand)));

    private static ObjectBuilder Leg(SoldierAppearance look, bool left) =>
        Bone(left ? SoldierRigNames.ThighLeft : SoldierRigNames.ThighRight, left ? P.HipLeft : P.HipRight,
                body => body.Thigh, look, left ? BodyPartKind.LeftHip : BodyPartKind.RightHip)
            .With<CapsuleCollider>(c => Limb(c, -0.21f, 0.09f, 0.52f))
            .Children(
                Bone(left ? SoldierRigNames.ShinLeft : SoldierRigNames.ShinRight, P.Knee, body => body.Shin, look,
                        left ? BodyPartKind.LeftKnee : BodyPartKind.RightKnee)
                    .With<CapsuleCollider>(c => Limb(c, -0.23f, 0.075f, 0.5f))
                    .Children(Build.Object(left ? SoldierRigNames.FootLeft : SoldierRigNames.FootRight).At(P.Ankle)));

    private static ObjectBuilder Bone(string name, Vector3 joint, Func<SoldierMeshes, Mesh> part, SoldierAppearance look, BodyPartKind kind) =>
        Build.Object(name)
            .Layer(Layers.BodyPart)
            .At(joint)
            .With<MeshFilter>(f => f.Mesh = part(look.Body))
            .With<MeshRenderer>(r => r.SharedMaterial = look.Material)
            .With<MeshLevelsOfDetail>(levels =>
            {
                for (int i = 0; i < SoldierDetail.Distant.Count; i++)
                    levels.Add(SoldierDetail.Distant[i].BelowPixels, part(look.DistantBodies[i]));
            })
            .With<BodyPartCollider>(p => p.Kind = kind);

    private static void Limb(CapsuleCollider capsule, float centerY, float radius, float height)
    {
        capsule.Center = new Vector3(0f, centerY, 0f);
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = 1;
    }

    /// <summary>The gun model with its hand points, muzzle and flash point, and the soldier's gun on it.</summary>
    public static ObjectBuilder Gun(SoldierAppearance look, Action<SoldierGun, GameObject> configure) =>
        Build.Object("Gun")
            .Layer(Layers.Enemy)
            .At(P.GunAtRest)
            .Rotated(38f, -32f, 8f)
            .With<MeshFilter>(f => f.Mesh = look.Gun.Mesh)
            .With<MeshRenderer>(r => r.SharedMaterial = look.Material)
            .With<MeshLevelsOfDetail>(levels => levels.Add(SoldierDetail.Far.BelowPixels, look.Gun.Silhouette))
            .With<AudioSource>(a =>
            {
                a.SpatialBlend = 1f;
                a.MinDistance = 25f;
                a.MaxDistance = 300f;
            })
            .With(configure)
            .With<SoldierGunVolumes>()
            .With<AudioVolumeRunTimeManager>(m => m.isAIPlayerGunScript = true)
            .Children(
                Build.Object(SoldierRigNames.GunGrip),
                Build.Object(SoldierRigNames.GunSupport).At(look.Gun.Support),
                Build.Object("BulletSpawn").At(look.Gun.Muzzle),
                Build.Object("FlashPoint").At(look.Gun.Muzzle + new Vector3(0f, 0f, 0.02f)));
}
