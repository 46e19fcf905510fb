using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Simpler meshes that the <see cref="MeshRenderer"/> on the same object draws in place of its filter's mesh
/// while it appears small: each level is drawn while the renderer's bounds span fewer pixels on screen than the
/// level's limit and more than the next level's. A scoped camera's narrow field of view brings the detail back.
/// </summary>
public sealed class MeshLevelsOfDetail : Component
{
    private readonly List<Level> _levels = new();

    /// <summary>Draws <paramref name="mesh"/> while the renderer spans fewer than <paramref name="belowPixels"/> pixels.</summary>
    public MeshLevelsOfDetail Add(float belowPixels, Mesh mesh)
    {
        int at = 0;
        while (at < _levels.Count && _levels[at].BelowPixels > belowPixels) at++;
        _levels.Insert(at, new Level(belowPixels, mesh));
        return this;
    }

    /// <summary>The mesh to draw for a renderer that spans <paramref name="pixels"/> on screen.</summary>
    internal Mesh Pick(Mesh full, float pixels)
    {
        var mesh = full;
        for (int i = 0; i < _levels.Count && pixels < _levels[i].BelowPixels; i++) mesh = _levels[i].Mesh;
        return mesh;
    }

    internal override void OnAttached()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Levels = this;
    }

    internal override void OnDetached()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && ReferenceEquals(renderer.Levels, this)) renderer.Levels = null;
    }

    private readonly record struct Level(float BelowPixels, Mesh Mesh);
}
