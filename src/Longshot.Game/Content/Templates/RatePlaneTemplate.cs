/*
 * Builds the object tree of the rating prompt and returns it as a template. Create lays out the
 * panel, while Stars and Star supply the row inside it. Each star's number, counted from 1, goes
 * into its object names and its RateButton, and the RatePlane callback uses the same names to
 * collect the lit stars. That lookup depends on the star children existing when the callback runs.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Windows.Rate;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The rating prompt: a framed panel that pops in with its title, the star hint, a row of five stars and two
/// answers beneath them, feedback on the left and rating on the right.
/// </summary>
public static class RatePlaneTemplate
{
    /// <summary>
    /// Sets the number of stars built, the width of the row and how far the lookup in Create
    /// counts, so these stay in step.
    /// </summary>
    public const int StarCount = 5;
    public const string StarButtonPrefix = "Button_Star";
    public const string LitStarPrefix = "Image_Star";

    private static readonly Vector2 PanelSize = new(780f, 480f);
    private static readonly Vector2 ButtonSize = new(280f, 80f);
    private const float StarSize = 92f;
    /// <summary>
    /// Distance from one star's left edge to the next; with stars 92 wide it leaves a gap of 20.
    /// </summary>
    private const float StarStep = 112f;

    public static Template Create() =>
        Build.UiStretched("RatePlane").Layer(UiElements.UiLayer)
            .With<RatePlane>((r, obj) =>
            {
                // Counting up from 1 matches the names given in Star and puts star n at index n -
                // 1 of the list. A star that isn't found is skipped without an error, which would
                // move the later ones down an index.
                for (int n = 1; n <= StarCount; n++)
                {
                    if (GameUtility.FindDeepChild<Image>(obj.Transform, LitStarPrefix + n) is { } star) r._starList.Add(star);
                }
            })
            .Children(
                UiElements.Panel(RatePlane.ContentName, Anchor.Center, Vector2.Zero, PanelSize).Children(
                    UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -34f),
                        new Vector2(640f, 56f), color: UiStyle.Amber, bold: true).Localized("RatePlane_Title"),
                    UiElements.CloseButton(RatePlane.CloseButtonName, Anchor.TopRight, new Vector2(18f, 18f)),
                    UiElements.Label(RatePlane.StarTipsTextName, "", UiStyle.BodySize, Anchor.Top, new Vector2(0f, -104f),
                        new Vector2(660f, 44f), color: UiStyle.InkMuted).Localized("RatePlane_StarTips"),
                    Stars(),
                    UiElements.TextButton(RatePlane.SendEmailButtonName, "RatePlane_Feedback", Anchor.Bottom, new Vector2(-160f, 40f),
                        ButtonSize, UiSprites.ButtonSecondary, UiStyle.Ink),
                    UiElements.TextButton(RatePlane.RateButtonName, "RatePlane_Rate", Anchor.Bottom, new Vector2(160f, 40f), ButtonSize)))
            .AsTemplate();

    private static ObjectBuilder Stars()
    {
        var row = Build.Ui("Stars", Anchor.Center, new Vector2(0f, 20f), new Vector2(StarStep * StarCount, StarSize))
            .Layer(UiElements.UiLayer);
        var stars = new ObjectBuilder[StarCount];
        // Star takes numbers from 1, the array indexes from 0. In the row of 5 * 112 = 560, star 1
        // starts at 10 and star 5 at 458, so it ends at 550 and both ends keep a margin of 10.
        for (int i = 0; i < StarCount; i++) stars[i] = Star(i + 1);
        return row.Children(stars);
    }

    // The empty star is the button; the lit one lies over it and shows once chosen.
    private static ObjectBuilder Star(int starNum) =>
        Build.Ui(StarButtonPrefix + starNum, Anchor.Left, new Vector2(StarStep * (starNum - 1) + (StarStep - StarSize) / 2f, 0f),
                new Vector2(StarSize, StarSize)).Layer(UiElements.UiLayer)
            .With<Image>(i => i.Sprite = LobbyElements.Picture("UI/StarEmpty"))
            .With<Button>(b => b.Colors = UiStyle.ButtonColors)
            .With<RateButton>(r => r.starNum = starNum)
            .Children(Build.UiStretched(LitStarPrefix + starNum).Layer(UiElements.UiLayer).Inactive()
                .With<Image>(i =>
                {
                    i.Sprite = LobbyElements.Picture("UI/StarFull");
                    // The lit star covers its button completely, so it is left out of hit testing
                    // and the press goes to the button beneath.
                    i.RaycastTarget = false;
                }));
}
