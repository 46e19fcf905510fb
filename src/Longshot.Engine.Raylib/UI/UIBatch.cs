using System.Numerics;
using Longshot.Engine.Raylib.Rendering;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Longshot.Engine.Raylib.UI;

/// <summary>
/// Sends UI triangles through raylib's batched immediate mode in framebuffer pixels (origin bottom-left, y up),
/// textured, coloured (premultiplied) and clipped. Consecutive triangles on one texture share a draw call;
/// a texture or clip change starts the next one.
/// </summary>
internal sealed class UIBatch
{
    private uint _texture;
    private ScissorRect? _clip;

    /// <summary>When set, every call is also written here.</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>Starts UI drawing over a framebuffer <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        Recording?.BeginUI(width, height);
        FlatPass.Begin(width, height);
        BlendState.Transparent();
        _texture = Rlgl.GetTextureIdDefault();
        _clip = null;
    }

    public void End()
    {
        Recording?.EndUI();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        BlendState.Restore();
        _clip = null;
    }

    /// <summary>Clips what follows to <paramref name="clip"/>, or stops clipping for null.</summary>
    public void SetClip(ScissorRect? clip)
    {
        if (clip == _clip) return;
        Recording?.ClipUI(clip);
        Rlgl.DrawRenderBatchActive();
        _clip = clip;
        if (clip is { } rect)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(rect.X, rect.Y, Math.Max(0, rect.Width), Math.Max(0, rect.Height));
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>The texture the following triangles sample; 0 means raylib's white one.</summary>
    public void SetTexture(uint textureId) => _texture = textureId != 0 ? textureId : Rlgl.GetTextureIdDefault();

    /// <summary>A triangle, sent as a quad with its last corner doubled so every UI draw shares raylib's quad mode.</summary>
    public void Triangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, RaylibColor color) =>
        Quad(a, uvA, b, uvB, c, uvC, c, uvC, color);

    /// <summary>A quad from its corners in order around it (either way round).</summary>
    public void Quad(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Vector2 d, Vector2 uvD, RaylibColor color)
    {
        Recording?.AddQuad(_texture, a, uvA, b, uvB, c, uvC, d, uvD, color);
        // The texture is set before Begin: raylib's batch resets it when the draw mode changes, and quads
        // are its resting mode.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, uvA);
        Vertex(b, uvB);
        Vertex(c, uvC);
        Vertex(d, uvD);
        Rlgl.End();
    }

    private static void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }
}
