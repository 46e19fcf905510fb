using Longshot.Engine.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Content.Battle;

/// <summary>
/// On a first-person weapon: each shot of the weapon in hand lights its muzzle flash, which puts itself out
/// again after a few hundredths of a second.
/// </summary>
public sealed class WeaponFlash : Behaviour
{
    private readonly Action _fired;
    private PlayerEventHub? _hub;

    public WeaponFlash() => _fired = Light;

    /// <summary>The flash object at the muzzle, kept switched off between shots.</summary>
    public GameObject? Flash { get; set; }

    protected override void Awake() => _hub = GetComponentInParent<PlayerEventHub>();

    protected override void OnEnable()
    {
        if (_hub is not null) _hub.Fired.Received += _fired;
    }

    protected override void OnDisable()
    {
        if (_hub is not null) _hub.Fired.Received -= _fired;
        Flash?.SetActive(false);
    }

    private void Light()
    {
        if (Flash is null || _hub is null || !_hub.IsFirstPerson.Value || _hub.Zoom.Active) return;
        Flash.SetActive(false);
        Flash.SetActive(true);
    }
}
