using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The flash at a muzzle: its renderers (on its object and below) are hidden until <see cref="Flash"/>, which
/// shows them for <see cref="Duration"/>, each time rolled a golden angle further about the muzzle's axis so no
/// two flashes in a row look alike. The roll draws no random numbers: a flash must not change where bullets go.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    private const float GoldenAngle = 137.50777f;

    private readonly List<Renderer> _renderers = new();
    private Quaternion _baseRotation = Quaternion.Identity;
    private Quaternion _appliedRotation = Quaternion.Identity;
    private float _hideAt;
    private float _roll;
    private bool _shown;

    public float Duration { get; set; } = 0.05f;

    public void Flash()
    {
        // Someone else may have turned the flash since the last one; that turn is the new base.
        if (Transform.LocalRotation != _appliedRotation) _baseRotation = Transform.LocalRotation;
        _roll = (_roll + GoldenAngle) % 360f;
        _appliedRotation = _baseRotation * Rotations.FromEuler(0f, 0f, _roll);
        Transform.LocalRotation = _appliedRotation;
        _hideAt = World.Clock.Time + Duration;
        Show(true);
    }

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        _baseRotation = _appliedRotation = Transform.LocalRotation;
        _shown = true;
        Show(false);
    }

    protected override void Update()
    {
        if (_shown && World.Clock.Time >= _hideAt) Show(false);
    }

    protected override void OnDisable() => Show(false);

    private void Show(bool show)
    {
        if (_shown == show) return;
        _shown = show;
        foreach (var renderer in _renderers) renderer.Enabled = show;
    }
}
