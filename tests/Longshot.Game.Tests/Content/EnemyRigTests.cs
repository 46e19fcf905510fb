using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Enemies;
using Longshot.Game.Core;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Tests.Content;

/// <summary>
/// The game's soldiers as the kits see them: the kits' own tests use a soldier of their own, so here each enemy
/// variant shows that its bones, gun points and body parts are the rig the animator and the ragdoll expect.
/// </summary>
public sealed class EnemyRigTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above

    public void Dispose() => _services.Dispose();

    [Fact]
    public void Every_variant_raises_its_gun_to_the_aim_with_both_hands_and_falls_to_rest_on_the_ground()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        ground.AddComponent<BoxCollider>();
        ground.AddComponent<NavSurface>();
        var variants = EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var soldiers = variants.Select((variant, i) => _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + variant.Name)!
            .Instantiate(new Vector3(4f * i, 0f, 0f), Quaternion.Identity)).ToList();
        _t.Frames(1);

        foreach (var soldier in soldiers)
        {
            soldier.GetComponent<SoldierBrain>()!.Enabled = false;
            var animator = soldier.GetComponent<SoldierAnimator>()!;
            Assert.True(animator.HasRig, soldier.Name);
            animator.AimPoint = soldier.Transform.Position + new Vector3(0f, 1.4f, 40f);
            animator.IsAiming = true;
        }
        _t.Seconds(0.6f);

        foreach (var soldier in soldiers)
        {
            var gun = soldier.GetComponentInChildren<SoldierGun>()!;
            var toAim = Vector3.Normalize(soldier.GetComponent<SoldierAnimator>()!.AimPoint - gun.Muzzle.Position);
            Assert.True(Vector3.Dot(toAim, gun.Muzzle.Forward) > MathF.Cos(1f * MathF.PI / 180f), $"{soldier.Name} points its muzzle at the aim");
            Assert.True(Vector3.Distance(Find(gun.Transform, SoldierRigNames.GunGrip).Position,
                Find(soldier.Transform, SoldierRigNames.HandRight).Position) < 0.03f, $"{soldier.Name} holds the grip");
            Assert.True(Vector3.Distance(Find(gun.Transform, SoldierRigNames.GunSupport).Position,
                Find(soldier.Transform, SoldierRigNames.HandLeft).Position) < 0.03f, $"{soldier.Name} supports the gun");

            soldier.GetComponent<SoldierAnimator>()!.Enabled = false;
            var ragdoll = soldier.GetComponent<RagdollManager>()!;
            Assert.True(ragdoll.StartRagdoll(new[] { ragdoll.GetPart(BodyPartKind.Chest)!.Index }, new Vector3(0f, 0f, 10f), Vector3.Zero));
        }
        _t.Seconds(6f);

        foreach (var soldier in soldiers)
        {
            var ragdoll = soldier.GetComponent<RagdollManager>()!;
            Assert.Equal(RagdollState.Settled, ragdoll.State);
            Assert.InRange(ragdoll.GetPart(BodyPartKind.Head)!.Collider!.Bounds.Center.Y, 0f, 0.3f);
        }
        Assert.DoesNotContain(_t.Lines(LogLevel.Warning), l => l.Contains("missing bones"));
    }

    private static Transform Find(Transform root, string name) => GameUtility.FindDeepChild(root, name)!;
}
