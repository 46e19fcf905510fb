/*
 * Builds the more-games window, with MoreGamePlane on its root. Create lays the panel's parts over
 * a dimmed screen, Side draws the two vertical rules, and Grid makes the scrolling area. The grid
 * starts without items, but its layout is sized for cells made from MoreGameItemTemplate. The
 * loading text is added after the grid, so it shows over the empty area.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Content.Templates;

/// <summary>The more-games window: a dimmed screen, a wide panel with a title, a scrolling grid of games and a close button.</summary>
public static class MoreGameTemplate
{
    /// <summary>
    /// Leaves 620 - 30 - 470 = 120 above the scrolling view, of which the title uses 24 + 56 = 80.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1120f, 620f);
    /// <summary>
    /// Sized for four columns and two full rows of items: 4 * 240 + 3 * 16 + 2 * 12 = 1032 across
    /// and 2 * 210 + 16 + 2 * 12 = 460 down.
    /// </summary>
    private static readonly Vector2 ViewSize = new(1040f, 470f);

    public static Template Create() =>
        Build.UiStretched("MoreGame").Layer(UiElements.UiLayer).With<MoreGamePlane>().Children(
            UiElements.Shade("Image_Shade", UiStyle.Dim),
            UiElements.Panel("Image_Panel", Anchor.Center, Vector2.Zero, PanelSize).Children(
                Side(MoreGamePlane.LeftBackgroundName, Anchor.Left, 24f),
                Side(MoreGamePlane.RightBackgroundName, Anchor.Right, -24f),
                UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -24f), new Vector2(700f, 56f),
                    color: UiStyle.Amber, bold: true).Localized("MoreGame_Title"),
                UiElements.CloseButton(MoreGamePlane.CloseButtonName, Anchor.TopRight, new Vector2(-14f, -14f)),
                Grid(),
                UiElements.Label(MoreGamePlane.LoadingImageName, "", UiStyle.BodySize, Anchor.Center, new Vector2(0f, -30f),
                    new Vector2(700f, 48f), color: UiStyle.InkMuted).Localized("MoreGame_Loading")))
        .AsTemplate();

    // A thin amber rule down each side of the panel.
    private static ObjectBuilder Side(string name, Anchor anchor, float x) =>
        Build.Ui(name, anchor, new Vector2(x, -20f), new Vector2(4f, 420f)).Layer(UiElements.UiLayer).With<Image>(i =>
        {
            // The rules are decoration, so they take no clicks.
            i.Color = UiStyle.AmberDeep;
            i.RaycastTarget = false;
        });

    /// <summary>
    /// The inner grid begins as tall as the view, and its size fitter then sets the height from the
    /// rows it holds. That lets the scroll range grow with the number of games without a count
    /// being known here.
    /// </summary>
    private static ObjectBuilder Grid() =>
        Build.Ui("Scrollect", Anchor.Bottom, new Vector2(0f, 30f), ViewSize).Layer(UiElements.UiLayer)
            .With<Image>(i => i.Color = new Engine.Mathematics.Color(0f, 0f, 0f, 0.2f))
            .With<RectMask>()
            .With<ScrollRect>((scroll, obj) =>
            {
                scroll.Horizontal = false;
                // The path goes through the viewPoint object to the grid inside it, so renaming
                // either object below means changing this text too. A failed lookup leaves Content
                // null.
                scroll.Content = obj.Transform.Find("viewPoint/AdsGridLayOut")?.GameObject.GetComponent<RectTransform>();
            })
            .Children(Build.UiStretched("viewPoint").Layer(UiElements.UiLayer).Children(
                Build.Ui("AdsGridLayOut", Anchor.Top, Vector2.Zero, new Vector2(ViewSize.X, ViewSize.Y)).Layer(UiElements.UiLayer)
                    .With<GridLayoutGroup>(g =>
                    {
                        // Taken from the item template, so the cells follow the item's size, but
                        // ViewSize has to be checked by hand if that size grows.
                        g.CellSize = MoreGameItemTemplate.Size;
                        g.Spacing = new Vector2(16f, 16f);
                        g.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
                        // A fifth column would need 5 * 240 + 4 * 16 + 24 = 1288, more than the
                        // view's width of 1040.
                        g.ConstraintCount = 4;
                        g.Padding = new Padding(12f, 12f, 12f, 12f);
                    })
                    .With<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize)));
}
