using System.Numerics;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Draws one camera's view: into the screen or its render texture, inside its pixel rectangle, cleared as its
/// flags say, then what <see cref="RenderWorld.CollectDrawList"/> gives for it (static batches, meshes and
/// effects on its layers, opaque near to far, then transparent far to near), lit by the scene's sun and
/// ambient light and fogged as the scene says.
/// </summary>
internal sealed class CameraRenderer
{
    private readonly LitShader _shader;
    private readonly MeshDrawer _drawer;
    private readonly MeshCache _meshes;
    private readonly EffectDrawer _effects;
    private readonly SkyPainter _sky;
    private readonly TextureCache _textures;
    private readonly Dictionary<Camera, DrawList> _lists = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _gone = new();

    public CameraRenderer(LitShader shader, MeshDrawer drawer, MeshCache meshes, EffectDrawer effects, SkyPainter sky, TextureCache textures)
    {
        _shader = shader;
        _drawer = drawer;
        _meshes = meshes;
        _effects = effects;
        _sky = sky;
        _textures = textures;
    }

    /// <summary>Draw calls and triangles sent since <see cref="ResetCounters"/>.</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void ResetCounters()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    /// <summary>Draws <paramref name="camera"/>; the screen is <paramref name="screenWidth"/> x <paramref name="screenHeight"/> pixels.</summary>
    public void Render(RenderWorld render, Camera camera, int screenWidth, int screenHeight)
    {
        var rect = camera.PixelRect;
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        int width = (int)MathF.Round(rect.XMax) - x, height = (int)MathF.Round(rect.YMax) - y;
        if (width <= 0 || height <= 0) return;

        var target = camera.TargetTexture is { } texture ? _textures.Target(texture) : null;
        if (target is not null && !target.Begin()) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        Rlgl.EnableDepthMask();

        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix();
        Clear(camera, render.Settings);

        var list = ListFor(camera);
        render.CollectDrawList(camera, list);
        View3D.Begin(view, projection);
        _shader.SetLighting(SceneLighting.For(render, camera.Transform.Position));
        _drawer.Reset();
        DrawItems(list.Items, camera, camera.ClearFlags == CameraClearFlags.Skybox ? render.Settings : null, view, projection);
        View3D.End();
        BlendState.Restore();

        Rlgl.DisableScissorTest();
        if (target is not null) target.End();
        else Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>Draws the list in order; a <paramref name="sky"/> is painted between the opaque and the transparent draws.</summary>
    private void DrawItems(ReadOnlySpan<DrawItem> items, Camera camera, RenderSettings? sky, in Matrix4x4 view, in Matrix4x4 projection)
    {
        for (int i = 0; i < items.Length;)
        {
            ref readonly var item = ref items[i];
            if (sky is not null && item.Queue >= Longshot.Engine.Rendering.Material.TransparentQueueStart)
            {
                PaintSky(sky, view, projection);
                sky = null;
            }
            if (item.IsEffect)
            {
                i = _effects.DrawRun(items, i, camera);
                DrawCalls++;
                continue;
            }

            if (_meshes.TryGet(item.Mesh!, out var gpu))
            {
                _drawer.Use(item.Material);
                _drawer.Draw(gpu, item.Transform);
                DrawCalls++;
                Triangles += gpu.TriangleCount;
            }
            i++;
        }
        if (sky is not null) PaintSky(sky, view, projection);
    }

    private void PaintSky(RenderSettings settings, in Matrix4x4 view, in Matrix4x4 projection)
    {
        _sky.Paint(settings, view, projection);
        _drawer.Reset();
        DrawCalls++;
    }

    private static void Clear(Camera camera, RenderSettings settings)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                var horizon = SkyPainter.ClearColor(settings);
                Rlgl.ClearColor(horizon.R, horizon.G, horizon.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.SolidColor:
                var background = ColorConvert.Premultiplied(camera.BackgroundColor);
                Rlgl.ClearColor(background.R, background.G, background.B, background.A);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private DrawList ListFor(Camera camera)
    {
        if (!_lists.TryGetValue(camera, out var list))
        {
            list = new DrawList();
            _lists[camera] = list;
        }
        return list;
    }

    /// <summary>Forgets the lists of destroyed cameras, so they can be collected.</summary>
    public void ForgetDestroyedCameras()
    {
        foreach (var camera in _lists.Keys)
        {
            if (camera.Destroyed) _gone.Add(camera);
        }
        foreach (var camera in _gone) _lists.Remove(camera);
        _gone.Clear();
    }
}
