using System.Numerics;
using Longshot.Engine.Raylib.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GpuMesh = Raylib_cs.Mesh;
using RaylibMaterial = Raylib_cs.Material;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Frames of drawing as the GPU saw them: each camera's pass (target, viewport, clear, matrices, light and fog,
/// where the sky went), each mesh drawn with its placement and material, and the UI's quads with their textures
/// and clips in the order they went between the passes. <see cref="Replay"/> sends a frame again through bare
/// raylib calls, with none of the engine's work, to show what it costs the renderer alone. Effects, whose stream
/// buffers are refilled every draw, are replayed from copies the recording makes of them.
/// </summary>
internal sealed unsafe class DrawRecording : IDisposable
{
    private readonly List<GpuMesh> _copies = new();
    private readonly List<FrameStart> _frames = new();
    private readonly List<Pass> _passes = new();
    private readonly List<Draw> _draws = new();
    private readonly List<UIStep> _ui = new();

    public int FrameCount => _frames.Count;

    /// <summary>Makes room for this many frames of this many draws, so that recording allocates nothing.</summary>
    public void Reserve(int frames, int drawsPerFrame)
    {
        _frames.EnsureCapacity(frames);
        _passes.EnsureCapacity(frames * 4);
        _draws.EnsureCapacity(frames * drawsPerFrame);
        _ui.EnsureCapacity(frames * drawsPerFrame);
        _copies.EnsureCapacity(frames * StreamedDrawsPerFrame);
    }

    /// <summary>Room kept for copies of effect draws: each kind of effect in view is one a frame.</summary>
    private const int StreamedDrawsPerFrame = 16;

    public void BeginFrame() => _frames.Add(new FrameStart(_passes.Count, _ui.Count));

    public void BeginPass(RenderTarget? target, int x, int y, int width, int height, ScissorRect drawn, Color? clearColor, bool clearDepthOnly,
        in Matrix4x4 view, in Matrix4x4 projection, in SceneLighting lighting) =>
        _passes.Add(new Pass(target, x, y, width, height, drawn, clearColor, clearDepthOnly, view, projection, lighting, null, -1, _draws.Count, _ui.Count));

    public void Sky(Engine.Rendering.RenderSettings settings)
    {
        var pass = _passes[^1];
        _passes[^1] = pass with { Sky = settings, SkyAt = _draws.Count };
    }

    public void Add(in GpuMesh mesh, in Matrix4x4 raylibTransform, int firstIndex, int indexCount, Color color, Texture2D texture,
        in SurfaceLook look) =>
        _draws.Add(new Draw(mesh, raylibTransform, firstIndex, indexCount, color, texture, look, BothSides: false));

    /// <summary>Records a draw of effect geometry from a stream, drawn with back faces kept, from a copy of what it holds now.</summary>
    public void AddStreamed(in GpuMesh mesh, in Matrix4x4 raylibTransform, Color color, Texture2D texture, in SurfaceLook look)
    {
        var copy = Copy(mesh);
        _copies.Add(copy);
        _draws.Add(new Draw(copy, raylibTransform, 0, 0, color, texture, look, BothSides: true));
    }

    /// <summary>Forgets every recorded frame and frees the copies of effect draws, keeping the room reserved.</summary>
    public void Clear()
    {
        foreach (var copy in _copies) UnloadMesh(copy);
        _copies.Clear();
        _frames.Clear();
        _passes.Clear();
        _draws.Clear();
        _ui.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>
    /// A GPU mesh of its own holding the vertices and triangles <paramref name="mesh"/> draws now. Like every
    /// uploaded mesh it keeps only its indices in main memory: a bench records some hundred of these.
    /// </summary>
    private static GpuMesh Copy(in GpuMesh mesh)
    {
        var copy = new GpuMesh(mesh.VertexCount, mesh.TriangleCount);
        copy.AllocVertices();
        copy.AllocNormals();
        copy.AllocTexCoords();
        copy.AllocColors();
        copy.AllocIndices();
        new Span<float>(mesh.Vertices, mesh.VertexCount * 3).CopyTo(new Span<float>(copy.Vertices, mesh.VertexCount * 3));
        new Span<float>(mesh.Normals, mesh.VertexCount * 3).CopyTo(new Span<float>(copy.Normals, mesh.VertexCount * 3));
        new Span<float>(mesh.TexCoords, mesh.VertexCount * 2).CopyTo(new Span<float>(copy.TexCoords, mesh.VertexCount * 2));
        new Span<byte>(mesh.Colors, mesh.VertexCount * 4).CopyTo(new Span<byte>(copy.Colors, mesh.VertexCount * 4));
        new Span<ushort>(mesh.Indices, mesh.TriangleCount * 3).CopyTo(new Span<ushort>(copy.Indices, mesh.TriangleCount * 3));
        UploadMesh(ref copy, false);
        MeshUpload.FreeVertexCopies(ref copy);
        return copy;
    }

    public void BeginUI(int width, int height) => _ui.Add(new UIStep(UIStepKind.Begin) { Width = width, Height = height });

    public void EndUI() => _ui.Add(new UIStep(UIStepKind.End));

    public void ClipUI(ScissorRect? clip) => _ui.Add(new UIStep(UIStepKind.Clip) { Clip = clip });

    public void AddQuad(uint texture, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Vector2 d, Vector2 uvD, Color color) =>
        _ui.Add(new UIStep(UIStepKind.Quad) { Texture = texture, A = a, UvA = uvA, B = b, UvB = uvB, C = c, UvC = uvC, D = d, UvD = uvD, Color = color });

    /// <summary>Draws recorded frame <paramref name="frame"/> once; the window's frame is begun and ended by the caller.</summary>
    public void Replay(int frame, LitShader shader, SkyPainter sky, UIBatch ui, RasterizerHandOff handOff, ref RaylibMaterial material, int screenWidth, int screenHeight)
    {
        var start = _frames[frame];
        var next = frame + 1 < _frames.Count ? _frames[frame + 1] : new FrameStart(_passes.Count, _ui.Count);
        int uiStep = start.FirstUIStep;
        for (int p = start.FirstPass; p < next.FirstPass; p++)
        {
            var pass = _passes[p];
            uiStep = ReplayUI(ui, uiStep, pass.FirstUIStep);
            if (pass.Target is { } target && !target.Begin()) continue;
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(pass.X, pass.Y, pass.Width, pass.Height);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(pass.Drawn.X, pass.Drawn.Y, pass.Drawn.Width, pass.Drawn.Height);
            Rlgl.EnableDepthMask();
            CameraRenderer.Clear(pass.ClearColor, pass.ClearDepthOnly);

            View3D.Begin(pass.View, pass.Projection);
            shader.SetLighting(pass.Lighting);
            int end = p + 1 < _passes.Count ? _passes[p + 1].FirstDraw : _draws.Count;
            for (int i = pass.FirstDraw; i < end; i++)
            {
                if (i == pass.SkyAt) sky.Paint(pass.Sky!, pass.View, pass.Projection);
                var draw = _draws[i];
                if (draw.Look.Transparent) BlendState.Transparent();
                else BlendState.Opaque();
                if (draw.BothSides) View3D.KeepBothSides();
                unsafe
                {
                    ref var albedo = ref material.Maps[(int)MaterialMapIndex.Albedo];
                    albedo.Color = draw.Color;
                    albedo.Texture = draw.Texture;
                }
                shader.SetSurface(draw.Look);
                if (draw.IndexCount > 0) MeshPart.Draw(draw.Mesh, material, draw.Transform, draw.FirstIndex, draw.IndexCount);
                else DrawMesh(draw.Mesh, material, draw.Transform);
                handOff.Sent(MeshPart.Triangles(draw.Mesh, draw.IndexCount));
                if (draw.BothSides) View3D.KeepOneSide();
            }
            if (pass.SkyAt == end) sky.Paint(pass.Sky!, pass.View, pass.Projection);
            View3D.End();
            BlendState.Restore();
            Rlgl.DisableScissorTest();
            if (pass.Target is { } drawn) drawn.End();
            else Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        }
        ReplayUI(ui, uiStep, next.FirstUIStep);
    }

    /// <summary>Sends the UI steps from <paramref name="from"/> up to <paramref name="to"/>; returns where it stopped.</summary>
    private int ReplayUI(UIBatch ui, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var step = _ui[i];
            switch (step.Kind)
            {
                case UIStepKind.Begin: ui.Begin(step.Width, step.Height); break;
                case UIStepKind.End: ui.End(); break;
                case UIStepKind.Clip: ui.SetClip(step.Clip); break;
                default:
                    ui.SetTexture(step.Texture);
                    ui.Quad(step.A, step.UvA, step.B, step.UvB, step.C, step.UvC, step.D, step.UvD, step.Color);
                    break;
            }
        }
        return to;
    }

    private readonly record struct FrameStart(int FirstPass, int FirstUIStep);

    private readonly record struct Pass(RenderTarget? Target, int X, int Y, int Width, int Height, ScissorRect Drawn, Color? ClearColor, bool ClearDepthOnly,
        Matrix4x4 View, Matrix4x4 Projection, SceneLighting Lighting, Engine.Rendering.RenderSettings? Sky, int SkyAt, int FirstDraw, int FirstUIStep);

    private enum UIStepKind { Begin, End, Clip, Quad }

    /// <summary>One UI call: the start of UI drawing (its framebuffer size), its end, a clip, or a quad.</summary>
    private readonly record struct UIStep(UIStepKind Kind)
    {
        public int Width { get; init; }
        public int Height { get; init; }
        public ScissorRect? Clip { get; init; }
        public uint Texture { get; init; }
        public Vector2 A { get; init; }
        public Vector2 UvA { get; init; }
        public Vector2 B { get; init; }
        public Vector2 UvB { get; init; }
        public Vector2 C { get; init; }
        public Vector2 UvC { get; init; }
        public Vector2 D { get; init; }
        public Vector2 UvD { get; init; }
        public Color Color { get; init; }
    }

    private readonly record struct Draw(GpuMesh Mesh, Matrix4x4 Transform, int FirstIndex, int IndexCount, Color Color, Texture2D Texture, SurfaceLook Look, bool BothSides);
}
