using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;

namespace Longshot.Kits.FirstPerson;

/// <summary>Builders for the usual first-person player, its weapons and its crosshair.</summary>
public static class FirstPersonRig
{
    public const string PlayerName = "Player";
    public const string PlayerTag = "Player";
    public const string CameraName = "FPSCamera";
    public const float EyeHeight = 1.65f;

    /// <summary>A player with the kit's own inventory; the weapons go under its camera.</summary>
    public static ObjectBuilder Player(string name = PlayerName, params ObjectBuilder[] weapons) =>
        Player<PlayerInventory>(name, weapons);

    /// <summary>A player whose inventory is <typeparamref name="TInventory"/> (the game's extension of it).</summary>
    public static ObjectBuilder Player<TInventory>(string name = PlayerName, params ObjectBuilder[] weapons)
        where TInventory : PlayerInventory, new() =>
        Build.Object(name).Tag(PlayerTag).Layer(FirstPersonLayers.LocalPlayer)
            .With<CharacterController>(c =>
            {
                c.Height = 1.8f;
                c.Radius = 0.35f;
                c.Center = new Vector3(0f, 0.9f, 0f);
            })
            .With<PlayerEventHub>()
            .With<FirstPersonInput>()
            .With<FirstPersonBody>()
            .With<FirstPersonLook>()
            .With<TInventory>()
            .With<WeaponHandler>()
            .With<WeaponReloader>()
            .With<QuickThrow>()
            .With<PlayerDamageHandler>()
            .With<AudioSource>()
            .Children(
                Build.Object(CameraName).Tag(Camera.MainCameraTag).Layer(FirstPersonLayers.LocalPlayer).At(0f, EyeHeight, 0f)
                    .With<Camera>(c =>
                    {
                        c.FieldOfView = 60f;
                        c.NearClipPlane = 0.05f;
                    })
                    .With<AudioListener>()
                    .With<CameraShake>()
                    .With<FirstPersonCamera>()
                    .With<ZoomController>()
                    .Children(weapons));

    /// <summary>
    /// A weapon held at the lower right of the view; <paramref name="model"/> are its visible parts (a
    /// child holding a <see cref="MuzzleFlash"/> becomes the shooter's flash).
    /// </summary>
    public static ObjectBuilder Weapon(string name, UnitBankType? type, Action<FirstPersonWeapon>? weapon = null,
        Action<Shooter>? shooter = null, params ObjectBuilder[] model) =>
        Build.Object(name).Layer(FirstPersonLayers.LocalPlayer).At(0.22f, -0.2f, 0.45f)
            .With<FirstPersonWeapon>(w =>
            {
                w.ItemType = type;
                weapon?.Invoke(w);
            })
            .With<Shooter>(s => shooter?.Invoke(s))
            .With<AudioSource>()
            .Children(model);

    /// <summary>A crosshair of <paramref name="size"/> canvas units at the centre of its parent.</summary>
    public static ObjectBuilder Crosshair(string name = "CrossHair", float size = CrosshairArt.Size) =>
        Build.Ui(name, Anchor.Center, Vector2.Zero, new Vector2(size, size))
            .With<Image>(image => image.RaycastTarget = false)
            .With<Crosshair>();
}
