using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Timing;

namespace Longshot.Desktop.Showcase;

/// <summary>Turns its object about the vertical axis at a steady rate, in game time.</summary>
public sealed class Turntable : Behaviour
{
    private float _angle;

    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Update()
    {
        _angle = (_angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new Vector3(0f, _angle, 0f);
    }
}
