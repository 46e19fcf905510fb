using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Profile;

namespace Longshot.Game.Content.Templates;

/// <summary>One picture of the profile's head grid: a tile that is the button, the head on it, the selection frame over both.</summary>
public static class HeadIconItemTemplate
{
    public static readonly Vector2 CellSize = new(104f, 104f);

    public static Template Create() =>
        Build.Ui("HeadIconItem", Anchor.Center, Vector2.Zero, CellSize).Layer(UiElements.UiLayer).With<HeadIconItem>().Children(
            Build.UiStretched(HeadIconItem.ChooseButtonName).Layer(UiElements.UiLayer)
                .With<Image>(i =>
                {
                    i.Sprite = UiSprites.Cell;
                    i.Type = ImageType.Sliced;
                })
                .With<Button>(b => b.Colors = UiStyle.ButtonColors)
                .Children(
                    Build.UiStretched(HeadIconItem.HeadImageName, 8f, 8f, 8f, 8f).Layer(UiElements.UiLayer).With<Image>(i =>
                    {
                        i.PreserveAspect = true;
                        i.RaycastTarget = false;
                    }),
                    LobbyElements.Frame(Build.UiStretched(HeadIconItem.ChooseImageName, -6f, -6f, -6f, -6f).Inactive(), "UI/SelectionFrame")))
        .AsTemplate();
}
