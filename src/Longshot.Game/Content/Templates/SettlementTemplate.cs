/*
 * Builds the result window as a tree of UI objects. Create puts the Settlement component on the
 * root and fills one panel through the helpers Title, FigureRow, RewardRow and ResultButton, then
 * adds the trial panel from TryWeaponPlaneTemplate, which in turn borrows Picture and
 * ResultButton. Many child names are constants of Settlement, so template and window share one
 * spelling. The two titles share one place, as do the next and replay buttons, and none of them is
 * made inactive here, so which one of each pair shows is decided outside the template.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Result;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The result window: one framed panel with the title, the battle's figures and the reward on the left, the
/// weapon trial on the right, and the ways on along the bottom.
/// </summary>
public static class SettlementTemplate
{
    /// <summary>
    /// Half of this, 550 by 310, bounds the centre-anchored offsets used below: the bottom buttons,
    /// 84 high around y -246, end at -288 and leave 22 to the panel's edge.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1100f, 620f);
    private static readonly Vector2 RowSize = new(620f, 58f);
    /// <summary>
    /// Centre of the title, the rows and the double-reward button. A row 620 wide around -200 runs
    /// from -510 to 110, and the trial panel, 380 wide around 330, starts at 140, so the two
    /// columns stand 30 apart.
    /// </summary>
    private const float LeftColumnX = -200f;

    public static Template Create() =>
        Build.UiStretched("Settlement").Layer(UiElements.UiLayer).With<Settlement>().Children(
            UiElements.Panel("Panel_Result", Anchor.Center, Vector2.Zero, PanelSize).Children(
                Title(Settlement.WinTitleName, "Settlement_Victory", UiStyle.Brass),
                Title(Settlement.LoseTitleName, "Settlement_Defeat", UiStyle.Danger),
                FigureRow("Row_Time", 150f, "Settlement_TimeLeft", Settlement.GameTimeTextName, UiStyle.Ink),
                FigureRow("Row_Kills", 84f, "Settlement_Kills", Settlement.KillNumTextName, UiStyle.Ink),
                FigureRow("Row_Headshots", 18f, "Settlement_Headshots", Settlement.HeadshotNumTextName, UiStyle.Ink),
                RewardRow(),
                ResultButton(Settlement.DoubleRewardButtonName, "UI/ButtonPositive", new Vector2(LeftColumnX, -150f),
                    new Vector2(400f, 72f), "Text_DoubleReward", "Settlement_DoubleReward", "Icons/VideoAd"),
                ResultButton(Settlement.LeftButtonName, "UI/ButtonSecondary", new Vector2(-400f, -246f), new Vector2(240f, 84f),
                    "Text_Left", "Settlement_Maps", "Icons/Home"),
                ResultButton(Settlement.UpgradeButtonName, "UI/ButtonSecondary", new Vector2(-140f, -246f), new Vector2(240f, 84f),
                    "Text_Upgrade", "Settlement_Upgrade", null),
                ResultButton(Settlement.NextButtonName, "UI/ButtonPrimary", new Vector2(330f, -246f), new Vector2(380f, 84f),
                    Settlement.ContinueTextName, null, null),
                ResultButton(Settlement.ReplayButtonName, "UI/ButtonPrimary", new Vector2(330f, -246f), new Vector2(380f, 84f),
                    Settlement.RestartTextName, null, "Icons/Restart"),
                TryWeaponPlaneTemplate.Create(new Vector2(330f, 40f))))
        .AsTemplate();

    /// <summary>A picture of the art catalogue by its name, loaded when the window is made.</summary>
    internal static Sprite? Picture(string name) => Resources.Load<Sprite>(name);

    /// <summary>
    /// The label is created empty and gets its words from the key through Localized. Both titles
    /// take the same place and size and differ in name, key and colour only.
    /// </summary>
    private static ObjectBuilder Title(string name, string key, Color color) =>
        UiElements.Label(name, "", UiStyle.HeadingSize * 1.6f, Anchor.Center, new Vector2(LeftColumnX, 240f),
            new Vector2(620f, 90f), color: color, bold: true).Localized(key);

    /// <summary>
    /// A strip with a localized caption on the left and a value on the right, which reads 0 until
    /// something writes to the label called valueName. Rows are 58 high and the three figures step
    /// down by 66 (150, 84, 18), which leaves 8 between them. valueRight is the value's distance
    /// from the right edge, so a caller can free room for an icon there.
    /// </summary>
    private static ObjectBuilder FigureRow(string name, float y, string labelKey, string valueName, Color valueColor,
        float valueRight = 24f) =>
        Build.Ui(name, Anchor.Center, new Vector2(LeftColumnX, y), RowSize).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = Picture("UI/Cell");
                i.Type = ImageType.Sliced;
                i.RaycastTarget = false;
            })
            .Children(
                UiElements.Label("Text_" + name, "", UiStyle.BodySize, Anchor.Left, new Vector2(24f, 0f), new Vector2(360f, 50f),
                    TextAnchor.MiddleLeft, UiStyle.InkMuted, bold: true).Localized(labelKey),
                UiElements.Label(valueName, "0", UiStyle.HeadingSize * 0.8f, Anchor.Right, new Vector2(-valueRight, 0f), new Vector2(240f, 50f),
                    TextAnchor.MiddleRight, valueColor, bold: true));

    /// <summary>
    /// Extends an ordinary figure row with a coin through a second Children call. The coin is 44
    /// wide and starts 22 from the right edge, so it reaches 66 inwards; the valueRight of 78 keeps
    /// the number 12 clear of it.
    /// </summary>
    private static ObjectBuilder RewardRow() =>
        FigureRow("Row_Reward", -58f, "Settlement_Reward", Settlement.RewardTextName, UiStyle.Brass, valueRight: 78f).Children(
            Build.Ui("Image_Coin", Anchor.Right, new Vector2(-22f, 0f), new Vector2(44f, 44f)).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    i.Sprite = Picture("Icons/Coin");
                    i.RaycastTarget = false;
                }));

    /// <summary>A button with its caption (localized when a key is given, else written by the window) and an optional icon on its left.</summary>
    internal static ObjectBuilder ResultButton(string name, string face, Vector2 position, Vector2 size, string captionName,
        string? captionKey, string? icon)
    {
        // With an icon the caption must start beyond it: on a button 84 high the icon runs from
        // 16.8 to 67.2 and the caption begins at 75.6. Without one the left margin is 12, equal to
        // the right margin, so the text is centred on the button.
        float captionLeft = icon is null ? 12f : size.Y * 0.9f;
        var caption = Build.UiStretched(captionName, captionLeft, 6f, 12f, 6f).Layer(UiElements.UiLayer).With<Text>(t =>
        {
            // Some languages' captions are long: they shrink to fit rather than wrap out of sight.
            t.FontSize = UiStyle.ButtonSize;
            t.BestFit = true;
            t.MinFontSize = (int)UiStyle.SmallSize - 4;
            t.MaxFontSize = (int)UiStyle.ButtonSize;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = UiStyle.Night;
            t.Bold = true;
            t.RaycastTarget = false;
        });
        if (captionKey is not null) caption = caption.Localized(captionKey);
        var button = Build.Ui(name, Anchor.Center, position, size).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = Picture(face);
                i.Type = ImageType.Sliced;
            })
            .With<Button>()
            .Children(caption);
        if (icon is null) return button;
        // The icon is sized from the button's height, not its width, so it stays square, and the
        // 20 percent of the height left above and below it matches its distance from the left
        // edge.
        float side = size.Y * 0.6f;
        return button.Children(Build.Ui("Image_Icon", Anchor.Left, new Vector2(size.Y * 0.2f, 0f), new Vector2(side, side))
            .Layer(UiElements.UiLayer).With<Image>(i =>
            {
                i.Sprite = Picture(icon);
                i.RaycastTarget = false;
            }));
    }
}
