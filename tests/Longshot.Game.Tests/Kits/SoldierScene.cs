using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Enemies;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Kits;

/// <summary>
/// A flat 60 × 60 m yard with navigation, the enemy templates registered, and helpers to place soldiers,
/// walls and a target standing in for the player. Soldiers follow the sound switches over the game's event
/// bus, so tests that use the yard run in the game services collection.
/// </summary>
public sealed class SoldierScene : IDisposable
{
    private readonly GameServices _services = new();

    public SoldierScene()
    {
        Variants = EnemyTemplates.Register(T.World.Resources);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        ground.AddComponent<BoxCollider>();
        ground.AddComponent<NavSurface>();
        ground.IsStatic = true;
    }

    public TestWorld T { get; } = new();

    public void Dispose() => _services.Dispose();

    public IReadOnlyList<EnemyVariant> Variants { get; }

    public Template Template(string name = "Enemy_Rifleman") =>
        T.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + name)!;

    /// <summary>A soldier standing at <paramref name="feet"/> facing <paramref name="yaw"/> degrees from +Z.</summary>
    public GameObject Soldier(Vector3 feet, float yaw = 0f, string name = "Enemy_Rifleman")
    {
        var soldier = Template(name).Instantiate(feet, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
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
        var target = new GameObject("Player") { Tag = "Player", Layer = 30 };
        target.Transform.Position = feet;
        var body = target.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 1f, 0f);
        body.Radius = 0.4f;
        body.Height = 1.8f;
        return target;
    }
}
