using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Maps;

namespace Longshot.Game.Tests.Content.Maps;

public sealed class Scene4Fixture() : MapFixture(Scene4Builder.Map);

public sealed class Scene4Tests(Scene4Fixture scene) : MapContractTests<Scene4Fixture>(scene)
{
    // The meadow below the church, on the near side of the stream.
    protected override Vector3 ApproachPoint => new(0f, 0f, -35f);

    private readonly Scene4Fixture _scene = scene;

    [Theory]
    [InlineData(-70f, false)]
    [InlineData(-48f, true)]   // the ford
    [InlineData(-25f, false)]
    [InlineData(0f, true)]     // the bridge
    [InlineData(20f, false)]
    [InlineData(60f, false)]
    public void The_stream_is_crossed_only_at_the_bridge_and_the_ford(float x, bool crossing)
    {
        var grid = _scene.World.GetSystem<NavigationSystem>().Grid!;
        bool open = true;
        for (float z = -8f; z >= -34f; z -= 0.25f) open &= grid.IsWalkable(new Vector3(x, 0f, z));
        Assert.Equal(crossing, open);
    }

    [Fact]
    public void A_soldier_beside_the_bridge_goes_over_it_rather_than_through_the_water()
    {
        var navigation = _scene.World.GetSystem<NavigationSystem>();
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, navigation.CalculatePath(new Vector3(20f, 0f, -12f), new Vector3(20f, 0f, -30f), path));
        Assert.Contains(path.Corners, c => MathF.Abs(c.X) < 2f);
    }

    [Fact]
    public void Every_spawn_point_reaches_cover_near_each_firing_position()
    {
        var navigation = _scene.World.GetSystem<NavigationSystem>();
        var path = new NavPath();
        foreach (var position in _scene.Anchors!.PlayerPositions)
        {
            // Open ground some 22 m in front of the post, where soldiers stop to shoot.
            var below = new Vector3(position.Position.X, 0f, -35f);
            foreach (var spawn in _scene.Anchors.SpawnPoints)
            {
                Assert.True(navigation.CalculatePath(spawn.Position, below, path) == NavPathStatus.Complete,
                    $"{spawn.Name} cannot walk to the ground before {position.Name}");
            }
        }
    }
}
