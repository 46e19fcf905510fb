/*
 * Builds the lobby's object tree as nested ObjectBuilder calls that run when Create is called.
 * Create puts MapChoosePlane on the stretched root, then lists the children from back to front, so
 * their order decides what covers what. TopBar and BottomBar are pinned to the screen's edges, and
 * their heights are also passed to MapLevelChooseTemplate as insets, which keeps the chooser
 * between them. PlayerCard and Cell build the compound pieces of the two bars. Many objects take
 * their names from constants on MapChoosePlane, so a name and the code that refers to it change
 * together.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Core;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The lobby screen: the backdrop and title; the top bar with the player card, the coins, the video reward,
/// more games and settings; the bottom bar of five big buttons; and between them the dimmed chooser panel.
/// </summary>
public static class LobbyTemplate
{
    /// <summary>
    /// Used twice, as the height of the bar and as the chooser's top inset, so changing it moves
    /// both. The 80-high buttons sit 8 below the top edge, which leaves 8 under them: 8 + 80 + 8 =
    /// 96.
    /// </summary>
    public const float TopBarHeight = 96f;
    /// <summary>
    /// Serves as the bar's height, the height of its grid cells and the chooser's bottom inset.
    /// </summary>
    public const float BottomBarHeight = 144f;
    public const string CoinsName = "Image_Coins";

    /// <summary>
    /// The size of the four ordinary buttons, and the baseline from which Cell works out how far to
    /// lift a larger one.
    /// </summary>
    private const float SmallButtonSize = 88f;

    // Dark enough that the title behind the chooser does not show through.
    private static readonly Color ChooserShade = new(0.02f, 0.03f, 0.05f, 0.92f);

    /// <summary>
    /// Later children draw over earlier ones. The shade therefore follows the title and tagline it
    /// has to hide, the chooser and both bars follow the shade so that it does not darken them, and
    /// the recommendation panel comes last so that it can cover the rest.
    /// </summary>
    public static ObjectBuilder Create() =>
        Build.UiStretched(nameof(UIType.MapChoosePlane)).Layer(UiElements.UiLayer).With<MapChoosePlane>().Children(
            UiElements.Backdrop("Image_Background"),
            UiElements.Label("Text_Title", "LONGSHOT", UiStyle.TitleSize, Anchor.Center, new Vector2(0f, 70f),
                new Vector2(1100f, 140f), bold: true),
            UiElements.Label("Text_Tagline", "", UiStyle.HeadingSize * 0.8f, Anchor.Center, new Vector2(0f, -20f),
                new Vector2(1100f, 50f), color: UiStyle.Brass).Localized("MapChoosePlane_Tagline"),
            UiElements.Shade(MapChoosePlane.BlurryImageName, ChooserShade),
            MapLevelChooseTemplate.Create(TopBarHeight, BottomBarHeight),
            TopBar(),
            BottomBar(),
            AdHighlyRecommentedTemplate.Create());

    /// <summary>
    /// The anchors run from the left to the right end of the top edge and the size's width is 0, so
    /// the bar is as wide as its parent at any resolution. Children on the right are offset from
    /// the right edge: settings at 20, more games at 120, the video reward at 222 and the coins at
    /// 322. Widening one of them means moving those further left.
    /// </summary>
    private static ObjectBuilder TopBar() =>
        Build.Object(MapChoosePlane.TopPlaneName).Layer(UiElements.UiLayer)
            .Rect(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TopBarHeight))
            .Children(
                PlayerCard(),
                AssetCoinTemplate.Create(CoinsName, Anchor.TopRight, new Vector2(-322f, -16f)),
                LobbyElements.IconButton(MapChoosePlane.VideoRewardButtonName, "Lobby/WatchVideo", Anchor.TopRight,
                    new Vector2(-222f, -8f), 80f).Children(
                    UiElements.Label("Text_Reward", "+" + GameConfig.watchVideoRewardNum.ToString(CultureInfo.InvariantCulture),
                        UiStyle.SmallSize, Anchor.Bottom, new Vector2(0f, -6f), new Vector2(110f, 28f), color: UiStyle.Amber, bold: true)),
                AdsPromotionIconTemplate.Create(Anchor.TopLeft, new Vector2(440f, -8f), 80f),
                LobbyElements.IconButton(MapChoosePlane.MoreGameButtonName, "Lobby/MoreGames", Anchor.TopRight, new Vector2(-120f, -8f), 80f),
                LobbyElements.IconButton(MapChoosePlane.SettingButtonName, "Lobby/Settings", Anchor.TopRight, new Vector2(-20f, -8f), 80f));

    /// <summary>
    /// The whole card is one button, so its frame is told to catch clicks, while the picture and
    /// the flag give up theirs and let a click on them reach the card.
    /// </summary>
    private static ObjectBuilder PlayerCard() =>
        LobbyElements.Frame(Build.Ui(MapChoosePlane.SelfInfoButtonName, Anchor.TopLeft, new Vector2(20f, -8f), new Vector2(400f, 80f)), "UI/Panel",
                catchesClicks: true)
            .With<Button>(b => b.Colors = LobbyElements.ButtonColors)
            .Children(
                Build.Ui(MapChoosePlane.HeadImageName, Anchor.Left, new Vector2(8f, 0f), new Vector2(66f, 66f)).Layer(UiElements.UiLayer)
                    .With<Image>(i =>
                    {
                        // A picture that is not square keeps its proportions inside the 66 by 66
                        // box instead of being stretched.
                        i.PreserveAspect = true;
                        i.RaycastTarget = false;
                    }),
                // The flag sits on the corner of the head picture, so the card looks whole without one.
                Build.Ui(MapChoosePlane.CountryImageName, Anchor.Left, new Vector2(52f, -22f), new Vector2(33f, 22f)).Layer(UiElements.UiLayer)
                    .With<Image>(i => i.RaycastTarget = false),
                UiElements.Label(MapChoosePlane.NameTextName, "", UiStyle.BodySize, Anchor.Left, new Vector2(96f, 0f),
                    new Vector2(290f, 40f), TextAnchor.MiddleLeft, bold: true));

    // Five buttons share the screen's width; play sits in the middle, larger than the rest.
    private static ObjectBuilder BottomBar() =>
        Build.Object(MapChoosePlane.BottomPlaneName).Layer(UiElements.UiLayer)
            .Rect(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, BottomBarHeight))
            .Children(
                Build.UiStretched("Image_BottomBar").Layer(UiElements.UiLayer).With<Image>(i =>
                {
                    // The strip only darkens the background. It comes before the grid, so the
                    // buttons draw over it, and it takes no clicks.
                    i.Color = UiStyle.Dim;
                    i.RaycastTarget = false;
                }),
                Build.UiStretched(MapChoosePlane.BottomGridName).Layer(UiElements.UiLayer)
                    .With<GridLayoutGroup>(g =>
                    {
                        // The reference width is divided evenly, so the cells fill the bar exactly
                        // at that width. BottomBarButtons has to equal the number of Cell calls
                        // below: it sets both the cell width here and the column count, and a
                        // further cell without a higher count would wrap to a second row.
                        g.CellSize = new Vector2(UiElements.ReferenceResolution.X / MapChoosePlane.BottomBarButtons, BottomBarHeight);
                        g.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
                        g.ConstraintCount = MapChoosePlane.BottomBarButtons;
                        g.ChildAlignment = TextAnchor.MiddleCenter;
                    })
                    .Children(
                        Cell(MapChoosePlane.MapButtonName, "Lobby/Map", "MapChoosePlane_Maps", SmallButtonSize),
                        Cell(MapChoosePlane.ShopButtonName, "Lobby/Shop", "MapChoosePlane_Shop", SmallButtonSize),
                        Cell(MapChoosePlane.PlayButtonName, "Lobby/Play", "MapChoosePlane_Play", 112f),
                        Cell(MapChoosePlane.SignInButtonName, "Lobby/SignIn", "MapChoosePlane_SignIn", SmallButtonSize),
                        Cell(MapChoosePlane.LuckDrawButtonName, "Lobby/LuckyDraw", "MapChoosePlane_LuckDraw", SmallButtonSize)));

    /// <summary>
    /// The grid layout sets the size of its direct children, so the cell is built with a token size
    /// of one and the button goes inside it, where it keeps its own size. The lift lines up the
    /// buttons' lower edges: a button of 88 is centred at 16, with its edge at 16 - 44 = -28, and
    /// play at 112 is centred at 16 + 24 / 2 = 28, with its edge at 28 - 56 = -28.
    /// </summary>
    private static ObjectBuilder Cell(string buttonName, string picture, string captionKey, float size) =>
        Build.Ui("Cell_" + buttonName, Anchor.Center, Vector2.Zero, Vector2.One).Layer(UiElements.UiLayer).Children(
            LobbyElements.IconButton(buttonName, picture, Anchor.Center, new Vector2(0f, 16f + (size - SmallButtonSize) / 2f), size, captionKey));
}
