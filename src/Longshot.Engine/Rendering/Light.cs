using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A directional light such as the sun: it shines along its object's forward axis with one colour and strength
/// everywhere. When several are enabled the brightest lights the scene.
/// </summary>
public sealed class Light : Behaviour
{
    private float _intensity = 1f;

    public Color Color { get; set; } = Color.White;

    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? MathF.Max(value, 0f) : 1f;
    }

    /// <summary>The unit direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Render.Add(this);

    protected override void OnDisable() => Render.Remove(this);

    private RenderWorld Render => GameObject.World.GetSystem<RenderWorld>();
}
