using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Maps;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Content.Maps;

public sealed class Scene2Fixture() : MapFixture(Scene2Builder.Map);

public sealed class Scene2Tests(Scene2Fixture scene) : MapContractTests<Scene2Fixture>(scene)
{
    private readonly Scene2Fixture _scene = scene;

    // The snowfield below the firing posts.
    protected override Vector3 ApproachPoint => new(0f, 0f, -40f);

    [Fact]
    public void Snow_falls_from_the_first_frame_round_the_camera_in_one_draw()
    {
        var emitters = _scene.World.GetSystem<RenderWorld>().EffectRenderers.OfType<ParticleEmitter>().ToList();
        var snow = Assert.Single(emitters);
        Assert.False(snow.GameObject.IsStatic);
        Assert.True(snow.ParticleCount > 500, $"only {snow.ParticleCount} flakes after the first frames");

        // The column stays over the camera wherever the player stands.
        var camera = new GameObject("Camera", null) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(26f, 10.6f, -61f);
        _scene.Host.RunFixed(1);
        Assert.True(Vector3.Distance(snow.Transform.Position, camera.Transform.Position) < 10f);
        GameObject.Destroy(camera.GameObject);
        _scene.Host.RunFixed(1);
    }

    [Fact]
    public void Every_charge_point_lies_on_open_floor_of_a_roof_a_platform_or_the_ground()
    {
        foreach (var point in _scene.Anchors!.C4Points)
        {
            var at = point.Position;
            Assert.True(Physics.Raycast(at + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var floor, 0.6f, Layers.PlayerBulletMask),
                $"{point.Name} at {at} has no floor under it");
            Assert.InRange(floor.Point.Y, at.Y - 0.1f, at.Y + 0.1f);
            var inside = Physics.OverlapSphere(at + Vector3.UnitY * 0.4f, 0.25f, Layers.PlayerBulletMask);
            Assert.True(inside.Length == 0, $"{point.Name} at {at} is inside '{inside.FirstOrDefault()?.GameObject.Name}'");
        }
    }
}
