using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Weapons;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Content.Weapons;

public class WeaponModelsTests
{
    private readonly TestWorld _t = new();

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in WeaponNames.All) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_weapon_has_a_first_person_model_with_its_muzzle_in_front(string name)
    {
        var model = WeaponModels.Create(name)!;
        Assert.Equal(name, model.Name);
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            Assert.Equal(Layers.FirstPersonWeapon, r.GameObject.Layer);
            Assert.True(r.Mesh!.VertexCount > 0);
        });

        var muzzle = model.Transform.Find(WeaponModels.MuzzlePointName)!;
        var shell = model.Transform.Find(WeaponModels.ShellPointName)!;
        Assert.NotNull(shell);
        Assert.True(muzzle.LocalPosition.Z > 0f, $"{name}'s muzzle is behind its grip");
        // The muzzle is at the front of the model, nothing of it reaches further forward.
        float front = renderers.Max(r => r.Bounds.Max.Z);
        Assert.InRange(muzzle.Position.Z, front - 0.05f, front + 0.05f);
        Assert.Empty(model.GetComponentsInChildren<Collider>());
    }

    [Fact]
    public void Long_guns_are_longer_than_pistols_and_the_heavy_rifle_longest()
    {
        float Length(string name)
        {
            var model = WeaponModels.Create(name)!;
            var renderers = model.GetComponentsInChildren<MeshRenderer>();
            return renderers.Max(r => r.Bounds.Max.Z) - renderers.Min(r => r.Bounds.Min.Z);
        }

        Assert.InRange(Length(WeaponNames.M9), 0.15f, 0.3f);
        Assert.InRange(Length(WeaponNames.AK47), 0.8f, 1.3f);
        Assert.True(Length(WeaponNames.BarrettM82) > Length(WeaponNames.M24));
    }

    [Fact]
    public void Pickups_are_registered_for_every_weapon_and_handed_to_the_battle()
    {
        var seen = new List<string>();
        WeaponModels.Register(_t.World.Resources, (pickup, name) =>
        {
            seen.Add(name);
            pickup.AddComponent<PickupMarker>().WeaponName = name;
        });

        foreach (var name in WeaponNames.All)
        {
            var template = new ResourceManager().GetPickUpWeaponItem(name);
            Assert.NotNull(template);
            var pickup = template!.Instantiate(new Vector3(5f, 0.7f, 5f), Quaternion.Identity);
            Assert.Equal(name, pickup.GetComponent<PickupMarker>()!.WeaponName);
            Assert.Equal(Layers.Pickup, pickup.Layer);
            var trigger = pickup.GetComponent<SphereCollider>()!;
            Assert.True(trigger.IsTrigger);
            // The trigger reaches down to a player standing on the ground under it.
            Assert.True(trigger.Bounds.Min.Y < 0.1f);
            Assert.NotNull(pickup.GetComponent<Longshot.Engine.Audio.AudioSource>()!.Clip);
            Assert.NotEmpty(pickup.GetComponentsInChildren<MeshRenderer>());
        }
        Assert.Equal(WeaponNames.All, seen);
    }

    [Fact]
    public void A_pickup_turns_slowly_where_it_lies()
    {
        var pickup = WeaponModels.CreatePickup(WeaponNames.AK47)!;
        var spin = pickup.Transform.Find("Spin")!;
        _t.Frames(1);
        var before = spin.Rotation;
        _t.Seconds(1f);
        float turned = Longshot.Engine.Mathematics.Rotations.Angle(before, spin.Rotation);
        Assert.InRange(turned, 30f, 90f);
        Assert.InRange(spin.LocalPosition.Y, -0.06f, 0.06f);
    }

    [Fact]
    public void An_unknown_weapon_gives_no_model_and_says_so()
    {
        Assert.Null(WeaponModels.Create("Slingshot"));
        Assert.Null(WeaponModels.CreatePickup("Slingshot"));
        Assert.Contains(_t.Lines(LogLevel.Error), line => line.Contains("Slingshot"));
    }

    private sealed class PickupMarker : Component
    {
        public string WeaponName { get; set; } = "";
    }
}
