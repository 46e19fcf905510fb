/*
 * Checks whom an explosion reaches and what it does to loose bodies. Blast builds an explosion
 * whose DamageStep is replaced by one that notes the root name of each target in _hurt, so the
 * tests read a list of names instead of health. The scene is made of plain boxes, and one frame
 * runs between building it and calling Explode. Cover, multiple damage and effects are switched on
 * the explosion before it goes off.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Kits.FirstPerson;
using Longshot.Tests;

namespace Longshot.Kits.Tests.FirstPerson;

public class ExplosionTests
{
    private readonly TestWorld _t = new();
    private readonly List<string> _hurt = new();

    [Fact]
    public void The_blast_hurts_each_object_tree_in_reach_once_and_passes_over_static_scenery_and_itself()
    {
        var blast = Blast(new Vector3(0f, 1f, 0f));
        var ownPart = Box("Own shell", new Vector3(0f, 1f, 0.3f), 0.2f);
        // Keeps its world position, so the shell lies well within reach and is passed over only
        // because it belongs to the blast.
        ownPart.Transform.SetParent(blast.Transform, worldPositionStays: true);
        var soldier = Soldier("Soldier", new Vector3(5f, 0f, 0f));
        // As near as the soldier but static, so it is being scenery, not distance, that spares it;
        // the crate at 30 is out of reach.
        Box("Wall", new Vector3(-5f, 1f, 0f)).IsStatic = true;
        Box("Far crate", new Vector3(30f, 1f, 0f));
        _t.Frames(1);

        blast.Explode();

        Assert.True(blast.HasExploded);
        Assert.Equal(new[] { "Soldier" }, _hurt);
        blast.AllowMultiDamage = true;
        _hurt.Clear();
        blast.Explode();
        // With multiple damage allowed each of the three body parts counts by itself, so the same
        // root name appears three times.
        Assert.Equal(soldier.Transform.Children.Count, _hurt.Count);
    }

    [Theory]
    // behind a wall as tall as he is: spared; the wall only hides his legs: hurt through the top ray;
    // nothing in the way: hurt; cover switched off: hurt behind the wall.
    [InlineData(2.5f, true, false)]
    [InlineData(0.6f, true, true)]
    [InlineData(0f, true, true)]
    [InlineData(2.5f, false, true)]
    public void With_cover_on_a_target_is_spared_only_when_neither_its_middle_nor_its_top_can_be_seen(
        float wallHeight, bool allowCover, bool hurt)
    {
        // From y 0.3 the line to the top of the highest part, 1.7 + 0.15 = 1.85, crosses the
        // wall's place halfway at about 1.08: over a wall of 0.6, but not over one of 2.5.
        var blast = Blast(new Vector3(0f, 0.3f, 0f));
        blast.AllowCover = allowCover;
        Soldier("Soldier", new Vector3(6f, 0f, 0f));
        if (wallHeight > 0f)
        {
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(3f, wallHeight * 0.5f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, wallHeight, 4f);
        }
        _t.Frames(1);

        blast.Explode();

        Assert.Equal(hurt, _hurt.Contains("Soldier"));
    }

    [Fact]
    public void Loose_bodies_are_thrown_away_and_up_harder_near_the_blast_and_effects_appear_where_it_went_off()
    {
        var blast = Blast(Vector3.Zero);
        int effects = 0;
        blast.Effects.Add(new Template("Fireball", () =>
        {
            effects++;
            return new GameObject("Fireball");
        }));
        // An empty entry in the list must be skipped without stopping the blast.
        blast.Effects.Add(null);
        var near = Crate("Near", new Vector3(3f, 0f, 0f));
        var far = Crate("Far", new Vector3(-10f, 0f, 0f));
        _t.Frames(1);

        blast.Explode();
        _t.Frames(2);

        Assert.Equal(1, effects);
        Assert.Equal(Vector3.Zero, GameObject.Find("Fireball")!.Transform.Position);
        // The crate's centre is level with the blast, so its upward speed comes from a lift added
        // to the push, not from the direction between the two.
        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f);
        Assert.True(far.Velocity.X < 0f);
        Assert.True(near.Velocity.Length() > far.Velocity.Length());
    }

    private Explosion Blast(Vector3 at)
    {
        var obj = new GameObject("Explosive");
        obj.Transform.Position = at;
        var blast = obj.AddComponent<Explosion>();
        blast.DamageStep = (_, target) => _hurt.Add(target.Transform.Root.Name);
        return blast;
    }

    private static GameObject Soldier(string name, Vector3 feet)
    {
        var root = new GameObject(name);
        root.Transform.Position = feet;
        // The parts are separate colliders under one root, which is what lets a single soldier be
        // found several times. They are placed in world space first, so parenting has to keep
        // their positions.
        foreach (float y in new[] { 0.5f, 1.2f, 1.7f }) Box("Part", feet + new Vector3(0f, y, 0f), 0.3f).Transform.SetParent(root.Transform, true);
        return root;
    }

    private static GameObject Box(string name, Vector3 at, float size = 1f)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(size);
        return obj;
    }

    /// <summary>
    /// Gravity is off so that falling does not blur the upward throw, and equal masses make the
    /// speeds comparable.
    /// </summary>
    private static Rigidbody Crate(string name, Vector3 at)
    {
        var crate = Box(name, at);
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 20f;
        body.UseGravity = false;
        return body;
    }
}
