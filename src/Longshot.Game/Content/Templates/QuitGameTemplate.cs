using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The quit dialog in its two layouts: a box in the middle of the screen, and a wide strip low on the screen
/// that leaves the top free for the banner shown with it.
/// </summary>
public static class QuitGameTemplate
{
    private static readonly Vector2 ButtonSize = new(260f, 80f);

    public static Template Create() =>
        Build.UiStretched("QuitGame").Layer(UiElements.UiLayer).With<QuitGame>().Children(
            UiElements.Panel(QuitGame.MiddleContentName, Anchor.Center, Vector2.Zero, new Vector2(660f, 360f)).Children(
                Title(new Vector2(0f, -40f)),
                Message(new Vector2(0f, -112f))).Children(
                Buttons(QuitGame.MiddleLeaveButtonName, QuitGame.MiddleContinueButtonName, 160f, 36f)),
            UiElements.Panel(QuitGame.DownContentName, Anchor.Bottom, new Vector2(0f, 30f), new Vector2(980f, 270f)).Children(
                Title(new Vector2(0f, -32f)),
                Message(new Vector2(0f, -92f))).Children(
                Buttons(QuitGame.DownLeaveButtonName, QuitGame.DownContinueButtonName, 160f, 28f)))
        .AsTemplate();

    private static ObjectBuilder Title(Vector2 position) =>
        UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, position, new Vector2(600f, 56f),
            color: UiStyle.Amber, bold: true).Localized("QuitGame_Title");

    private static ObjectBuilder Message(Vector2 position) =>
        UiElements.Label("Text_Message", "", UiStyle.BodySize, Anchor.Top, position, new Vector2(600f, 48f)).Localized("QuitGame_Message");

    // Leave on the left in red, continue on the right in amber: continue is the safe, main answer.
    private static ObjectBuilder[] Buttons(string leaveName, string continueName, float x, float bottom) => new[]
    {
        UiElements.TextButton(leaveName, "QuitGame_Leave", Anchor.Bottom, new Vector2(-x, bottom), ButtonSize,
            UiSprites.ButtonDanger, UiStyle.Ink),
        UiElements.TextButton(continueName, "QuitGame_Continue", Anchor.Bottom, new Vector2(x, bottom), ButtonSize),
    };
}
