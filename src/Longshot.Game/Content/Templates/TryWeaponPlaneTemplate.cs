/*
 * Builds the weapon trial panel that SettlementTemplate places on the right of the result window,
 * using that template's Picture and ResultButton so both look alike. TryWeaponPlane sits on the
 * panel's root, and the parts that change have names from its constants. The congratulation and
 * the grenade gift start inactive and wait for the trial to be granted.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Windows.Result;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The result window's trial panel: the offered weapon's name over the watch button, whose place the weapon's
/// picture takes once the trial is granted, with the congratulation and the grenade gift beneath.
/// </summary>
public static class TryWeaponPlaneTemplate
{
    /// <summary>
    /// The weapon picture and the watch button are both centred at y -30 and both start active,
    /// with the button drawn on top as the later child, so the change between them is left to code
    /// outside the template. The two hidden lines stack from the bottom without a gap: the gift
    /// fills 22 to 62 and the congratulation 62 to 112, just below the picture's lower edge at
    /// 127.5.
    /// </summary>
    public static ObjectBuilder Create(Vector2 position) =>
        Build.Ui(Settlement.TryWeaponPlaneName, Anchor.Center, position, new Vector2(380f, 420f)).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = SettlementTemplate.Picture("UI/Popup");
                i.Type = ImageType.Sliced;
            })
            .With<TryWeaponPlane>()
            .Children(
                UiElements.Label("Text_TryTitle", "", UiStyle.HeadingSize * 0.7f, Anchor.Top, new Vector2(0f, -24f),
                    new Vector2(320f, 50f), color: UiStyle.Amber, bold: true).Localized("Settlement_TryTitle"),
                UiElements.Label(TryWeaponPlane.WeaponNameTextName, "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -76f),
                    new Vector2(340f, 54f), bold: true),
                UiElements.Label("Text_TryHint", "", UiStyle.SmallSize, Anchor.Top, new Vector2(0f, -132f),
                    new Vector2(330f, 60f), color: UiStyle.InkMuted).Localized("Settlement_TryHint"),
                Build.Ui(TryWeaponPlane.WeaponIconName, Anchor.Center, new Vector2(0f, -30f), new Vector2(280f, 105f))
                    .Layer(UiElements.UiLayer).With<Image>(i => i.RaycastTarget = false),
                SettlementTemplate.ResultButton(TryWeaponPlane.WatchAdsButtonName, "UI/ButtonPositive", new Vector2(0f, -30f),
                    new Vector2(300f, 80f), "Text_Watch", "Settlement_Watch", "Icons/VideoAd"),
                UiElements.Label(TryWeaponPlane.CongratulationsName, "", UiStyle.HeadingSize * 0.7f, Anchor.Bottom, new Vector2(0f, 62f),
                    new Vector2(360f, 50f), color: UiStyle.Brass, bold: true).Localized("Settlement_Congratulations").Inactive(),
                UiElements.Label(TryWeaponPlane.GrenadeNumTextName, "", UiStyle.BodySize, Anchor.Bottom, new Vector2(0f, 22f),
                    new Vector2(340f, 40f), bold: true).Localized("Settlement_GrenadeGift").Inactive());
}
