using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Core;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The weapon viewer's rig: a camera a little above and in front of the rig's origin, where the model stands,
/// that films only the weapon layer into the viewer's picture, and a key light from over its shoulder.
/// </summary>
public static class ModelCameraTemplate
{
    public const int TextureWidth = 640;
    public const int TextureHeight = 400;

    // Clear, so the panel behind the picture shows round the model.
    private static readonly Color Background = new(0f, 0f, 0f, 0f);

    public static Template Create() =>
        Build.Object("3DModelCamera").Children(
            Build.Object(RotateModel.CameraName).At(0f, 0.18f, -1.55f).Rotated(6.5f, 0f, 0f).With<Camera>(c =>
            {
                c.FieldOfView = 34f;
                c.NearClipPlane = 0.05f;
                c.FarClipPlane = 10f;
                c.ClearFlags = CameraClearFlags.SolidColor;
                c.BackgroundColor = Background;
                c.CullingMask = 1 << Layers.FirstPersonWeapon;
            }),
            Build.Object("Light_UIWeapon").Rotated(35f, 30f, 0f).With<Light>(l =>
            {
                l.Color = new Color(1f, 0.97f, 0.92f);
                l.Intensity = 0.95f;
            }))
        .AsTemplate();

    /// <summary>The picture the rig's camera draws into.</summary>
    public static RenderTexture CreateTexture() => new(TextureWidth, TextureHeight, 24, "UIWeaponTexture");
}
