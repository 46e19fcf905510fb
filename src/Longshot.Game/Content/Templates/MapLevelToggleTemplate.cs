/*
 * Builds the template for one level toggle and registers it in the resource catalog, so that it
 * can be loaded by path. Create puts Toggle and MapLevelToggle on the same object: Toggle handles
 * the tint and the selection frame, while MapLevelToggle is given the colours and sprites for both
 * level states. The child names tie the parts together, since Toggle's pictures are looked up by
 * them.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// One level of the chooser's grid: a tile, the "map-level" label, a star, and a frame that shows while the
/// level is the chosen one. Reached and unreached levels differ in tile, star and label colour.
/// </summary>
public static class MapLevelToggleTemplate
{
    /// <summary>
    /// Also read by MapLevelChooseTemplate for its grid cells, view height and grid size, so a
    /// change here resizes the chooser as well.
    /// </summary>
    public static readonly Vector2 CellSize = new(140f, 110f);

    public static void Register(ResourceCatalog catalog) => catalog.Register(ResourcePaths.MapLevelToggle, Create());

    public static Template Create() =>
        Build.Ui("Toggle_Map", Anchor.Center, Vector2.Zero, CellSize).Layer(UiElements.UiLayer)
            .With<Toggle>((toggle, obj) =>
            {
                toggle.Colors = LobbyElements.ButtonColors;
                // The tile takes the tint for hovering and pressing, and the frame on the next
                // line is the picture shown while the toggle is on.
                toggle.TargetGraphic = obj.Transform.Find(MapLevelToggle.BackgroundName)?.GameObject.GetComponent<Image>();
                toggle.Graphic = obj.Transform.Find(SelectedFrameName)?.GameObject.GetComponent<Image>();
            })
            .With<MapLevelToggle>(t =>
            {
                // Both looks are handed over together, so switching a level's state needs no
                // further loading.
                t._unlockLevelTxtColor = UiStyle.Ink;
                t._lockedLevelTxtColor = UiStyle.InkMuted;
                t._unlockedBgSprite = LobbyElements.Picture("Map/LevelTileUnlocked");
                t._lockedBgSprite = LobbyElements.Picture("Map/LevelTileLocked");
                t._unlockedStarSprite = LobbyElements.Picture("Map/LevelStarOn");
                t._lockedStarSprite = LobbyElements.Picture("Map/LevelStarOff");
            })
            .Children(
                Build.Ui(MapLevelToggle.BackgroundName, Anchor.Center, Vector2.Zero, new Vector2(TileSize, TileSize))
                    .Layer(UiElements.UiLayer).With<Image>(i => i.Sprite = LobbyElements.Picture("Map/LevelTileUnlocked")),
                LobbyElements.Frame(Build.Ui(SelectedFrameName, Anchor.Center, Vector2.Zero, new Vector2(TileSize + 14f, TileSize + 14f)),
                    "UI/SelectionFrame"),
                UiElements.Label(MapLevelToggle.LevelTextName, "", UiStyle.ButtonSize, Anchor.Center, new Vector2(0f, 12f),
                    new Vector2(TileSize, 44f), bold: true),
                LobbyElements.Icon(MapLevelToggle.StarName, "Map/LevelStarOff", Anchor.Center, new Vector2(0f, -28f), new Vector2(30f, 30f)))
            .AsTemplate();

    private const string SelectedFrameName = "Image_Selected";
    /// <summary>
    /// Fits the cell's height of 110. The selection frame is 14 larger, 122, and so reaches 6 past
    /// the cell above and below, which stays within half of the grid's 13.5 gap.
    /// </summary>
    private const float TileSize = 108f;
}
