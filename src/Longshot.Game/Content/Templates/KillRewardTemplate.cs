using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Battle.Props;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Content.Templates;

/// <summary>The coin label of a kill: a gold "+150Coins" with a coin beside it, hidden until a copy is shown.</summary>
public static class KillRewardTemplate
{
    public static ObjectBuilder Create() =>
        Build.Ui(GamePlane.KillRewardName, Anchor.Center, new Vector2(240f, 30f), new Vector2(320f, 60f)).Layer(UiElements.UiLayer)
            .Inactive()
            .With<KillRewardItem>()
            .Children(
                Build.Ui("Image_Coin", Anchor.Left, Vector2.Zero, new Vector2(44f, 44f)).Layer(UiElements.UiLayer)
                    .With<Image>(i =>
                    {
                        i.Sprite = UiSprites.Coin;
                        i.RaycastTarget = false;
                    }),
                UiElements.Label(KillRewardItem.TextName, "", UiStyle.HeadingSize, Anchor.Left, new Vector2(52f, 0f),
                    new Vector2(268f, 60f), TextAnchor.MiddleLeft, UiStyle.Brass, bold: true));
}
