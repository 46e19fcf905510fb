/*
 * Builds the shop window in two layers under a root that carries ShopPlane: a top bar of its own,
 * and a shaded body that starts below that bar and holds the panel. Inside the panel, WeaponTab
 * makes the toggle and WeaponPage lays out Preview, the two arrows and Details. The template fixes
 * places, sizes and names, many of the names being ShopPlane constants; the labels for a weapon's
 * name, description and price start empty and its pictures without a sprite. The top bar, the buy
 * button and the owned label are all built active, so showing the right ones is left to code
 * outside the template.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The shop: below the top bar (the lobby's, or in a battle the shop's own "Top" with its title and coins) one
/// framed panel with the back button and the weapon tab, and on the weapon page the turning model between the
/// two arrows on the left, the weapon's name, kind, icon, description, price and buy button on the right.
/// </summary>
public static class ShopPlaneTemplate
{
    /// <summary>
    /// Taken from the lobby so that both bars have one height. It is the height of the shop's own
    /// bar and also the body's upper margin, so the body begins exactly where either bar ends.
    /// </summary>
    public const float TopBarHeight = LobbyTemplate.TopBarHeight;

    /// <summary>
    /// The weapon page keeps margins of 20 left and right, 24 below and 96 above inside this panel,
    /// which leaves it 1220 by 512. The preview's 440 and the details' 500 have to fit that height.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1260f, 632f);
    private static readonly Vector2 PreviewSize = new(704f, 440f);
    /// <summary>
    /// Horizontal centre of the preview, measured from the page's middle. At 704 wide it spans -602
    /// to 102, just inside the page's left edge at -610.
    /// </summary>
    private const float PreviewX = -250f;
    /// <summary>
    /// Centre of the details column, which at 460 wide spans 142 to 602. That leaves 40 between it
    /// and the preview, of which the right arrow uses 28.
    /// </summary>
    private const float DetailX = 372f;
    private const float DetailWidth = 460f;

    // Dark enough that the scene behind the panel does not compete with the model; the lobby's top bar stays clear.
    private static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 0.9f);

    /// <summary>
    /// Top and Body are siblings and do not overlap, so the body's shade leaves the strip at the
    /// top uncovered and the lobby's bar can show there.
    /// </summary>
    public static Template Create() =>
        Build.UiStretched("ShopPlane").Layer(UiElements.UiLayer).With<ShopPlane>().Children(
            Top(),
            Build.UiStretched("Body", 0f, 0f, 0f, TopBarHeight).Layer(UiElements.UiLayer).With<Image>(i => i.Color = Shade).Children(
                UiElements.Panel("Panel_Shop", Anchor.Center, Vector2.Zero, PanelSize).Children(
                    LobbyElements.IconButton(ShopPlane.BackButtonName, "UI/ButtonBack", Anchor.TopLeft, new Vector2(20f, -18f), 64f),
                    WeaponTab(),
                    WeaponPage())))
        .AsTemplate();

    // The battle has no lobby bar above the shop, so the shop brings its own.
    private static ObjectBuilder Top() =>
        Build.Object(ShopPlane.TopName).Layer(UiElements.UiLayer)
            .Rect(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TopBarHeight))
            .With<Image>(i => i.Color = Shade)
            .Children(
                UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Left, new Vector2(40f, 0f), new Vector2(500f, 60f),
                    TextAnchor.MiddleLeft, UiStyle.Amber, bold: true).Localized("ShopPlane_Title"),
                AssetCoinTemplate.Create("Image_Coins", Anchor.TopRight, new Vector2(-24f, -16f)));

    /// <summary>
    /// The tab lies right of the back button, which ends at 20 + 64 = 84, so an offset of 104
    /// leaves 20 between them. The caption is the last child and is therefore drawn over both
    /// pictures.
    /// </summary>
    private static ObjectBuilder WeaponTab() =>
        Build.Ui(ShopPlane.WeaponToggleName, Anchor.TopLeft, new Vector2(104f, -22f), new Vector2(220f, 60f)).Layer(UiElements.UiLayer)
            .With<Toggle>((toggle, obj) =>
            {
                // The tab starts selected, matching the weapon page, which is built active.
                toggle.IsOn = true;
                toggle.Colors = UiStyle.ButtonColors;
                // Both pictures are looked up by name among the tab's children, so they must exist
                // when this callback runs and the names must match those given to SlicedPicture
                // below. A name that is not found leaves the graphic null without an exception.
                toggle.TargetGraphic = obj.Transform.Find("Image_TabOff")?.GameObject.GetComponent<Image>();
                // The toggle shows this graphic only while it is on. It covers the off picture,
                // being the later child of the same size, so the off picture can stay in place
                // underneath.
                toggle.Graphic = obj.Transform.Find("Image_TabOn")?.GameObject.GetComponent<Image>();
            })
            .Children(
                SlicedPicture("Image_TabOff", "UI/TabOff"),
                SlicedPicture("Image_TabOn", "UI/TabOn"),
                Build.UiStretched("Text_Caption").Layer(UiElements.UiLayer).With<Text>(t =>
                {
                    t.FontSize = UiStyle.ButtonSize;
                    t.Alignment = TextAnchor.MiddleCenter;
                    t.Color = UiStyle.Night;
                    t.Bold = true;
                    t.RaycastTarget = false;
                }).Localized("ShopPlane_Weapons"));

    /// <summary>
    /// Each arrow is centred 10 inside a side edge of the preview: -250 - 352 + 10 = -592 on the
    /// left and -250 + 352 - 10 = 92 on the right. Both follow along when PreviewX or PreviewSize
    /// changes.
    /// </summary>
    private static ObjectBuilder WeaponPage() =>
        Build.UiStretched(ShopPlane.WeaponShopContentName, 20f, 24f, 20f, 96f).Layer(UiElements.UiLayer).Children(
            Preview(),
            LobbyElements.IconButton(ShopPlane.PreviousButtonName, "UI/ButtonBack", Anchor.Center, new Vector2(PreviewX - PreviewSize.X / 2f + 10f, 0f), 76f),
            LobbyElements.IconButton(ShopPlane.NextButtonName, "UI/ButtonNext", Anchor.Center, new Vector2(PreviewX + PreviewSize.X / 2f - 10f, 0f), 76f),
            Details());

    // The viewer catches drags over the whole picture; the arrows lie on top of it.
    private static ObjectBuilder Preview() =>
        Build.Ui(ShopPlane.RotateModelName, Anchor.Center, new Vector2(PreviewX, 0f), PreviewSize).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                // This cell serves as a border: the RawImage above it is inset by 8 on each side,
                // 688 by 424 within 704 by 440, so the cell's rim stays visible.
                i.Sprite = LobbyElements.Picture("UI/Cell");
                i.Type = ImageType.Sliced;
            })
            .With<RotateModel>()
            .Children(
                Build.UiStretched(RotateModel.RawImageName, 8f, 8f, 8f, 8f).Layer(UiElements.UiLayer).With<RawImage>(),
                UiElements.Label("Text_DragHint", "", UiStyle.SmallSize, Anchor.Bottom, new Vector2(0f, 22f), new Vector2(600f, 32f),
                    color: UiStyle.InkMuted).Localized("ShopPlane_DragHint"));

    /// <summary>
    /// Upper items are placed from the column's top and the price and button from its bottom. The
    /// name starts at 80, past the 64 wide kind icon and a gap of 16, and gives up the same 80 in
    /// width. The price coin and its label, 48 and 56 high, start at 106 and 102 so that both
    /// centre on 130. The buy button and the owned label fill the same rectangle, so only one of
    /// them should be visible at a time.
    /// </summary>
    private static ObjectBuilder Details() =>
        Build.Ui("Details", Anchor.Center, new Vector2(DetailX, 0f), new Vector2(DetailWidth, 500f)).Layer(UiElements.UiLayer).Children(
            Build.Ui(ShopPlane.WeaponTypeImageName, Anchor.TopLeft, new Vector2(0f, -6f), new Vector2(64f, 64f)).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    i.PreserveAspect = true;
                    i.RaycastTarget = false;
                }),
            UiElements.Label(ShopPlane.GunNameTextName, "", UiStyle.HeadingSize, Anchor.TopLeft, new Vector2(80f, -8f),
                new Vector2(DetailWidth - 80f, 60f), TextAnchor.MiddleLeft, UiStyle.Amber, bold: true),
            Build.Ui(ShopPlane.WeaponIconName, Anchor.Top, new Vector2(0f, -84f), new Vector2(DetailWidth, 110f)).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    // Weapon pictures of different proportions share this box of 460 by 110;
                    // keeping the aspect fits them in without stretching.
                    i.PreserveAspect = true;
                    i.RaycastTarget = false;
                }),
            Build.Ui(ShopPlane.GrenadeImageName, Anchor.TopRight, new Vector2(0f, -84f), new Vector2(96f, 48f)).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    // The grenade count sits in the top right corner of the weapon icon's box,
                    // starting at the same -84, and is drawn over the icon because it comes later
                    // among the children.
                    i.Sprite = LobbyElements.Picture("UI/Cell");
                    i.Type = ImageType.Sliced;
                    i.RaycastTarget = false;
                })
                .Children(UiElements.Label(ShopPlane.GrenadeNumTextName, "", UiStyle.BodySize, Anchor.Center, Vector2.Zero,
                    new Vector2(90f, 44f), bold: true)),
            UiElements.Label(ShopPlane.WeaponDesTextName, "", UiStyle.BodySize * 0.9f, Anchor.Top, new Vector2(0f, -210f),
                new Vector2(DetailWidth, 160f), TextAnchor.UpperLeft, UiStyle.Ink),
            LobbyElements.Icon("Image_PriceCoin", "Icons/Coin", Anchor.BottomLeft, new Vector2(0f, 106f), new Vector2(48f, 48f)),
            UiElements.Label(ShopPlane.PriceTextName, "", UiStyle.HeadingSize, Anchor.BottomLeft, new Vector2(58f, 102f),
                new Vector2(220f, 56f), TextAnchor.MiddleLeft, UiStyle.Amber, bold: true),
            UiElements.Label(ShopPlane.CostCoinAddNumTextName, "", UiStyle.HeadingSize * 0.8f, Anchor.BottomRight, new Vector2(0f, 102f),
                new Vector2(160f, 56f), TextAnchor.MiddleRight, UiStyle.Brass, bold: true),
            UiElements.TextButton(ShopPlane.BuyButtonName, "ShopPlane_Buy", Anchor.Bottom, new Vector2(0f, 8f),
                new Vector2(DetailWidth, 84f)),
            UiElements.Label(ShopPlane.OwnedTextName, "", UiStyle.ButtonSize, Anchor.Bottom, new Vector2(0f, 8f),
                new Vector2(DetailWidth, 84f), color: UiStyle.InkMuted, bold: true).Localized("ShopPlane_Owned"));

    /// <summary>
    /// Stretches over the whole parent, so the on and off pictures of the tab coincide exactly.
    /// </summary>
    private static ObjectBuilder SlicedPicture(string name, string picture) =>
        Build.UiStretched(name).Layer(UiElements.UiLayer).With<Image>(i =>
        {
            i.Sprite = LobbyElements.Picture(picture);
            i.Type = ImageType.Sliced;
        });
}
