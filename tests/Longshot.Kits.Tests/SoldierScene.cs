using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;

namespace Longshot.Kits.Tests;

/// <summary>
/// A flat 60 × 60 m yard with navigation, and helpers to place <see cref="TestSoldier"/>s, walls and a target
/// standing in for the player.
/// </summary>
public sealed class SoldierScene
{
    private readonly Template _soldier = TestSoldier.Create().AsTemplate();

    public SoldierScene()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        ground.AddComponent<BoxCollider>();
        ground.AddComponent<NavSurface>();
        ground.IsStatic = true;
    }

    public TestWorld T { get; } = new();

    /// <summary>A soldier standing at <paramref name="feet"/> facing <paramref name="yaw"/> degrees from +Z.</summary>
    public GameObject Soldier(Vector3 feet, float yaw = 0f)
    {
        var soldier = _soldier.Instantiate(feet, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
        T.Frames(1);
        return soldier;
    }

    /// <summary>A wall (an obstacle to walking and to sight) of <paramref name="size"/> standing on the ground.</summary>
    public GameObject Wall(Vector3 center, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = center;
        wall.Transform.LocalScale = size;
        wall.AddComponent<BoxCollider>();
        wall.AddComponent<NavObstacle>();
        wall.IsStatic = true;
        return wall;
    }

    /// <summary>Someone for soldiers to fight: tagged "Player", on the local player's layer, with a body.</summary>
    public GameObject Target(Vector3 feet)
    {
        var target = new GameObject("Player") { Tag = "Player", Layer = TestSoldier.PlayerLayer };
        target.Transform.Position = feet;
        var body = target.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 1f, 0f);
        body.Radius = 0.4f;
        body.Height = 1.8f;
        return target;
    }
}
