/*
 * Builds the template for one cell of the more-games grid, with MoreGameItem on the framed root
 * and the parts named by its constants. Both the icon and the install button can be clicked.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Content.Templates;

/// <summary>One game of the more-games grid: a cell with the icon, the name under it and an install button.</summary>
public static class MoreGameItemTemplate
{
    /// <summary>
    /// MoreGameTemplate uses this as its grid's cell size. The height is nearly used up: the name
    /// ends at 122 + 30 = 152, and the button's top lies at 210 - 10 - 46 = 154.
    /// </summary>
    public static readonly Vector2 Size = new(240f, 210f);

    public static Template Create() =>
        LobbyElements.Frame(Build.Ui("MoreGameItem", Anchor.Center, Vector2.Zero, Size), "UI/Cell").With<MoreGameItem>().Children(
            Build.Ui(MoreGameItem.IconImageName, Anchor.Top, new Vector2(0f, -12f), new Vector2(104f, 104f)).Layer(UiElements.UiLayer)
                .With<Image>(i => i.PreserveAspect = true)
                .With<Button>(b => b.Colors = LobbyElements.ButtonColors),
            UiElements.Label(MoreGameItem.GameNameTextName, "", UiStyle.SmallSize * 0.8f, Anchor.Top, new Vector2(0f, -122f),
                new Vector2(228f, 30f), bold: true),
            UiElements.TextButton(MoreGameItem.InstallButtonName, "MoreGame_Install", Anchor.Bottom, new Vector2(0f, 10f),
                new Vector2(170f, 46f), LobbyElements.Picture("UI/ButtonPositive"), UiStyle.Night))
        .AsTemplate();
}
