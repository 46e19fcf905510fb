using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scenes;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Everything a drawing backend needs to draw the world: the enabled cameras, renderers and lights, the
/// merged static batches, the active scene's <see cref="RenderSettings"/> and the screen size. It also moves
/// effects (trails, particles) on after LateUpdate, in game time.
/// <para>
/// Each frame the backend, for every camera in <see cref="CamerasInRenderOrder"/>, clears as the camera says,
/// calls <see cref="CollectDrawList"/> and draws the items in order; see <see cref="DrawItem"/>.
/// </para>
/// </summary>
public sealed class RenderWorld : WorldSystem
{
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<EffectRenderer> _effects = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _camerasByDepth = new();
    private readonly List<Camera> _camerasInRenderOrder = new();
    private readonly List<Light> _lights = new();
    private readonly List<StaticBatch> _batches = new();
    private bool _camerasDirty;
    private bool _batchesDirty;
    private Scene? _settingsScene;
    private RenderSettings _settings = new();

    /// <summary>The render world of the current world.</summary>
    public static RenderWorld Current => World.Current.GetSystem<RenderWorld>();

    // ---- the backend's side ----

    /// <summary>The backend's services (render-texture read-back); null when running headless.</summary>
    public IRenderDevice? Device { get; set; }

    /// <summary>
    /// Makes <paramref name="texture"/>'s GPU copy now rather than at its first draw: for a large picture that is
    /// first shown in the middle of play, so that frame does not pay for the upload. Nothing without a backend.
    /// </summary>
    public void Prepare(Texture2D? texture)
    {
        if (texture is not null) Device?.Prepare(texture);
    }

    /// <summary>What a mesh renderer without a material is drawn with: white, lit, opaque.</summary>
    public Material DefaultMaterial { get; } = new("Default");

    /// <summary>What an effect without a material is drawn with: white, unlit, transparent.</summary>
    public Material DefaultEffectMaterial { get; } = new("Default effect") { Unlit = true, Transparent = true };

    // ---- what there is to draw ----

    /// <summary>The active scene's look; a scene starts from the defaults the first time this is read in it.</summary>
    public RenderSettings Settings
    {
        get
        {
            var scene = World.Scenes.ActiveScene;
            if (!ReferenceEquals(scene, _settingsScene))
            {
                _settingsScene = scene;
                _settings = new RenderSettings();
            }
            return _settings;
        }
    }

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    public IReadOnlyList<EffectRenderer> EffectRenderers => _effects;

    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The enabled light that lights the scene: the brightest, or null for ambient light only.</summary>
    public Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var light in _lights)
            {
                if (best is null || light.Intensity > best.Intensity) best = light;
            }
            return best;
        }
    }

    /// <summary>Enabled cameras by depth, then by the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            SortCameras();
            return _camerasByDepth;
        }
    }

    /// <summary>
    /// The order to draw cameras in: those with a target texture first (so the screen can show what they drew
    /// this frame), then those drawing to the screen; each group by depth.
    /// </summary>
    public IReadOnlyList<Camera> CamerasInRenderOrder
    {
        get
        {
            SortCameras();
            return _camerasInRenderOrder;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera" in <see cref="Cameras"/> order.</summary>
    public Camera? MainCamera
    {
        get
        {
            var cameras = Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            }
            return null;
        }
    }

    // ---- static batching ----

    /// <summary>Merge the static renderers each time a scene has loaded (on by default).</summary>
    public bool BatchStaticOnSceneLoad { get; set; } = true;

    // Part of the load, as its first frame would otherwise be.
    protected internal override void SceneBuilt()
    {
        if (BatchStaticOnSceneLoad) BuildStaticBatches();
        if (Device is { } device) PrepareForDrawing(device);
    }

    /// <summary>Has the device upload the meshes and pictures of everything there is to draw, so the first frame finds them on the GPU.</summary>
    private void PrepareForDrawing(IRenderDevice device)
    {
        var meshes = new HashSet<Mesh>();
        var textures = new HashSet<Texture2D>();
        foreach (var batch in _batches) meshes.Add(batch.Mesh);
        foreach (var renderer in _meshRenderers)
        {
            if (!renderer.IsStaticBatched && renderer.Mesh is { } mesh) meshes.Add(mesh);
            AddTextures(renderer, DefaultMaterial, textures);
        }
        foreach (var effect in _effects) AddTextures(effect, DefaultEffectMaterial, textures);
        foreach (var mesh in meshes) device.Prepare(mesh);
        foreach (var texture in textures) device.Prepare(texture);
    }

    private static void AddTextures(Renderer renderer, Material fallback, HashSet<Texture2D> textures)
    {
        for (int i = 0; i < renderer.MaterialCount; i++)
        {
            if (renderer.DrawnMaterial(i, fallback).MainTexture is Texture2D texture) textures.Add(texture);
        }
    }

    /// <summary>The current static batches, brought up to date with renderers that left them.</summary>
    public IReadOnlyList<StaticBatch> StaticBatches
    {
        get
        {
            RefreshBatches();
            return _batches;
        }
    }

    /// <summary>
    /// Merges the enabled mesh renderers of objects marked static, by material and layer, into as few meshes as
    /// the vertex limit allows. Existing batches are undone first, so calling it again after adding static
    /// objects gives the best grouping. Transparent renderers stay separate. Returns how many renderers were merged.
    /// </summary>
    public int BuildStaticBatches()
    {
        foreach (var batch in _batches)
        {
            foreach (var member in batch.Members) member.StaticBatches.Clear();
        }
        _batches.Clear();
        _batchesDirty = false;
        int merged = StaticBatcher.Build(_meshRenderers, DefaultMaterial, Settings.StaticBatchCellSize, _batches);
        if (merged > 0) Log.Info($"Static batching merged {merged} renderers into {_batches.Count} meshes.");
        return merged;
    }

    /// <summary>Takes a renderer out of its batches; they are merged again without it before the next draw.</summary>
    internal void Unbatch(MeshRenderer renderer)
    {
        foreach (var batch in renderer.StaticBatches)
        {
            batch.Members.RemoveAll(member => ReferenceEquals(member, renderer));
            batch.Dirty = true;
        }
        renderer.StaticBatches.Clear();
        _batchesDirty = true;
    }

    // ---- drawing ----

    /// <summary>Mesh renderers whose bounds span less than this on screen are not drawn: they would not cover a pixel.</summary>
    public const float MinimumPixelsDrawn = 1f;

    /// <summary>
    /// Fills <paramref name="list"/> with what <paramref name="camera"/> draws this frame, in drawing order:
    /// static batches, mesh renderers and effects on the camera's layers whose bounds are in view, one item per
    /// material slot. Mesh renderers smaller than <see cref="MinimumPixelsDrawn"/> are left out, and those with
    /// <see cref="MeshLevelsOfDetail"/> draw the level their size on screen calls for.
    /// </summary>
    public void CollectDrawList(Camera camera, DrawList list)
    {
        RefreshBatches();
        list.Begin(camera);
        var frustum = Frustum.FromViewProjection(camera.ViewMatrix * camera.VisibleProjectionMatrix());
        var eye = camera.Transform.Position;
        var scale = ScreenScale.Of(camera);

        foreach (var batch in _batches)
        {
            if (!camera.SeesLayer(batch.Layer)) continue;
            var bounds = batch.Bounds;
            if (!frustum.Intersects(bounds))
            {
                list.CulledCount++;
                continue;
            }
            AddVisibleParts(list, batch, frustum, eye, scale);
        }

        foreach (var renderer in _meshRenderers)
        {
            if (renderer.IsStaticBatched || !camera.SeesLayer(renderer.Layer)) continue;
            var mesh = renderer.Mesh;
            if (mesh is null || mesh.VertexCount == 0)
            {
                ReportIncomplete(renderer, "has no mesh to draw");
                continue;
            }
            if (renderer.SharedMaterial is null) ReportIncomplete(renderer, "has no material; drawing it with the default one");
            var bounds = renderer.Bounds;
            if (!frustum.Intersects(bounds))
            {
                list.CulledCount++;
                continue;
            }
            float distance = Vector3.Distance(eye, bounds.Center);
            float pixels = scale.PixelsSpanned(bounds, distance);
            if (pixels < MinimumPixelsDrawn)
            {
                list.CulledCount++;
                continue;
            }
            var drawn = renderer.DrawnMesh(mesh, pixels);
            var transform = renderer.Transform.LocalToWorldMatrix;
            for (int i = 0; i < renderer.MaterialCount; i++)
            {
                list.Add(new DrawItem(drawn, transform, renderer.DrawnMaterial(i, DefaultMaterial), renderer, null, distance));
            }
        }

        foreach (var effect in _effects)
        {
            if (!camera.SeesLayer(effect.Layer) || !effect.HasGeometry) continue;
            var bounds = effect.Bounds;
            if (!frustum.Intersects(bounds))
            {
                list.CulledCount++;
                continue;
            }
            float distance = Vector3.Distance(eye, bounds.Center);
            for (int i = 0; i < effect.MaterialCount; i++)
            {
                list.Add(new DrawItem(effect, effect.DrawnMaterial(i, DefaultEffectMaterial), distance));
            }
        }

        list.Sort();
    }

    /// <summary>
    /// A batch draws only the runs of its members (or pieces of them) in view and at least
    /// <see cref="MinimumPixelsDrawn"/> across; left-out triangles between two runs are drawn through unless they
    /// hold at least <see cref="MinimumIndicesSkipped"/>, as each run is a draw call.
    /// </summary>
    private static void AddVisibleParts(DrawList list, StaticBatch batch, in Frustum frustum, Vector3 eye, in ScreenScale scale)
    {
        var ranges = batch.Ranges;
        float distance = Vector3.Distance(eye, batch.Bounds.Center);
        int runStart = -1, runEnd = 0, gap = 0;
        for (int i = 0; i < ranges.Count; i++)
        {
            var range = ranges[i];
            var bounds = range.Bounds;
            if (!frustum.Intersects(bounds) || scale.PixelsSpanned(bounds, Vector3.Distance(eye, bounds.Center)) < MinimumPixelsDrawn)
            {
                if (runStart >= 0) gap += range.IndexCount;
                continue;
            }
            if (runStart >= 0 && gap >= MinimumIndicesSkipped)
            {
                AddPart(list, batch, runStart, runEnd, distance);
                runStart = -1;
            }
            if (runStart < 0) runStart = range.FirstIndex;
            runEnd = range.FirstIndex + range.IndexCount;
            gap = 0;
        }
        if (runStart >= 0) AddPart(list, batch, runStart, runEnd, distance);
        else list.CulledCount++;
    }

    private static void AddPart(DrawList list, StaticBatch batch, int start, int end, float distance)
    {
        bool whole = start == 0 && end == batch.Mesh.IndexCount;
        list.Add(new DrawItem(batch.Mesh, Matrix4x4.Identity, batch.Material, null, batch, distance, start, whole ? 0 : end - start));
    }

    /// <summary>Out-of-view triangles inside a batch cost less to draw through than this many indices as another draw call.</summary>
    public const int MinimumIndicesSkipped = 3 * 256;

    // ---- the frame ----

    protected internal override void LateUpdate()
    {
        var clock = World.Clock;
        for (int i = 0; i < _effects.Count; i++) _effects[i].Advance(clock.DeltaTime, clock.UnscaledDeltaTime, clock.Time);
    }

    // ---- registration, from the components' enable and disable ----

    internal void Add(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        switch (renderer)
        {
            case MeshRenderer mesh:
                renderer.RegistryIndex = _meshRenderers.Count;
                _meshRenderers.Add(mesh);
                break;
            case EffectRenderer effect:
                renderer.RegistryIndex = _effects.Count;
                _effects.Add(effect);
                break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.RegistryIndex < 0) return;
        switch (renderer)
        {
            case MeshRenderer:
                SwapRemove(_meshRenderers, renderer.RegistryIndex);
                break;
            case EffectRenderer:
                SwapRemove(_effects, renderer.RegistryIndex);
                break;
        }
        renderer.RegistryIndex = -1;
    }

    internal void Add(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        _cameras.Add(camera);
        _camerasDirty = true;
    }

    internal void Remove(Camera camera)
    {
        if (_cameras.Remove(camera)) _camerasDirty = true;
    }

    internal void CameraOrderChanged() => _camerasDirty = true;

    internal void Add(Light light)
    {
        if (!_lights.Contains(light)) _lights.Add(light);
    }

    internal void Remove(Light light) => _lights.Remove(light);

    private static void SwapRemove<T>(List<T> list, int index) where T : Renderer
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].RegistryIndex = index;
        }
        list.RemoveAt(last);
    }

    private void SortCameras()
    {
        if (!_camerasDirty) return;
        _camerasDirty = false;
        _camerasByDepth.Clear();
        _camerasByDepth.AddRange(_cameras);
        StableSortByDepth(_camerasByDepth);
        _camerasInRenderOrder.Clear();
        foreach (var camera in _camerasByDepth)
        {
            if (camera.TargetTexture is not null) _camerasInRenderOrder.Add(camera);
        }
        foreach (var camera in _camerasByDepth)
        {
            if (camera.TargetTexture is null) _camerasInRenderOrder.Add(camera);
        }
    }

    // Insertion sort: keeps cameras of equal depth in the order they were enabled.
    private static void StableSortByDepth(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > camera.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
    }

    private void RefreshBatches()
    {
        if (!_batchesDirty) return;
        _batchesDirty = false;
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (!batch.Dirty) continue;
            if (batch.Members.Count == 0) _batches.RemoveAt(i);
            else StaticBatcher.Rebuild(batch);
        }
    }

    private static void ReportIncomplete(MeshRenderer renderer, string problem)
    {
        if (renderer.ReportedIncomplete) return;
        renderer.ReportedIncomplete = true;
        Log.Warning($"MeshRenderer on '{renderer.GameObject.Name}' {problem}.");
    }
}
