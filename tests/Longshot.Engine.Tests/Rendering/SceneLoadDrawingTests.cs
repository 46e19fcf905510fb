using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

/// <summary>What a scene's load does for its drawing, so that its first frame does not.</summary>
public class SceneLoadDrawingTests
{
    private readonly TestWorld _t = new();

    private sealed class PreparingDevice : IRenderDevice
    {
        public readonly List<Texture2D> Prepared = new();
        public readonly List<Mesh> PreparedMeshes = new();

        public void Prepare(Texture2D texture) => Prepared.Add(texture);

        public void Prepare(Mesh mesh) => PreparedMeshes.Add(mesh);

        public bool ReadPixels(RenderTexture source, Span<byte> rgba) => false;
    }

    [Fact]
    public void Static_scenery_is_merged_and_every_mesh_and_picture_uploaded_before_the_scene_is_reported_loaded()
    {
        var device = new PreparingDevice();
        RenderWorld.Current.Device = device;
        var stone = new Material("stone") { MainTexture = new Texture2D(4, 4) };
        var wood = new Material("wood") { MainTexture = new Texture2D(2, 2) };
        MeshRenderer? movable = null;
        _t.World.Scenes.Register("Yard", () =>
        {
            MakeCube(new Vector3(0, 0, 5), stone, isStatic: true);
            MakeCube(new Vector3(2, 0, 5), stone, isStatic: true);
            movable = MakeCube(new Vector3(4, 0, 5), wood);
        });
        int batchesWhenLoaded = -1, preparedWhenLoaded = -1, meshesWhenLoaded = -1;
        _t.World.Scenes.SceneLoaded += _ =>
        {
            batchesWhenLoaded = RenderWorld.Current.StaticBatches.Count;
            preparedWhenLoaded = device.Prepared.Count;
            meshesWhenLoaded = device.PreparedMeshes.Count;
        };

        _t.World.Scenes.LoadScene("Yard");
        _t.Frames(2);

        Assert.Equal(1, batchesWhenLoaded);
        Assert.Equal(2, preparedWhenLoaded);
        // The two static cubes as their one batch, and the cube that is not static as itself.
        Assert.Equal(2, meshesWhenLoaded);
        Assert.Contains(RenderWorld.Current.StaticBatches[0].Mesh, device.PreparedMeshes);
        Assert.Contains(movable!.Mesh, device.PreparedMeshes);
        Assert.Equal(2, device.Prepared.Count);
        Assert.Contains(stone.MainTexture, device.Prepared);
        Assert.Contains(wood.MainTexture, device.Prepared);
    }
}
