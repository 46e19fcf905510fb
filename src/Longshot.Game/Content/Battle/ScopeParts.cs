using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle.Scope;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Content.Battle;

/// <summary>
/// The battle's scope pieces: the overlay canvas (over the 3D view, under the controls and windows) with the
/// eyepiece picture and its four edge panels, the zoom button above the fire button, and the crosshair's
/// health label and enemy rules.
/// </summary>
public static class ScopeParts
{
    public const string CanvasName = "ScopeCanvas";

    /// <summary>Above the 3D view, below the touch controls (10) and the battle's windows (20).</summary>
    public const int CanvasOrder = 5;

    public const string ScopePicture = "Hud/Scope";
    public const string ZoomPicture = "Hud/Zoom";

    /// <summary>The zoom button's place: bottom right, above the fire button.</summary>
    public static readonly Vector2 ZoomButtonPosition = new(-110f, 300f);
    public static readonly Vector2 ZoomButtonSize = new(120f, 120f);

    /// <summary>Seconds of one swell of the zoom button's pulse.</summary>
    public const float PulseSeconds = 0.25f;

    /// <summary>The canvas with the scope overlay, hidden until the zoom is on.</summary>
    public static ObjectBuilder OverlayCanvas() =>
        Build.Object(CanvasName).Layer(Layers.UI)
            .With<Canvas>(c => c.SortingOrder = CanvasOrder)
            .With<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f)
            .Children(Build.Ui(WeaponZoom.ObjectName, Anchor.Center, Vector2.Zero, new Vector2(1500f, 750f)).Layer(Layers.UI)
                .With<Image>(i =>
                {
                    // The square eyepiece sits in the middle of the overlay; the panels cover both sides of it.
                    i.Sprite = World.Current.Resources.Load<Sprite>(ScopePicture);
                    i.PreserveAspect = true;
                    i.RaycastTarget = false;
                })
                .With<WeaponZoom>()
                .Children(Panel(WeaponZoom.LeftName), Panel(WeaponZoom.RightName), Panel(WeaponZoom.TopName), Panel(WeaponZoom.BottomName)));

    /// <summary>The zoom button "Button_Zoom" with its pulsing icon, for the touch controls' canvas.</summary>
    public static ObjectBuilder ZoomButton() =>
        Build.Ui(WeaponZoomBtn.ObjectName, Anchor.BottomRight, ZoomButtonPosition, ZoomButtonSize).Layer(Layers.UI)
            .With<Button>()
            .With<WeaponZoomBtn>()
            .Children(Build.UiStretched(WeaponZoomBtn.IconName).Layer(Layers.UI)
                .With<Image>(i => i.Sprite = World.Current.Resources.Load<Sprite>(ZoomPicture))
                .With<TweenAnimation>(a => a.Settings = new TweenAnimationSettings
                {
                    StartValue = Vector3.One,
                    EndValue = new Vector3(1.12f),
                    Duration = PulseSeconds,
                    Ease = Ease.InOutQuad,
                    Loops = -1,
                    LoopType = LoopType.Yoyo,
                    AutoPlay = false,
                }));

    /// <summary>Teaches the kit's crosshair the battle's enemies and the player's assist setting, and hangs the health label below it.</summary>
    public static void Dress(Crosshair crosshair)
    {
        crosshair.EnemyMask = 1 << Layers.Enemy | 1 << Layers.BodyPart;
        crosshair.VisibleMask = 1 << Layers.Enemy | 1 << Layers.BodyPartInactive | 1 << Layers.BodyPart;
        crosshair.EnemyResolver = CrosshairEnemy.Resolve;
        crosshair.AssistAllowed = static () => ArchiveData.GetInstance().GetIsNeedCrossHair();
        HpLabel().Create(crosshair.Transform);
    }

    // Right of the crosshair and just above the reticle's line, outlined so it reads on sand and sky alike.
    private static ObjectBuilder HpLabel() =>
        UiElements.Label(CrossHairHp.ObjectName, "", 22f, Anchor.Right, new Vector2(150f, 20f), new Vector2(140f, 32f),
                TextAnchor.MiddleLeft, UiStyle.Danger, bold: true)
            .With<Outline>(o =>
            {
                o.EffectColor = new Color(0f, 0f, 0f, 0.75f);
                o.EffectDistance = new Vector2(1.5f, -1.5f);
            })
            .With<CrossHairHp>();

    private static ObjectBuilder Panel(string name) =>
        Build.Ui(name, Anchor.Center, Vector2.Zero, Vector2.Zero).Layer(Layers.UI)
            .With<Image>(i =>
            {
                i.Color = Color.Black;
                i.RaycastTarget = false;
            });
}
