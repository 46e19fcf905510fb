using System.Diagnostics;
using Longshot.Engine.Core;
using Longshot.Engine.Raylib.Text;
using Longshot.Engine.Raylib.UI;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Draws a world's frame: every enabled camera in render order (those with render textures first), each
/// screen camera followed by the canvases that follow it, then the overlay canvases on top. With edge smoothing
/// the screen cameras all draw first, into the smoothing pass, and their canvases follow it. Owns the GPU
/// copies of meshes and textures and the shaders; call between the window's begin and end of frame.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly SkyPainter _sky = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly RasterizerHandOff _handOff = new();
    private readonly MeshDrawer _drawer;
    private readonly EffectDrawer _effects;
    private readonly CameraRenderer _cameras;
    private readonly UIRenderer _ui;
    private readonly EdgeSmoothing? _smoothing;
    private readonly List<Camera> _screenCameras = new();
    private readonly DrawRecording _recording = new();
    private bool _recordNext;
    private int _frame;

    public WorldRenderer(FontAtlas fonts, RenderQuality quality)
    {
        _textures = new TextureCache(quality.BlendMipmaps);
        if (quality.SmoothEdges) _smoothing = new EdgeSmoothing();
        _drawer = new MeshDrawer(_shader, _textures);
        _effects = new EffectDrawer(_drawer);
        _cameras = new CameraRenderer(_shader, _drawer, _meshes, _effects, _sky, _textures, _handOff);
        _ui = new UIRenderer(_textures, fonts);
        Device = new RenderDevice(_textures, _meshes);
    }

    /// <summary>What the engine reads render textures back through.</summary>
    public IRenderDevice Device { get; }

    /// <summary>Draw calls of the last frame's 3D views (skies, meshes, effect runs).</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>UI graphics drawn in the last frame.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>Milliseconds of the last frame spent collecting the cameras' draw lists.</summary>
    public double DrawListMilliseconds { get; private set; }

    /// <summary>Milliseconds of the last frame spent sending the draws (everything in <see cref="Draw"/> but the draw lists).</summary>
    public double SubmissionMilliseconds { get; private set; }

    /// <summary>Frames recorded for <see cref="Replay"/>.</summary>
    public int RecordedFrames => _recording.FrameCount;

    public int MeshesOnGpu => _meshes.Count;

    public int TexturesOnGpu => _textures.Count;

    /// <summary>Draws <paramref name="world"/> into a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height)
    {
        long start = Stopwatch.GetTimestamp();
        if (_recordNext) StartRecording();
        var render = world.GetSystem<RenderWorld>();
        var drawList = world.GetSystem<UISystem>().DrawList;
        var cameras = render.CamerasInRenderOrder;
        _cameras.ResetCounters();
        _ui.ResetCounters();
        BlendState.Restore();
        if (!FirstScreenCameraClearsAll(cameras))
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }

        _screenCameras.Clear();
        bool smoothed = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            bool toScreen = camera.TargetTexture is null;
            if (toScreen && _smoothing is not null && !smoothed) smoothed = _smoothing.Begin(width, height);
            _cameras.Render(render, camera, width, height);
            if (!toScreen) continue;
            _screenCameras.Add(camera);
            if (!smoothed) _ui.DrawCameraCanvases(drawList, camera, width, height);
        }
        if (smoothed)
        {
            _smoothing!.Present(width, height);
            foreach (var camera in _screenCameras) _ui.DrawCameraCanvases(drawList, camera, width, height);
        }
        _ui.DrawOverlayCanvases(drawList, _screenCameras, width, height);

        DrawCalls = _cameras.DrawCalls;
        Triangles = _cameras.Triangles;
        GraphicsDrawn = _ui.GraphicsDrawn;
        StopRecording();
        double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        DrawListMilliseconds = _cameras.DrawListTicks * 1000.0 / Stopwatch.Frequency;
        SubmissionMilliseconds = total - DrawListMilliseconds;
    }

    /// <summary>Makes room to record this many frames without allocating while they are drawn.</summary>
    public void ReserveRecording(int frames, int drawsPerFrame) => _recording.Reserve(frames, drawsPerFrame);

    /// <summary>Forgets the frames recorded so far, once replayed, and the copies they held.</summary>
    public void ForgetRecording() => _recording.Clear();

    /// <summary>Adds the 3D drawing of the next frame to the recording, for <see cref="Replay"/>.</summary>
    public void RecordNextFrame() => _recordNext = true;

    /// <summary>
    /// Draws recorded frame <paramref name="frame"/> again through bare raylib calls: the same meshes, textures,
    /// shader, state and UI quads, with none of the engine's work (no draw lists, no UI layout or geometry). Call
    /// between the window's begin and end of frame.
    /// </summary>
    public void Replay(int frame, int width, int height)
    {
        BlendState.Restore();
        _drawer.Replay(_recording, frame, _sky, _ui.Batch, _handOff, width, height);
        Rlgl.DrawRenderBatchActive();
    }

    private void StartRecording()
    {
        _recordNext = false;
        _recording.BeginFrame();
        _cameras.Recording = _recording;
        _drawer.Recording = _recording;
        _ui.Batch.Recording = _recording;
    }

    private void StopRecording()
    {
        _cameras.Recording = null;
        _drawer.Recording = null;
        _ui.Batch.Recording = null;
    }

    /// <summary>Hands the driver the whole frame drawn so far, so that it draws it before being asked to show it.</summary>
    public void HandOver() => _handOff.HandOver();

    /// <summary>After the frame is presented: releases GPU copies that have gone unused for a while.</summary>
    public void EndFrame()
    {
        _meshes.EndFrame();
        _textures.EndFrame();
        if (++_frame % 120 == 0) _cameras.ForgetDestroyedCameras();
    }

    public void Dispose()
    {
        _smoothing?.Dispose();
        _recording.Dispose();
        _effects.Dispose();
        _drawer.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _sky.Dispose();
        _shader.Dispose();
    }

    private static bool FirstScreenCameraClearsAll(IReadOnlyList<Camera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not null) continue;
            var rect = camera.Rect;
            bool full = rect.X <= 0f && rect.Y <= 0f && rect.XMax >= 1f && rect.YMax >= 1f && !camera.DrawsPartOfView;
            return full && camera.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
        }
        return false;
    }
}
