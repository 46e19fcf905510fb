using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Content;
using Longshot.Game.Content.Maps;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Content.Maps;

public sealed class Scene3Fixture() : MapFixture(Scene3Builder.Map);

public sealed class Scene3Tests(Scene3Fixture scene) : MapContractTests<Scene3Fixture>(scene)
{
    private readonly Scene3Fixture _scene = scene;

    // The open south yard below the firing posts.
    protected override Vector3 ApproachPoint => new(0f, 0f, -40f);

    [Fact]
    public void Every_spawn_point_can_walk_to_cover_before_each_firing_post()
    {
        // Open ground in front of each post: the customs roof, the yard crane and the container stack.
        var approaches = new[] { new Vector3(0f, 0f, -40f), new Vector3(-30f, 0f, -34f), new Vector3(30f, 0f, -44f) };
        var navigation = _scene.World.GetSystem<NavigationSystem>();
        var path = new NavPath();
        foreach (var spawn in _scene.Anchors!.SpawnPoints)
        {
            foreach (var approach in approaches)
            {
                Assert.Equal(NavPathStatus.Complete, navigation.CalculatePath(spawn.Position, approach, path));
            }
        }
    }

    [Fact]
    public void The_sea_stops_no_bullet_and_no_soldier_walks_on_it()
    {
        var grid = _scene.World.GetSystem<NavigationSystem>().Grid!;
        var overWater = new Vector3(0f, -1f, 120f);
        Assert.False(grid.IsWalkable(new Vector3(0f, 0f, 70f)));
        Assert.False(Physics.Raycast(overWater + Vector3.UnitY * 5f, -Vector3.UnitY, out _, 10f, Layers.PlayerBulletMask));
    }
}
