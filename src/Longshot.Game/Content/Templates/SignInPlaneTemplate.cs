/*
 * Builds the sign-in window from a table of the week's rewards. Create lays out the shade, the
 * panel and a row holder, and maps each row of Week through Cell, which makes one pressable day
 * and writes its day, gift and amount into a SignInItem. The templates hold no progress: each cell
 * gets its received mark and its today frame, and deciding which to show is left to the code that
 * uses them. The reward panel is added last, so it is drawn over the window.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Windows.SignIn;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The sign-in window: a framed panel with its title and close button over a row of seven day cells (the fourth
/// shows the reward weapons in turn, the seventh pulses whenever it is shown), and the reward panel above them.
/// </summary>
public static class SignInPlaneTemplate
{
    private static readonly Vector2 PanelSize = new(1200f, 560f);
    private static readonly Vector2 CellSize = new(150f, 250f);
    /// <summary>
    /// Measured from centre to centre, so cells 150 wide have 14 between them. Seven of them take 6
    /// * 164 + 150 = 1134, which fits the row holder's 1200 - 60 = 1140; a wider cell or spacing
    /// would run over it.
    /// </summary>
    private const float CellSpacing = 164f;

    /// <summary>The week's rewards: the day, what it gives and how much.</summary>
    private static readonly (int Day, SignInGiftType Gift, int Num)[] Week =
    {
        (1, SignInGiftType.Coin, 200),
        (2, SignInGiftType.Grenade, 2),
        (3, SignInGiftType.Coin, 500),
        (4, SignInGiftType.Gun, 1),
        (5, SignInGiftType.Coin, 800),
        (6, SignInGiftType.Grenade, 5),
        (7, SignInGiftType.Coin, 2000),
    };

    public static Template Create() =>
        Build.UiStretched("SignInPlane").Layer(UiElements.UiLayer).With<SignInPlane>().Children(
            UiElements.Shade("Image_Shade", UiStyle.Dim),
            UiElements.Panel("Panel_Window", Anchor.Center, Vector2.Zero, PanelSize).Children(
                UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -34f),
                    new Vector2(600f, 56f), color: UiStyle.Amber, bold: true).Localized("SignInPlane_Title"),
                UiElements.Label("Text_Hint", "", UiStyle.SmallSize, Anchor.Top, new Vector2(0f, -86f),
                    new Vector2(900f, 32f), color: UiStyle.InkMuted).Localized("SignInPlane_Hint"),
                UiElements.CloseButton(SignInPlane.CloseButtonName, Anchor.TopRight, new Vector2(18f, 18f)),
                Build.Ui(SignInPlane.ItemParentName, Anchor.Center, new Vector2(0f, -40f), new Vector2(PanelSize.X - 60f, CellSize.Y))
                    .Layer(UiElements.UiLayer).Children(Week.Select(Cell))),
            RewardPanelTemplate.Create())
        .AsTemplate();

    /// <summary>
    /// The index comes from Select and sets the place: subtracting 3 puts the fourth of seven cells
    /// in the middle, with offsets from -492 for day 1 through 0 for day 4 to 492 for day 7. With
    /// another number of rows in Week the row would no longer be centred.
    /// </summary>
    private static ObjectBuilder Cell((int Day, SignInGiftType Gift, int Num) reward, int index)
    {
        bool weaponDay = reward.Gift == SignInGiftType.Gun;
        var cell = Build.Ui(SignInItem.CellName(reward.Day), Anchor.Center, new Vector2((index - 3) * CellSpacing, 0f), CellSize)
            .Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = UiSprites.Cell;
                i.Type = ImageType.Sliced;
            })
            .With<Button>(b => b.Colors = UiStyle.ButtonColors)
            .With<SignInItem>(item =>
            {
                item.rewardDay = reward.Day;
                item.signInGiftType = reward.Gift;
                item.rewardNum = reward.Num;
                item.isSpecialGunReward = weaponDay;
                // The animated day is found by comparing with DaysInRound, not by being last in
                // Week, so the two have to agree when the round's length changes.
                item.isNeedDoAnimation = reward.Day == SignInDayState.DaysInRound;
                item._noRecievedColor = RewardPanelTemplate.Dimmed;
                item._currentDayColor = Color.White;
            });
        var day = UiElements.Label(SignInItem.DayTextName, "", UiStyle.BodySize, Anchor.Top, new Vector2(0f, -12f),
            new Vector2(CellSize.X, 40f), color: UiStyle.Amber, bold: true);
        // Negative margins push the frame 8 beyond the cell on each side. With 14 between cells it
        // still stays 6 short of its neighbour.
        var frame = LobbyElements.Frame(Build.UiStretched(SignInItem.TodayFrameName, -8f, -8f, -8f, -8f), "UI/SelectionFrame");
        // A dark veil with a check mark over the whole cell. It takes no raycasts, so the cell's
        // button beneath can still be pressed.
        var received = Build.UiStretched(SignInItem.ReceivedMarkName).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Color = new Color(0f, 0f, 0f, 0.45f);
                i.RaycastTarget = false;
            })
            .Children(LobbyElements.Icon("Image_Check", "Icons/Checkmark", Anchor.Center, Vector2.Zero, new Vector2(84f, 84f)));
        // The weapon day wraps its picture and amount in a GunItem object, so they lie one level
        // deeper than on other days although they carry the same names. The upper margin of 56
        // keeps the wrapper below the day label, which ends at 52. In both branches the received
        // mark and the frame come last, to be drawn over the reward.
        if (weaponDay)
            return cell.Children(day,
                Build.UiStretched(SignInItem.GunItemName, 0f, 30f, 0f, 56f).Layer(UiElements.UiLayer).Children(
                    LobbyElements.Icon(SignInItem.RewardImageName, "SignIn/RewardType/Gun", Anchor.Center, new Vector2(0f, 10f),
                        new Vector2(136f, 96f)),
                    UiElements.Label(SignInItem.RewardNumTextName, "", UiStyle.SmallSize, Anchor.Bottom, new Vector2(0f, -8f),
                        new Vector2(CellSize.X, 32f), bold: true)),
                received, frame);
        return cell.Children(day,
            LobbyElements.Icon(SignInItem.RewardImageName, ResourcePaths.SignInRewardIcon(reward.Gift), Anchor.Center,
                new Vector2(0f, 4f), new Vector2(110f, 110f)),
            UiElements.Label(SignInItem.RewardNumTextName, "", UiStyle.BodySize, Anchor.Bottom, new Vector2(0f, 18f),
                new Vector2(CellSize.X, 40f), bold: true),
            received, frame);
    }
}
