/*
 * Builds the chooser as two halves side by side under an object that carries MapLevelPlane.
 * LeftContent holds the scrolling map column and the side buttons, and LevelContent holds the
 * framed level grid with the lock panel over it. The map buttons are created here, one for each
 * index from 1 to MapCount, but the level grid is left without toggles and only gets its size and
 * layout. The heights of both grids are worked out in advance from cell sizes, gaps and counts,
 * because nothing here fits them to their content. The private sizes at the top depend on one
 * another, so a change to one usually calls for a check of the rest.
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
/// The chooser panel between the lobby's top and bottom bars: on the left the map buttons in a scrolling
/// column with the lobby and more-games buttons beside it, on the right the framed, scrolling grid of level
/// toggles (five to a row, four rows in view) with the locked-map panel over it.
/// </summary>
public static class MapLevelChooseTemplate
{
    /// <summary>
    /// Sets how many map buttons are built and how tall their grid is. Each index also needs a key
    /// from GameConst.MapKey, a picture under "Map/" with that key, and a text such as
    /// MapChoosePlane_Map4.
    /// </summary>
    public const int MapCount = 4;

    /// <summary>
    /// The width has to fit inside MapColumnWidth: 330 - 302 leaves 14 on either side of the
    /// centred grid. The height must not exceed MapButtonPitch, or the gap between buttons turns
    /// negative.
    /// </summary>
    public static readonly Vector2 MapCellSize = new(302f, 170f);
    /// <summary>
    /// The vertical gap is part of the scrolling step: four rows take 4 * 110 + 3 * 13.5 = 480.5,
    /// and one more gap brings the next four to the top at 494.
    /// </summary>
    public static readonly Vector2 LevelSpacing = new(13.5f, 13.5f);

    /// <summary>
    /// Leaves 780 - 2 * 10 = 760 inside the insets. Five columns need 5 * 140 + 4 * 13.5 = 754, so
    /// wider cells or gaps soon call for a wider frame.
    /// </summary>
    private const float LevelFrameWidth = 780f;
    /// <summary>
    /// The left edge of the side buttons. The map column starts at 24 and ends at 24 + 330 = 354,
    /// which leaves 40 between them.
    /// </summary>
    private const float SideColumnX = 394f;
    /// <summary>
    /// Applied on four sides of the level view and added twice to the frame's height, so the view
    /// inside comes out at exactly LevelViewHeight.
    /// </summary>
    private const float LevelFrameInset = 10f;
    private const float MapColumnWidth = 330f;

    // The left column, the level frame and the gap at the right fill the layout's width.
    private static float LeftWidth => UiElements.ReferenceResolution.X - LevelFrameWidth + MapLevelPlane.DefaultMiddleLevelToRight;

    /// <summary>Four rows of level toggles: scrolling by 494 shows the next four.</summary>
    private static float LevelViewHeight =>
        4f * MapLevelToggleTemplate.CellSize.Y + 3f * LevelSpacing.Y;

    /// <summary>
    /// The stretched margins go in the order left, bottom, right, top, so the bottom inset comes
    /// before the top one, the reverse of this method's parameters.
    /// </summary>
    public static ObjectBuilder Create(float topInset, float bottomInset) =>
        Build.UiStretched(MapChoosePlane.ChooserName, 0f, bottomInset, 0f, topInset).Layer(UiElements.UiLayer)
            .With<MapLevelPlane>()
            .Children(LeftContent(), LevelContent());

    /// <summary>
    /// Pinned to the left edge over the full height, with LeftWidth reaching to the level frame's
    /// left edge. The side buttons stand 136 apart from top to top. The recommendation slot below
    /// them starts inactive and has no picture of its own.
    /// </summary>
    private static ObjectBuilder LeftContent() =>
        Build.Object(MapLevelPlane.LeftContentName).Layer(UiElements.UiLayer)
            .Rect(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(LeftWidth, 0f))
            .Children(
                MapColumn(),
                LobbyElements.IconButton(MapChoosePlane.LobbyButtonName, "Lobby/Home", Anchor.TopLeft,
                    new Vector2(SideColumnX, -14f), 84f, "MapChoosePlane_Lobby"),
                LobbyElements.IconButton(MapLevelPlane.MoreGameButtonName, "Lobby/MoreGames", Anchor.TopLeft,
                    new Vector2(SideColumnX, -150f), 84f, "MapChoosePlane_MoreGame"),
                Build.Ui(MapLevelPlane.RecommentedSlotName, Anchor.TopLeft, new Vector2(SideColumnX, -286f), new Vector2(84f, 84f))
                    .Layer(UiElements.UiLayer).Inactive().With<RawImage>().With<Button>(b => b.Colors = LobbyElements.ButtonColors));

    // The map buttons scroll in a column of their own; the chosen one is brought to the top.
    private static ObjectBuilder MapColumn()
    {
        // The space between two buttons is the pitch less the button's height, so the sum equals
        // three pitches plus 170. The scroll range depends on this height, because the grid has no
        // size fitter.
        float gridHeight = MapCount * MapCellSize.Y + (MapCount - 1) * (MapLevelPlane.MapButtonPitch - MapCellSize.Y);
        return Build.Object("MapGridView").Layer(UiElements.UiLayer)
            .Rect(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, 0f), new Vector2(MapColumnWidth, 0f))
            .With<Image>(i => i.Color = Color.Clear)
            .With<RectMask>()
            .With<ScrollRect>((scroll, obj) =>
            {
                scroll.Horizontal = false;
                // Found by name among the children, so this needs the same constant as the grid
                // below. If nothing is found, Content is set to null and no error is raised.
                scroll.Content = obj.Transform.Find(MapLevelPlane.MapGridName)?.GameObject.GetComponent<RectTransform>();
            })
            .Children(Build.Ui(MapLevelPlane.MapGridName, Anchor.Top, new Vector2(0f, MapLevelPlane.MapGridTopOffset),
                    new Vector2(MapCellSize.X, gridHeight)).Layer(UiElements.UiLayer)
                .With<GridLayoutGroup>(g =>
                {
                    g.CellSize = MapCellSize;
                    // Expressed through the pitch so that the tops of neighbouring buttons lie
                    // exactly MapButtonPitch apart.
                    g.Spacing = new Vector2(0f, MapLevelPlane.MapButtonPitch - MapCellSize.Y);
                    g.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
                    g.ConstraintCount = 1;
                })
                .Children(Enumerable.Range(1, MapCount).Select(MapButton)));
    }

    /// <summary>
    /// Takes an index that starts at 1, as supplied by the range in MapColumn, and stores it
    /// unchanged in the button's mapIndex.
    /// </summary>
    private static ObjectBuilder MapButton(int index)
    {
        // The key names both the object and its picture, so a changed key needs a picture under
        // the new name.
        string name = GameConst.MapKey(index);
        return Build.Ui(name, Anchor.Top, Vector2.Zero, MapCellSize).Layer(UiElements.UiLayer)
            .With<Image>(i => i.Sprite = LobbyElements.Picture("Map/" + name))
            .With<Button>(b => b.Colors = LobbyElements.ButtonColors)
            .With<MapChooseBtn>((b, obj) =>
            {
                b.mapIndex = index;
                // Uses the same constant as the icon added last below, so the lookup and the
                // object cannot drift apart in name. That icon and the selection frame both start
                // inactive.
                b.lockedImg = obj.Transform.Find(LockImageName)?.GameObject.GetComponent<Image>();
            })
            .Children(
                Build.Object(MapChooseBtn.MapNameName).Layer(UiElements.UiLayer)
                    .Rect(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(-12f, 40f))
                    .With<Image>(i =>
                    {
                        // The strip darkens the picture behind the map's name and passes clicks on
                        // to the button under it.
                        i.Color = UiStyle.Dim;
                        i.RaycastTarget = false;
                    })
                    .Children(UiElements.Label("Text_MapName", "", UiStyle.SmallSize, Anchor.Center, Vector2.Zero,
                        new Vector2(MapCellSize.X - 20f, 36f), bold: true).Localized("MapChoosePlane_Map" + index.ToString(CultureInfo.InvariantCulture))),
                LobbyElements.Frame(Build.UiStretched(MapChooseBtn.SelectedName, -6f, -6f, -6f, -6f).Inactive(), "UI/SelectionFrame"),
                LobbyElements.Icon(LockImageName, "Icons/Lock", Anchor.Center, Vector2.Zero, new Vector2(72f, 72f)).Inactive());
    }

    /// <summary>
    /// The lock panel comes after the level view, so it covers the levels when it is switched on.
    /// </summary>
    private static ObjectBuilder LevelContent()
    {
        // Comes to 480.5 + 20 = 500.5, which shows four full rows without cutting a fifth.
        float frameHeight = LevelViewHeight + LevelFrameInset * 2f;
        return LobbyElements.Frame(Build.Ui(MapLevelPlane.MapContentName, Anchor.Right, new Vector2(MapLevelPlane.DefaultMiddleLevelToRight, 0f),
                new Vector2(LevelFrameWidth, frameHeight)), "UI/Panel")
            .Children(LevelView(), LockTips());
    }

    private static ObjectBuilder LevelView()
    {
        float gridWidth = MapLevelPlane.LevelColumns * MapLevelToggleTemplate.CellSize.X + (MapLevelPlane.LevelColumns - 1) * LevelSpacing.X;
        // The cast keeps the fraction, so that a last row that is only partly filled still counts:
        // 42 levels in five columns give 8.4 and therefore 9 rows. Whole-number division would
        // give 8 and leave the last levels outside the grid's height.
        float rows = MathF.Ceiling((float)GameConfig.eachMapLevelCount / MapLevelPlane.LevelColumns);
        // There is one gap fewer than there are rows, so 9 rows take 9 * 110 + 8 * 13.5 = 1098.
        float gridHeight = rows * MapLevelToggleTemplate.CellSize.Y + (rows - 1) * LevelSpacing.Y;
        return Build.UiStretched("LevelView", LevelFrameInset, LevelFrameInset, LevelFrameInset, LevelFrameInset).Layer(UiElements.UiLayer)
            .With<Image>(i => i.Color = Color.Clear)
            .With<RectMask>()
            .With<ScrollRect>((scroll, obj) =>
            {
                scroll.Horizontal = false;
                // Resolved in the same way as in MapColumn, by the name shared with the child
                // below.
                scroll.Content = obj.Transform.Find(MapLevelPlane.MapLevelGridName)?.GameObject.GetComponent<RectTransform>();
            })
            .Children(Build.Ui(MapLevelPlane.MapLevelGridName, Anchor.Top, Vector2.Zero, new Vector2(gridWidth, gridHeight))
                .Layer(UiElements.UiLayer)
                .With<GridLayoutGroup>(g =>
                {
                    g.CellSize = MapLevelToggleTemplate.CellSize;
                    g.Spacing = LevelSpacing;
                    g.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
                    // Must be the same column count as in the width and row sums above, or the
                    // toggles would not fill the size worked out for them.
                    g.ConstraintCount = MapLevelPlane.LevelColumns;
                })
                .With<ToggleGroup>());
    }

    /// <summary>
    /// Starts inactive and stretches over the whole level frame. The parts are stacked by hand from
    /// the top: the icon ends at 132, the title at 198, the hint at 240, the bar at 296 and the
    /// count at 348. The button takes the lowest 110 of the 500.5, which leaves about 42 free above
    /// it.
    /// </summary>
    private static ObjectBuilder LockTips() =>
        Build.UiStretched(MapLevelPlane.LockTipsName).Layer(UiElements.UiLayer).Inactive()
            .With<Image>(i =>
            {
                i.Sprite = LobbyElements.Picture("UI/Popup");
                i.Type = ImageType.Sliced;
            })
            .Children(
                LobbyElements.Icon("Image_Lock", "Icons/Lock", Anchor.Top, new Vector2(0f, -36f), new Vector2(96f, 96f)),
                UiElements.Label("Text_LockTitle", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -142f), new Vector2(700f, 56f),
                    color: UiStyle.Amber, bold: true).Localized("MapChoosePlane_Locked"),
                UiElements.Label("Text_LockHint", "", UiStyle.BodySize, Anchor.Top, new Vector2(0f, -200f), new Vector2(700f, 40f),
                    color: UiStyle.InkMuted).Localized("MapChoosePlane_LockedHint"),
                UiElements.ProgressBar("Image_Silder", MapLevelPlane.LockFillName, Anchor.Top, new Vector2(0f, -262f), new Vector2(560f, 34f)),
                UiElements.Label(MapLevelPlane.LockTextName, "", UiStyle.ButtonSize, Anchor.Top, new Vector2(0f, -304f), new Vector2(300f, 44f),
                    bold: true),
                UiElements.TextButton(MapLevelPlane.WatchAdsButtonName, "MapChoosePlane_WatchAds", Anchor.Bottom, new Vector2(0f, 30f),
                    new Vector2(320f, 80f)));

    /// <summary>
    /// Shared by MapButton's lookup and its icon. The lock panel's own icon has the same name but
    /// is a separate object under another parent.
    /// </summary>
    private const string LockImageName = "Image_Lock";
}
