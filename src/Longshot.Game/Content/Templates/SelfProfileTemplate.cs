/*
 * Builds the profile window as a template with its three panels as siblings under one root; only
 * the main panel starts active. InfoPlane makes the main panel with NameField and Total, and
 * HeadPlane and WeaponPlane both go through SidePanel and Grid. The two grids are built empty:
 * each side panel's component receives an item template for its cells instead. Objects are named
 * with constants of the window classes, so a name changed in only one place breaks any lookup by
 * it.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Windows.Profile;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The profile window: three framed panels in one place, of which one shows at a time. The main panel has the
/// head picture with its change button on the left, the name field and the three totals on the right and the
/// way to the weapon list at the foot; the other two hold the head grid and the weapon list.
/// </summary>
public static class SelfProfileTemplate
{
    /// <summary>The most characters a name may have.</summary>
    public const int NameLimit = 12;

    /// <summary>
    /// Shared by the main panel and both side panels, so that one covers exactly the area of
    /// another when they are switched.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1040f, 620f);
    private static readonly Vector2 FieldSize = new(460f, 72f);
    private static readonly Vector2 TotalSize = new(190f, 120f);
    /// <summary>
    /// Used for the typed text and for the saved name over it, so both begin at the same distance
    /// from the field's left edge.
    /// </summary>
    private const float FieldTextInset = 22f;
    /// <summary>
    /// Centre of the name field and of the middle total, measured from the panel's centre; the
    /// caption above the field uses it too.
    /// </summary>
    private const float RightColumnX = 150f;
    private const float HeadColumnX = -300f;
    private const int HeadColumns = 8;
    private const int WeaponColumns = 7;
    /// <summary>
    /// Gap between cells in both directions. Grid also counts it into the size of its rectangle, so
    /// the two can't drift apart.
    /// </summary>
    private const float GridSpacing = 14f;

    public static Template Create() =>
        Build.UiStretched("SelfProfile").Layer(UiElements.UiLayer).With<SelfProfile>().Children(
            InfoPlane(),
            HeadPlane().Inactive(),
            WeaponPlane().Inactive())
        .AsTemplate();

    /// <summary>
    /// Positions are offsets from the panel's centre unless another anchor is given. The name tips
    /// share one line under the field: the wrong-name tip, hidden at first, is 120 narrower than
    /// the field and shifted 60 left, which leaves the right end to the length tip.
    /// </summary>
    private static ObjectBuilder InfoPlane() =>
        UiElements.Panel(SelfProfile.SelfInfoPlaneName, Anchor.Center, Vector2.Zero, PanelSize).Children(
            Title("SelfProfile_Title"),
            UiElements.CloseButton(SelfProfile.CloseButtonName, Anchor.TopRight, new Vector2(18f, 18f)),
            LobbyElements.Frame(Build.Ui("Image_HeadFrame", Anchor.Center, new Vector2(HeadColumnX, 60f), new Vector2(220f, 220f)), "UI/Cell")
                .Children(Build.UiStretched(SelfProfile.SelfHeadImageName, 10f, 10f, 10f, 10f).Layer(UiElements.UiLayer).With<Image>(i =>
                {
                    // The picture's area is square, 220 less 10 on each side, so a head picture of
                    // another shape is fitted inside it and not stretched.
                    i.PreserveAspect = true;
                    i.RaycastTarget = false;
                })),
            UiElements.TextButton(SelfProfile.ChangeHeadButtonName, "SelfProfile_ChangeHead", Anchor.Center, new Vector2(HeadColumnX, -112f),
                new Vector2(240f, 70f), UiSprites.ButtonSecondary, UiStyle.Ink),
            UiElements.Label("Text_NameCaption", "", UiStyle.BodySize, Anchor.Center, new Vector2(RightColumnX, 158f),
                new Vector2(FieldSize.X, 40f), TextAnchor.MiddleLeft, UiStyle.InkMuted).Localized("SelfProfile_Name"),
            NameField(),
            UiElements.Label(SelfProfile.WrongTipsTextName, "", UiStyle.SmallSize, Anchor.Center, new Vector2(RightColumnX - 60f, 62f),
                new Vector2(FieldSize.X - 120f, 32f), TextAnchor.MiddleLeft, UiStyle.Danger).Localized("SelfProfile_WrongName").Inactive(),
            UiElements.Label(SelfProfile.LengthTipsTextName, "", UiStyle.SmallSize, Anchor.Center, new Vector2(RightColumnX + 170f, 62f),
                new Vector2(120f, 32f), TextAnchor.MiddleRight),
            Total("Total_Coins", -1, "SelfProfile_Coins", SelfProfile.CoinNumTextName, UiSprites.Coin),
            Total("Total_Kills", 0, "SelfProfile_Kills", SelfProfile.KillNumTextName, null),
            Total("Total_Headshots", 1, "SelfProfile_Headshots", SelfProfile.HeadShotNumTextName, null),
            UiElements.TextButton(SelfProfile.WeaponsButtonName, "SelfProfile_Weapons", Anchor.Bottom, new Vector2(0f, 36f),
                new Vector2(300f, 80f)));

    // The field shows the name being typed; over it, until the player starts typing, the saved name with the
    // blinking pencil just after it.
    private static ObjectBuilder NameField() =>
        Build.Ui(SelfProfile.NameInputFieldName, Anchor.Center, new Vector2(RightColumnX, 110f), FieldSize).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = LobbyElements.Picture("UI/InputField");
                // Sliced drawing keeps the sprite's borders at their own size while the middle
                // stretches to the width of the field.
                i.Type = ImageType.Sliced;
            })
            .With<InputField>((field, obj) =>
            {
                field.Colors = UiStyle.ButtonColors;
                // The field itself stops input at this length, so typing can't bring in a longer
                // name.
                field.CharacterLimit = NameLimit;
                // Looks for the direct child named "Text" that is added below; the two names must
                // match. If the child is missing, the null-conditional call leaves TextComponent
                // null and nothing is reported here.
                field.TextComponent = obj.Transform.Find("Text")?.GameObject.GetComponent<Text>();
            })
            .Children(
                Build.UiStretched("Text", FieldTextInset, 0f, FieldTextInset, 0f).Layer(UiElements.UiLayer).With<Text>(FieldText),
                Build.Ui(SelfProfile.InputTipsTextName, Anchor.Left, new Vector2(FieldTextInset, 0f), new Vector2(0f, FieldSize.Y))
                    .Layer(UiElements.UiLayer)
                    .With<Text>(FieldText)
                    .With<ContentSizeFitter>(f => f.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize)
                    .Children(LobbyElements.Icon(SelfProfile.TipsImageName, "Icons/Pencil", Anchor.Right, new Vector2(44f, 0f),
                        new Vector2(34f, 34f))));

    /// <summary>
    /// Common look of the typed text and the saved name, kept in one method so that one can replace
    /// the other without a visible jump. The saved name's object starts with width 0 and its
    /// ContentSizeFitter widens it to the text, which is how the pencil anchored to its right edge
    /// follows names of different lengths.
    /// </summary>
    private static void FieldText(Text t)
    {
        t.FontSize = UiStyle.ButtonSize;
        t.Alignment = TextAnchor.MiddleLeft;
        t.Color = UiStyle.Ink;
        // Neither text takes pointer hits, so a press on the letters is left to the field's own
        // image.
        t.RaycastTarget = false;
    }

    /// <summary>A framed total in the row under the name, <paramref name="slot"/> −1, 0 or 1 from left to right.</summary>
    private static ObjectBuilder Total(string name, int slot, string captionKey, string valueName, Sprite? icon)
    {
        // With an icon the number moves 20 to the right and its box narrows from 170 to 130,
        // making room for the icon at the left. Shrinking to fit keeps a long number inside the
        // box.
        var value = UiElements.Label(valueName, "", UiStyle.HeadingSize, Anchor.Bottom, new Vector2(icon is null ? 0f : 20f, 14f),
            new Vector2(TotalSize.X - (icon is null ? 20f : 60f), 56f), color: UiStyle.Amber, bold: true, shrinkToFit: true);
        // The step between totals is 190 + 16 = 206, so slots -1, 0 and 1 are centred at x = -56,
        // 150 and 356. The row is therefore centred under the name field.
        var frame = LobbyElements.Frame(Build.Ui(name, Anchor.Center, new Vector2(RightColumnX + slot * (TotalSize.X + 16f), -60f), TotalSize),
            "UI/Cell").Children(
            UiElements.Label("Text_Caption", "", UiStyle.SmallSize, Anchor.Top, new Vector2(0f, -10f), new Vector2(TotalSize.X - 12f, 34f),
                color: UiStyle.InkMuted).Localized(captionKey),
            value);
        // Of the three totals only the coins pass an icon; kills and headshots end here.
        if (icon is null) return frame;
        return frame.Children(Build.Ui("Image_Icon", Anchor.BottomLeft, new Vector2(16f, 24f), new Vector2(40f, 40f)).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = icon;
                i.RaycastTarget = false;
            }));
    }

    /// <summary>
    /// The cells are not made here: the component gets the head item template, and the grid only
    /// fixes the cell size and the eight columns. The grid takes its cell size from that same
    /// template class, so a change of size there carries over.
    /// </summary>
    private static ObjectBuilder HeadPlane() =>
        SidePanel(SelfProfile.ChangeHeadPlaneName, "SelfProfile_ChooseHead", ChangeHeadPlane.BackButtonName)
            .With<ChangeHeadPlane>(p => p._headIconItemPrefab = HeadIconItemTemplate.Create())
            .Children(Grid(ChangeHeadPlane.ContainerName, HeadIconItemTemplate.CellSize, HeadColumns, -20f));

    /// <summary>
    /// Built like the head panel but with seven columns and a hint line under the title; the grid
    /// sits 20 lower to leave room for that line.
    /// </summary>
    private static ObjectBuilder WeaponPlane() =>
        SidePanel(SelfProfile.ChangeWeaponPlaneName, "SelfProfile_WeaponList", ChangeWeaponPlane.BackButtonName)
            .With<ChangeWeaponPlane>(p => p._weaponItemPrefab = WeaponItemProfileTemplate.Create())
            .Children(
                UiElements.Label("Text_Hint", "", UiStyle.SmallSize, Anchor.Top, new Vector2(0f, -92f), new Vector2(800f, 32f),
                    color: UiStyle.InkMuted).Localized("SelfProfile_WeaponHint"),
                Grid(ChangeWeaponPlane.ContentName, WeaponItemProfileTemplate.CellSize, WeaponColumns, -40f));

    /// <summary>A panel in the main panel's place with its title and a back button at the top left.</summary>
    private static ObjectBuilder SidePanel(string name, string titleKey, string backName) =>
        UiElements.Panel(name, Anchor.Center, Vector2.Zero, PanelSize).Children(
            Title(titleKey),
            Build.Ui(backName, Anchor.TopLeft, new Vector2(18f, -18f), new Vector2(64f, 64f)).Layer(UiElements.UiLayer)
                .With<Image>(i => i.Sprite = LobbyElements.Picture("UI/ButtonBack"))
                .With<Button>(b => b.Colors = UiStyle.ButtonColors));

    private static ObjectBuilder Title(string key) =>
        UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -32f), new Vector2(640f, 56f),
            color: UiStyle.Amber, bold: true).Localized(key);

    /// <summary>A grid of <paramref name="columns"/> cells with room for three rows, its cells centred in it.</summary>
    private static ObjectBuilder Grid(string name, Vector2 cell, int columns, float y)
    {
        // There is one gap fewer than there are columns: the eight head columns need 8 cell widths
        // + 7 * 14 = 98 for gaps. The height follows the same rule, three cells and two gaps.
        float width = columns * cell.X + (columns - 1) * GridSpacing;
        return Build.Ui(name, Anchor.Center, new Vector2(0f, y), new Vector2(width, 3 * cell.Y + 2 * GridSpacing)).Layer(UiElements.UiLayer)
            .With<GridLayoutGroup>(g =>
            {
                g.CellSize = cell;
                g.Spacing = new Vector2(GridSpacing, GridSpacing);
                // Fixing the column count makes cells wrap after that many columns whatever the
                // rectangle's width; the number of rows then follows from the number of cells.
                g.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
                g.ConstraintCount = columns;
                // When the cells don't fill the three rows, the block stays in the middle of the
                // area and not at its top.
                g.ChildAlignment = TextAnchor.MiddleCenter;
            });
    }
}
