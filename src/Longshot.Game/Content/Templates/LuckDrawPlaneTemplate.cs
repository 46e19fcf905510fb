/*
 * Assembles the lucky draw window from two parallel tables: Wheel says what the rewards are and
 * Ring says where they go. Create runs Wheel through Select, which hands Item both the entry and
 * its position, and Item uses that position to look up the cell in Ring. The same position becomes
 * the item's index and part of its object name, so the order of Wheel is the order round the ring.
 * SpinButton fills the middle cell, which Ring leaves out. LuckDrawPlane sits on the root and
 * receives the sounds, while LuckDraw sits on the wheel object above the items and the button.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Weapons;
using Longshot.Game.Windows.LuckDraw;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The lucky draw window: a framed panel with its title and close button around the wheel, eight rewards on a
/// ring of cells with the spin button in the middle, and the reward panel above everything.
/// </summary>
public static class LuckDrawPlaneTemplate
{
    /// <summary>
    /// Has to hold the wheel, which is 3 * 184 = 552 on a side and centred 36 below the middle.
    /// That leaves 330 - 36 - 276 = 18 under the wheel and 90 above it, where the title takes 30 +
    /// 56 = 86.
    /// </summary>
    private static readonly Vector2 PanelSize = new(820f, 660f);
    /// <summary>
    /// Smaller than Step in both directions, which leaves gaps of 14 across and 34 down between
    /// neighbouring cells.
    /// </summary>
    private static readonly Vector2 ItemSize = new(170f, 150f);
    /// <summary>
    /// The distance between the centres of neighbouring cells, both across and down.
    /// </summary>
    private const float Step = 184f;

    /// <summary>The wheel clockwise from the top left: what each item gives, how much, its weapon and its weight.</summary>
    private static readonly (SignInGiftType Gift, int Num, string? Weapon, string Picture, int Weight)[] Wheel =
    {
        (SignInGiftType.Coin, 200, null, "LuckDraw/CoinsSmall", 25),
        (SignInGiftType.Grenade, 2, null, "LuckDraw/Grenades", 15),
        (SignInGiftType.Coin, 500, null, "LuckDraw/CoinsMedium", 20),
        (SignInGiftType.Gun, 1, "AWM", "LuckDraw/WeaponCrate", 2),
        (SignInGiftType.Coin, 1000, null, "LuckDraw/CoinSack", 10),
        (SignInGiftType.Grenade, 5, null, "LuckDraw/Grenades", 8),
        (SignInGiftType.Coin, 3000, null, "LuckDraw/CoinChest", 3),
        (SignInGiftType.Gun, 1, "M249", "LuckDraw/WeaponCrate", 4),
    };

    // The ring's cells on a three-by-three grid, clockwise from the top left.
    private static readonly (int Column, int Row)[] Ring = { (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0) };

    /// <summary>
    /// The reward panel is the last child, so it draws over the window.
    /// </summary>
    public static Template Create() =>
        Build.UiStretched("LuckDrawPlane").Layer(UiElements.UiLayer)
            .With<LuckDrawPlane>(p =>
            {
                // Both clip paths end in the name of a SoundType member, so renaming a member also
                // changes the file that is looked for.
                p._luckDrawClip = Resources.Load<AudioClip>(ResourcePaths.MusicFolder + nameof(SoundType.Sound_Button));
                p._luckDrawSuccessClip = Resources.Load<AudioClip>(ResourcePaths.MusicFolder + nameof(SoundType.WinSound));
            })
            .Children(
                UiElements.Shade(LuckDrawPlane.BackgroundName, UiStyle.Dim).With<AudioSource>(),
                UiElements.Panel("Panel_Window", Anchor.Center, Vector2.Zero, PanelSize).Children(
                    UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -30f),
                        new Vector2(600f, 56f), color: UiStyle.Amber, bold: true).Localized("LuckDrawPlane_Title"),
                    UiElements.CloseButton(LuckDrawPlane.CloseButtonName, Anchor.TopRight, new Vector2(18f, 18f)),
                    Build.Ui(LuckDrawPlane.WheelName, Anchor.Center, new Vector2(0f, -36f), new Vector2(3 * Step, 3 * Step))
                        .Layer(UiElements.UiLayer).With<LuckDraw>().Children(
                            Build.UiStretched(LuckDraw.ItemParentName).Layer(UiElements.UiLayer).Children(Wheel.Select(Item)),
                            SpinButton())),
                RewardPanelTemplate.Create())
            .AsTemplate();

    /// <summary>
    /// Turns one entry of Wheel into a cell: Ring gives its position, the entry gives its picture
    /// and caption, and LuckDrawItem receives the values that describe the reward.
    /// </summary>
    private static ObjectBuilder Item((SignInGiftType Gift, int Num, string? Weapon, string Picture, int Weight) reward, int index)
    {
        // Wheel may not have more entries than Ring has cells, or this index runs past the end.
        // Entry 3, the AWM, gets cell (1, 0) and so lands at (184, 0), to the right of the spin
        // button.
        var (column, row) = Ring[index];
        // A weapon is captioned with its name and its count is not shown. Other rewards show their
        // number, so the first entry reads "x200".
        string caption = reward.Weapon ?? "x" + reward.Num;
        return Build.Ui("LuckDrawItem_" + index, Anchor.Center, new Vector2(column * Step, row * Step), ItemSize)
            .Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = UiSprites.Cell;
                i.Type = ImageType.Sliced;
                i.RaycastTarget = false;
            })
            .With<AudioSource>()
            .With<LuckDrawItem>(item =>
            {
                item.itemIndex = index;
                // The weights in Wheel add up to 87, so a weight is a share relative to the others
                // and not a percentage.
                item.drawWeight = reward.Weight;
                item.giftType = reward.Gift;
                item.rewardNum = reward.Num;
                // The comparison is exact, so a weapon's name in Wheel has to match its record
                // letter for letter, including case. Rewards without a weapon keep null here.
                item._rewardWeaponItem = reward.Weapon is null ? null : WeaponManager.LoadRecords().Find(w => w.name == reward.Weapon);
                // The resting colour is shared with the reward panel, so changing it there also
                // changes the look of the wheel.
                item._normalColor = RewardPanelTemplate.Dimmed;
                item._selectedColor = Color.White;
            })
            .Children(
                LobbyElements.Icon("Image_Reward", reward.Picture, Anchor.Center, new Vector2(0f, 14f), new Vector2(96f, 96f)),
                UiElements.Label("Text_Reward", caption, UiStyle.SmallSize, Anchor.Bottom, new Vector2(0f, 18f),
                    new Vector2(ItemSize.X, 30f), bold: true),
                LobbyElements.Frame(Build.UiStretched(LuckDrawItem.SelectedFrameName, -8f, -8f, -8f, -8f), "UI/SelectionFrame"));
    }

    /// <summary>
    /// Sits at the wheel's centre, as wide as an item and 10 lower. The free label and the video
    /// icon take nearly the same place at the bottom, 16 and 14 up, so they would overlap if both
    /// were shown.
    /// </summary>
    private static ObjectBuilder SpinButton() =>
        Build.Ui(LuckDraw.SpinButtonName, Anchor.Center, Vector2.Zero, new Vector2(ItemSize.X, ItemSize.Y - 10f))
            .Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                // The sliced type stretches the middle of the sprite and keeps its corners
                // undistorted at this size.
                i.Sprite = UiSprites.Button;
                i.Type = ImageType.Sliced;
            })
            .With<Button>(b => b.Colors = UiStyle.ButtonColors)
            .Children(
                UiElements.Label("Text_Spin", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -18f),
                    new Vector2(ItemSize.X, 56f), color: UiStyle.Night, bold: true).Localized("LuckDrawPlane_Spin"),
                UiElements.Label(LuckDraw.FreeTextName, "", UiStyle.BodySize, Anchor.Bottom, new Vector2(0f, 16f),
                    new Vector2(ItemSize.X, 40f), color: UiStyle.Night, bold: true).Localized("LuckDrawPlane_Free"),
                LobbyElements.Icon(LuckDraw.WatchIconName, "Icons/VideoAd", Anchor.Bottom, new Vector2(0f, 14f), new Vector2(56f, 44f)));
}
