using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The battle HUD. Along the top: health on the left, time and enemies in the middle, the weapon in hand with
/// its change buttons and the pause button on the right. The crosshair toggle sits on the left above the
/// joystick and the grenade button bottom right beside the fire button, leaving the right edge above the fire
/// button free for the zoom. Over the view: the crosshair, the hurt flash, the headshot banner and the coin
/// popups; over everything, the revival offer and the weapon choice.
/// </summary>
public static class GamePlaneTemplate
{
    private const float Edge = 24f;
    private const float RoundButton = 84f;

    public static Template Create() =>
        Build.UiStretched("GamePlane").Layer(UiElements.UiLayer)
            .With<GamePlane>(p => p.killRewardTemplate = KillRewardTemplate.Create().AsTemplate())
            .Children(
                Overlay(GamePlane.HurtImageName, UiSprites.Hurt, Anchor.Center, Vector2.Zero, Vector2.Zero, stretched: true),
                Overlay(GamePlane.CrossHairImageName, UiSprites.Crosshair, Anchor.Center, Vector2.Zero, new Vector2(96f, 96f)),
                HeadshotBanner(),
                KillRewardTemplate.Create(),
                HealthBlock(),
                UiElements.Label(GamePlane.TimeTextName, "10:00", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -14f),
                    new Vector2(220f, 52f), color: UiStyle.Ink, bold: true),
                UiElements.Label(GamePlane.EnemyTextName, "0 / 0", UiStyle.BodySize, Anchor.Top, new Vector2(0f, -64f),
                    new Vector2(220f, 36f), color: UiStyle.Danger, bold: true),
                WeaponBlock(),
                RoundButtonOf(GamePlane.PauseButtonName, UiSprites.Pause, Anchor.TopRight, new Vector2(-Edge, -Edge)),
                RoundButtonOf(GamePlane.CrossHairButtonName, UiSprites.CrosshairToggle, Anchor.Left, new Vector2(Edge + 16f, 60f)),
                GrenadeButton(),
                RevivalPlane(),
                WeaponChooseInGameTemplate.Create())
            .AsTemplate();

    private static ObjectBuilder Overlay(string name, Sprite sprite, Anchor anchor, Vector2 position, Vector2 size, bool stretched = false) =>
        (stretched ? Build.UiStretched(name) : Build.Ui(name, anchor, position, size)).Layer(UiElements.UiLayer).With<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });

    private static ObjectBuilder HeadshotBanner() =>
        Overlay(GamePlane.HeadshotImageName, UiSprites.Headshot, Anchor.Top, new Vector2(0f, -130f), new Vector2(384f, 120f))
            .With<TweenAnimation>(t => t.Settings = new TweenAnimationSettings
            {
                Kind = TweenAnimationKind.Scale,
                StartValue = new Vector3(1.8f),
                EndValue = Vector3.One,
                Duration = 0.45f,
                Ease = Ease.OutBack,
                AutoPlay = false,
            });

    private static ObjectBuilder HealthBlock() =>
        Build.Ui("Health", Anchor.TopLeft, new Vector2(Edge, -Edge), new Vector2(340f, 64f)).Layer(UiElements.UiLayer).Children(
            UiElements.Label("Text_HealthCaption", "", UiStyle.BodySize, Anchor.Left, Vector2.Zero, new Vector2(50f, 40f),
                TextAnchor.MiddleLeft, UiStyle.Danger, bold: true).Localized("GamePlane_Health"),
            UiElements.Label(GamePlane.HealthTextName, "100", UiStyle.HeadingSize * 0.8f, Anchor.Left, new Vector2(48f, 0f),
                new Vector2(80f, 44f), TextAnchor.MiddleLeft, bold: true),
            UiElements.ProgressBar("Image_HPBack", GamePlane.HealthBarName, Anchor.Left, new Vector2(130f, 0f), new Vector2(210f, 22f),
                UiSprites.HealthFill));

    // The weapon's picture is the first change button, the swap arrows beside it the second.
    private static ObjectBuilder WeaponBlock() =>
        Build.Ui("Weapon", Anchor.TopRight, new Vector2(-(Edge + RoundButton + 16f), -12f), new Vector2(300f, 110f))
            .Layer(UiElements.UiLayer).Children(
                Build.Ui(GamePlane.ChangeWeaponButtonName, Anchor.TopRight, Vector2.Zero, new Vector2(200f, 76f)).Layer(UiElements.UiLayer)
                    .With<Image>(i =>
                    {
                        i.Sprite = UiSprites.Cell;
                        i.Type = ImageType.Sliced;
                        i.Color = new Color(1f, 1f, 1f, 0.55f);
                    })
                    .With<Button>()
                    .Children(Build.UiStretched(GamePlane.WeaponIconName, 8f, 6f, 8f, 6f).Layer(UiElements.UiLayer).With<Image>(i =>
                    {
                        i.PreserveAspect = true;
                        i.RaycastTarget = false;
                    })),
                UiElements.Label(GamePlane.WeaponNameTextName, "", UiStyle.SmallSize, Anchor.BottomRight, new Vector2(-96f, 0f),
                    new Vector2(110f, 30f), TextAnchor.MiddleRight, UiStyle.InkMuted, bold: true),
                UiElements.Label(GamePlane.BulletTextName, "", UiStyle.BodySize, Anchor.BottomRight, new Vector2(0f, 0f),
                    new Vector2(92f, 32f), TextAnchor.MiddleRight, bold: true),
                RoundButtonOf(GamePlane.ChangeWeapon2ButtonName, UiSprites.SwitchWeapon, Anchor.TopLeft, new Vector2(0f, -4f), 68f));

    private static ObjectBuilder GrenadeButton() =>
        RoundButtonOf(GamePlane.GrenadeButtonName, UiSprites.Grenade, Anchor.BottomRight, new Vector2(-290f, 46f), 104f).Children(
            Build.Ui("Image_GrenadeBadge", Anchor.TopRight, new Vector2(6f, 6f), new Vector2(40f, 40f)).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    i.Sprite = UiSprites.Cell;
                    i.Type = ImageType.Sliced;
                    i.Color = UiStyle.AmberDeep;
                    i.RaycastTarget = false;
                })
                .Children(UiElements.Label(GamePlane.GrenadeNumTextName, "0", UiStyle.SmallSize, Anchor.Center, Vector2.Zero,
                    new Vector2(40f, 40f), bold: true)));

    // A dimmed screen with the countdown ring around the video button; the battle goes on behind it.
    private static ObjectBuilder RevivalPlane() =>
        Build.UiStretched(GamePlane.RevivalPlaneName).Layer(UiElements.UiLayer).With<Image>(i => i.Color = UiStyle.Dim).Children(
            UiElements.Panel("Panel_Revival", Anchor.Center, Vector2.Zero, new Vector2(460f, 420f)).Children(
                UiElements.Label("Text_RevivalTitle", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -26f), new Vector2(420f, 52f),
                    color: UiStyle.Amber, bold: true).Localized("GamePlane_RevivalTitle"),
                Build.Ui("Image_RevivalRing", Anchor.Center, new Vector2(0f, 6f), new Vector2(200f, 200f)).Layer(UiElements.UiLayer).Children(
                    Build.UiStretched(GamePlane.RevivalFillName).Layer(UiElements.UiLayer).With<Image>(i =>
                    {
                        i.Sprite = UiSprites.RevivalRing;
                        i.Type = ImageType.Filled;
                        i.FillMethod = FillMethod.Radial360;
                        i.FillOrigin = FillOrigin.RadialTop;
                        i.FillAmount = 1f;
                        i.RaycastTarget = false;
                    }),
                    RoundButtonOf(GamePlane.RevivalButtonName, UiSprites.VideoAd, Anchor.Center, Vector2.Zero, 130f)),
                UiElements.Label("Text_RevivalHint", "", UiStyle.BodySize, Anchor.Bottom, new Vector2(0f, 28f), new Vector2(420f, 40f),
                    color: UiStyle.Ink).Localized("GamePlane_RevivalHint")));

    private static ObjectBuilder RoundButtonOf(string name, Sprite sprite, Anchor anchor, Vector2 position, float size = RoundButton) =>
        Build.Ui(name, anchor, position, new Vector2(size, size)).Layer(UiElements.UiLayer)
            .With<Image>(i => i.Sprite = sprite)
            .With<Button>();
}
