using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using static Longshot.Engine.Tests.Physics.PhysicsScene;

namespace Longshot.Engine.Tests.Physics;

public class TriggerTests
{
    private readonly PhysicsScene _s = new();
    private readonly List<string> _events = new();

    private void Listen(GameObject obj) => obj.AddComponent<TriggerJournal>().Events = _events;

    private string[] Take()
    {
        var taken = _events.ToArray();
        _events.Clear();
        return taken;
    }

    [Fact]
    public void A_character_walking_through_a_trigger_enters_and_leaves_it_once_and_both_sides_hear()
    {
        _s.Floor();
        var pickup = _s.Box("pickup", new Vector3(3, 0.5f, 0), Vector3.One, trigger: true);
        var player = _s.Character(new Vector3(0, 0.05f, 0));
        Listen(pickup.GameObject);
        Listen(player.GameObject);

        for (int frame = 0; frame < 120; frame++)
        {
            player.Move(new Vector3(0.1f, -0.01f, 0));
            _s.T.Frames(1);
            if (frame == 30) Assert.Equal(new[] { "pickup entered by character", "character entered by pickup" }, Take());
        }

        Assert.Equal(new[] { "pickup left by character", "character left by pickup" }, Take());
        Assert.True(player.Transform.Position.X > 10f, "the trigger blocked the character");
    }

    [Fact]
    public void A_falling_body_passes_through_a_trigger_and_its_own_object_hears_for_a_child_collider()
    {
        _s.Floor();
        var zone = _s.Box("zone", new Vector3(0, 3, 0), new Vector3(4, 1, 4), trigger: true);
        var crate = new GameObject("crate");
        crate.Transform.Position = new Vector3(0, 6, 0);
        crate.AddComponent<Rigidbody>();
        var part = _s.Sphere("part", new Vector3(0, 6, 0), 0.3f);
        part.Transform.SetParent(crate.Transform);
        Listen(zone.GameObject);
        Listen(crate);

        _s.T.Seconds(2f);

        Assert.Equal(new[]
        {
            "zone entered by part", "crate entered by zone",
            "zone left by part", "crate left by zone",
        }, Take());
        Near(0.3f, part.Transform.Position.Y, 0.03f);
    }

    public static TheoryData<string, string[]> EndingCases => new()
    {
        // The pickup's object stays active, so its journal still hears.
        { "disable trigger", new[] { "pickup left by character", "character left by pickup" } },
        { "deactivate trigger object", new[] { "character left by pickup" } },
        { "destroy character", new[] { "pickup left by character" } },
        { "destroy trigger component", new[] { "pickup left by character", "character left by pickup" } },
    };

    [Theory]
    [MemberData(nameof(EndingCases))]
    public void An_overlap_ends_with_an_exit_when_either_side_is_disabled_or_destroyed(string ending, string[] expected)
    {
        var pickup = _s.Box("pickup", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var player = _s.Character(Vector3.Zero);
        Listen(pickup.GameObject);
        Listen(player.GameObject);
        _s.T.Frames(1);
        Assert.Equal(2, Take().Length);

        switch (ending)
        {
            case "disable trigger":
                pickup.Enabled = false;
                break;
            case "deactivate trigger object":
                pickup.GameObject.SetActive(false);
                break;
            case "destroy character":
                EngineObject.Destroy(player.GameObject);
                break;
            default:
                EngineObject.Destroy(pickup);
                break;
        }
        _s.T.Frames(2);

        // Inactive and destroyed objects hear nothing.
        Assert.Equal(expected, Take());
        Assert.Equal(0, _s.Physics.TriggerPairCount);
    }

    [Fact]
    public void Two_fixed_colliders_never_trigger_and_layers_that_ignore_each_other_do_not_either()
    {
        var zone = _s.Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
        _s.Box("wall", Vector3.Zero, Vector3.One);
        var player = _s.Character(new Vector3(0, -1, 0));
        player.GameObject.Layer = 12;
        Listen(zone.GameObject);
        _s.Physics.IgnoreLayerCollision(0, 12);

        _s.T.Frames(3);
        Assert.Empty(Take()); // the wall sits inside the trigger all along, and the character's layer is ignored

        _s.Physics.IgnoreLayerCollision(0, 12, false);
        _s.T.Frames(1);
        Assert.Equal(new[] { "zone entered by character" }, Take());
        Assert.Equal(1, _s.Physics.TriggerPairCount);
    }

    [Fact]
    public void A_trigger_moved_onto_a_body_at_rest_and_away_again_enters_and_leaves()
    {
        // A kinematic body left alone does not move, so only the trigger's move can find the overlap.
        var crate = _s.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        AddBody(crate).IsKinematic = true;
        var zone = _s.Box("zone", new Vector3(8, 1, 0), new Vector3(2, 2, 2), trigger: true);
        Listen(zone.GameObject);
        _s.T.Frames(3);
        Assert.Empty(Take());

        zone.Transform.Position = new Vector3(0, 1, 0);
        _s.T.Frames(1);
        Assert.Equal(new[] { "zone entered by crate" }, Take());

        _s.T.Frames(3);
        Assert.Empty(Take()); // nothing moves: the overlap stays without a second enter

        zone.Transform.Position = new Vector3(-8, 1, 0);
        _s.T.Frames(1);
        Assert.Equal(new[] { "zone left by crate" }, Take());
        Assert.Equal(0, _s.Physics.TriggerPairCount);
    }

    // Nothing moves in these: the overlap ends and comes back only through a setting.
    public static TheoryData<string> SettingCases => new() { "layer", "trigger flag", "ignored pair", "ignored layers" };

    [Theory]
    [MemberData(nameof(SettingCases))]
    public void Changing_a_setting_of_either_side_ends_and_restores_an_overlap_without_any_move(string setting)
    {
        var pickup = _s.Box("pickup", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var player = _s.Character(Vector3.Zero);
        _s.Physics.IgnoreLayerCollision(0, 12);
        Listen(pickup.GameObject);
        _s.T.Frames(1);
        Assert.Equal(new[] { "pickup entered by character" }, Take());

        void Apply(bool parted)
        {
            switch (setting)
            {
                case "layer":
                    player.GameObject.Layer = parted ? 12 : 0;
                    break;
                case "trigger flag":
                    pickup.IsTrigger = !parted;
                    break;
                case "ignored pair":
                    _s.Physics.IgnoreCollision(pickup, player, parted);
                    break;
                default:
                    _s.Physics.IgnoreLayerCollision(0, 0, parted);
                    break;
            }
        }

        Apply(parted: true);
        _s.T.Frames(2);
        Assert.Equal(new[] { "pickup left by character" }, Take());

        Apply(parted: false);
        _s.T.Frames(2);
        Assert.Equal(new[] { "pickup entered by character" }, Take());
        Assert.Equal(1, _s.Physics.TriggerPairCount);
    }

    private sealed class TriggerJournal : Behaviour
    {
        public List<string> Events { get; set; } = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"{Name} entered by {other.Name}");

        protected internal override void OnTriggerExit(Collider other) => Events.Add($"{Name} left by {other.Name}");
    }
}
