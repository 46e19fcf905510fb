using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The weapon choice over the HUD, hidden until a weapon-change button opens it: a dimmed screen (a press on
/// it closes the choice) with a panel of two grids, the usable weapons above and the others below.
/// </summary>
public static class WeaponChooseInGameTemplate
{
    private const int Columns = 6;
    private static readonly Vector2 Spacing = new(10f, 10f);

    public static ObjectBuilder Create() =>
        Build.UiStretched(GamePlane.WeaponChooseName).Layer(UiElements.UiLayer)
            .Inactive()
            .With<Image>(i => i.Color = UiStyle.Dim)
            .With<WeaponChooseInGame>()
            .Children(
                UiElements.Panel("Panel_Weapons", Anchor.Center, Vector2.Zero, new Vector2(1010f, 640f)).Children(
                    UiElements.Label("Text_Usable", "", UiStyle.BodySize, Anchor.Top, new Vector2(0f, -22f), new Vector2(900f, 40f),
                        color: UiStyle.Amber, bold: true).Localized("GamePlane_UsableWeapons"),
                    Grid(WeaponChooseInGame.OwnedGridName, -70f, rows: 2),
                    UiElements.Label("Text_Unusable", "", UiStyle.BodySize, Anchor.Top, new Vector2(0f, -282f), new Vector2(900f, 40f),
                        color: UiStyle.InkMuted, bold: true).Localized("GamePlane_OtherWeapons"),
                    Grid(WeaponChooseInGame.UnownedGridName, -330f, rows: 3)));

    private static ObjectBuilder Grid(string name, float top, int rows)
    {
        var cell = WeaponChooseItemTemplate.Size;
        var size = new Vector2(Columns * cell.X + (Columns - 1) * Spacing.X, rows * cell.Y + (rows - 1) * Spacing.Y);
        return Build.Ui(name, Anchor.Top, new Vector2(0f, top), size).Layer(UiElements.UiLayer).With<GridLayoutGroup>(g =>
        {
            g.CellSize = cell;
            g.Spacing = Spacing;
            g.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
            g.ConstraintCount = Columns;
        });
    }
}
