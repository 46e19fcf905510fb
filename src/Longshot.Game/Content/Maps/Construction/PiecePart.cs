using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>What one surface (with one tag) of a piece has gathered: its mesh and its solid shapes.</summary>
internal sealed class PiecePart
{
    public PiecePart(Surface surface, string? tag)
    {
        Surface = surface;
        Tag = tag;
    }

    public Surface Surface { get; }

    public string? Tag { get; }

    public MeshBuilder Mesh { get; } = new();

    public List<SolidShape> Solids { get; } = new();
}
