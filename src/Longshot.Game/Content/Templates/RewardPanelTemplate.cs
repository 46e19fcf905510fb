using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.SignIn;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The reward panel of the sign-in and the lucky draw, hidden at first: a dimmed screen that closes it when
/// pressed, and in the middle the part that zooms in, with rays behind, the coin mark, the count or weapon name
/// and the close hint.
/// </summary>
public static class RewardPanelTemplate
{
    public const string CloseHintKey = "SignInPlane_TapToClose";

    private static readonly Vector2 PopupSize = new(460f, 320f);

    public static ObjectBuilder Create() =>
        Build.UiStretched(RewardPanel.PanelName).Layer(UiElements.UiLayer).Inactive().Children(
            UiElements.Shade(RewardPanel.CloseButtonName, UiStyle.Dim).With<Button>(),
            Build.Ui(RewardPanel.ZoomName, Anchor.Center, Vector2.Zero, PopupSize).Layer(UiElements.UiLayer).Children(
                LobbyElements.Icon(RewardPanel.SparkleName, "Effects/Rays", Anchor.Center, Vector2.Zero, new Vector2(560f, 560f)),
                LobbyElements.Frame(Build.UiStretched("Image_Popup"), "UI/Popup"),
                LobbyElements.Icon("Image_Gift", "Icons/GiftBox", Anchor.Top, new Vector2(0f, -40f), new Vector2(120f, 120f)),
                LobbyElements.Icon(RewardPanel.CoinIconName, "Icons/Coin", Anchor.Center, new Vector2(-90f, -40f), new Vector2(64f, 64f)),
                UiElements.Label(RewardPanel.CountTextName, "", UiStyle.HeadingSize, Anchor.Center, new Vector2(20f, -40f),
                    new Vector2(360f, 64f), color: UiStyle.Amber, bold: true),
                UiElements.Label(RewardPanel.CloseHintName, "", UiStyle.SmallSize, Anchor.Bottom, new Vector2(0f, 28f),
                    new Vector2(400f, 32f), color: UiStyle.InkMuted).Localized(CloseHintKey)));

    /// <summary>The tint of a cell or wheel item when it is not the one in focus.</summary>
    public static readonly Color Dimmed = new(0.7f, 0.7f, 0.76f);
}
