using Longshot.Engine.Diagnostics;
using Longshot.Engine.Physics;
using PhysicsApi = Longshot.Engine.Physics.Physics;

namespace Longshot.Engine.Tests.Physics;

public class LayerMaskTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void Layer_names_start_as_engines_name_them_and_the_game_can_add_its_own()
    {
        Assert.Equal(new[] { 0, 1, 2, 4, 5 },
            new[] { "Default", "TransparentFX", "Ignore Raycast", "Water", "UI" }.Select(LayerMask.NameToLayer));
        Assert.Equal(string.Empty, LayerMask.LayerToName(3));
        Assert.Equal(-1, LayerMask.NameToLayer("Debris"));

        LayerMask.SetLayerName(29, "Debris");
        Assert.Equal(29, LayerMask.NameToLayer("Debris"));
        Assert.Equal("Debris", LayerMask.LayerToName(29));
        Assert.Equal((1 << 29) | (1 << 4) | 1, LayerMask.GetMask("Debris", "Water", "Default"));
        Assert.True(new LayerMask(LayerMask.GetMask("Debris")).Contains(29));

        Assert.Equal(1 << 4, LayerMask.GetMask("Water", "No Such Layer"));
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "No Such Layer"));
        LayerMask.SetLayerName(40, "Too High");
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "40"));
    }

    [Fact]
    public void The_default_ray_mask_leaves_out_only_the_ignore_raycast_layer()
    {
        Assert.Equal(PhysicsApi.DefaultRaycastLayers, ~(1 << LayerMask.NameToLayer("Ignore Raycast")));
        Assert.Equal(PhysicsApi.AllLayers, ~0);
    }
}
