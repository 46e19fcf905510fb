namespace Longshot.Engine.Rendering;

/// <summary>
/// A renderer whose shape changes every frame and depends on the camera (it turns to face it): trails, lines and
/// particles. The backend asks it for its current triangles with <see cref="WriteGeometry"/> and draws them
/// with its material. Without a material it is drawn with the world's default effect material (unlit,
/// transparent, white).
/// </summary>
public abstract class EffectRenderer : Renderer
{
    private protected EffectRenderer()
    {
    }

    /// <summary>False when there is nothing to draw right now.</summary>
    public abstract bool HasGeometry { get; }

    /// <summary>Appends the current geometry in world space, turned toward <paramref name="camera"/>.</summary>
    public abstract void WriteGeometry(Camera camera, GeometryBuffer buffer);

    /// <summary>Moves the effect on by one frame; called by the render world after LateUpdate.</summary>
    internal virtual void Advance(float deltaTime, float unscaledDeltaTime, float time)
    {
    }
}
