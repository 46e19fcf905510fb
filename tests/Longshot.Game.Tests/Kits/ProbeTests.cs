using System.Numerics;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Tests.Kits;

public class ProbeTests
{
    [Fact]
    public void Probe()
    {
        var s = new SoldierScene();
        var soldier = s.Soldier(Vector3.Zero);
        soldier.GetComponent<SoldierAnimator>()!.Enabled = false;
        soldier.GetComponent<SoldierBrain>()!.Enabled = false;
        var manager = soldier.GetComponent<RagdollManager>()!;
        manager.StartRagdoll(new[] { manager.GetPart(BodyPartKind.Head)!.Index }, new Vector3(-10, 0, 0), Vector3.Zero);
        for (int i = 0; i < 40; i++)
        {
            s.T.Seconds(0.25f);
            var fast = manager.Parts.OrderByDescending(p => p.Body!.Velocity.Length()).First();
            foreach (var part in manager.Parts)
            {
                var j = part.GetComponent<Longshot.Engine.Physics.CharacterJoint>();
                if (j is null) continue;
                var err = Vector3.Distance(part.Transform.Position, j.ConnectedWorldAnchor);
                if (err > 0.01f) Console.WriteLine($"   joint {part.Kind} drift {err:0.000}");
            }
            Console.WriteLine($"{i * 0.25f:0.00} {manager.State} fastest {fast.Kind} {fast.Body!.Velocity.Length():0.000} sleeping {manager.Parts.Count(p => p.Body!.IsSleeping)} head {manager.GetPart(BodyPartKind.Head)!.Collider!.Bounds.Center}");
        }
    }
}
