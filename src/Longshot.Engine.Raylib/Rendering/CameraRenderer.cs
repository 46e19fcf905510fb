using System.Diagnostics;
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Raylib.UI;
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
    private readonly RasterizerHandOff _handOff;
    private readonly Dictionary<Camera, DrawList> _lists = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _gone = new();

    public CameraRenderer(LitShader shader, MeshDrawer drawer, MeshCache meshes, EffectDrawer effects, SkyPainter sky, TextureCache textures,
        RasterizerHandOff handOff)
    {
        _handOff = handOff;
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

    /// <summary>Stopwatch ticks spent collecting draw lists since <see cref="ResetCounters"/>.</summary>
    public long DrawListTicks { get; private set; }

    /// <summary>When set, every pass and draw is also written here.</summary>
    public DrawRecording? Recording { get; set; }

    public void ResetCounters()
    {
        DrawCalls = 0;
        Triangles = 0;
        DrawListTicks = 0;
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
        var drawn = DrawnPixels(camera, x, y, width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(drawn.X, drawn.Y, drawn.Width, drawn.Height);
        Rlgl.EnableDepthMask();

        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix();
        var clearColor = ClearColor(camera, render.Settings);
        bool depthOnly = camera.ClearFlags == CameraClearFlags.DepthOnly;
        Clear(clearColor, depthOnly);

        var list = ListFor(camera);
        long collecting = Stopwatch.GetTimestamp();
        render.CollectDrawList(camera, list);
        DrawListTicks += Stopwatch.GetTimestamp() - collecting;
        var lighting = SceneLighting.For(render, camera.Transform.Position);
        Recording?.BeginPass(target, x, y, width, height, drawn, clearColor, depthOnly, view, projection, lighting);
        View3D.Begin(view, projection);
        _shader.SetLighting(lighting);
        _drawer.Reset();
        DrawItems(list.Items, camera, camera.ClearFlags == CameraClearFlags.Skybox ? render.Settings : null, view, projection);
        View3D.End();
        BlendState.Restore();

        Rlgl.DisableScissorTest();
        if (target is not null) target.End();
        else Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>The pixels of the camera's rectangle that its visible part covers, rounded outwards.</summary>
    private static ScissorRect DrawnPixels(Camera camera, int x, int y, int width, int height)
    {
        if (!camera.DrawsPartOfView) return new ScissorRect(x, y, width, height);
        var visible = camera.VisibleRect;
        int x0 = x + (int)MathF.Floor(Math.Clamp(visible.X, 0f, 1f) * width);
        int y0 = y + (int)MathF.Floor(Math.Clamp(visible.Y, 0f, 1f) * height);
        int x1 = x + (int)MathF.Ceiling(Math.Clamp(visible.XMax, 0f, 1f) * width);
        int y1 = y + (int)MathF.Ceiling(Math.Clamp(visible.YMax, 0f, 1f) * height);
        return new ScissorRect(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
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
                if (item.IndexCount > 0) _drawer.DrawPart(gpu, item.Transform, item.FirstIndex, item.IndexCount);
                else _drawer.Draw(gpu, item.Transform);
                int triangles = MeshPart.Triangles(gpu, item.IndexCount);
                DrawCalls++;
                Triangles += triangles;
                _handOff.Sent(triangles);
            }
            i++;
        }
        if (sky is not null) PaintSky(sky, view, projection);
    }

    private void PaintSky(RenderSettings settings, in Matrix4x4 view, in Matrix4x4 projection)
    {
        _sky.Paint(settings, view, projection);
        Recording?.Sky(settings);
        _drawer.Reset();
        DrawCalls++;
    }

    /// <summary>What the camera clears its view to, or null when it keeps the colours.</summary>
    private static Color? ClearColor(Camera camera, RenderSettings settings) => camera.ClearFlags switch
    {
        CameraClearFlags.Skybox => SkyPainter.ClearColor(settings) with { A = 255 },
        CameraClearFlags.SolidColor => ColorConvert.Premultiplied(camera.BackgroundColor),
        _ => null,
    };

    /// <summary>Clears colour and depth to <paramref name="color"/>, or the depth alone.</summary>
    internal static void Clear(Color? color, bool depthOnly)
    {
        if (color is { } c)
        {
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            Rlgl.ClearScreenBuffers();
        }
        else if (depthOnly)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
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
