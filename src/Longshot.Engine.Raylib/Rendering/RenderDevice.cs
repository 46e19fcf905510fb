using Longshot.Engine.Rendering;
using EngineMesh = Longshot.Engine.Rendering.Mesh;
using EngineTexture2D = Longshot.Engine.Rendering.Texture2D;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>The renderer's face to the engine: read-backs of render textures and uploads ahead of the first draw.</summary>
internal sealed class RenderDevice(TextureCache textures, MeshCache meshes) : IRenderDevice
{
    public bool ReadPixels(RenderTexture source, Span<byte> rgba) => textures.ReadPixels(source, rgba);

    public void Prepare(EngineTexture2D texture) => textures.Prepare(texture);

    public void Prepare(EngineMesh mesh) => meshes.TryGet(mesh, out _);
}
