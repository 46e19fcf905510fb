using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Game.Windows.Profile;

namespace Longshot.Game.Content.Templates;

/// <summary>One weapon of the profile's list: a tile with the weapon's picture and its name beneath, dimmed when not owned.</summary>
public static class WeaponItemProfileTemplate
{
    public static readonly Vector2 CellSize = new(124f, 104f);

    private static readonly Color UnownedTile = new(0.42f, 0.44f, 0.48f, 0.55f);

    public static Template Create() =>
        Build.Ui("WeaponItem_Profile", Anchor.Center, Vector2.Zero, CellSize).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = UiSprites.Cell;
                i.Type = ImageType.Sliced;
                i.RaycastTarget = false;
            })
            .With<WeaponItem_Profile>(w =>
            {
                w._unOwnedColor_WeaponBg = UnownedTile;
                w._unOwnedColor_WeaponName = UiStyle.InkMuted;
            })
            .Children(
                Build.UiStretched(WeaponItem_Profile.WeaponImageName, 10f, 34f, 10f, 8f).Layer(UiElements.UiLayer).With<Image>(i =>
                {
                    i.PreserveAspect = true;
                    i.RaycastTarget = false;
                }),
                // No shadow: the name takes the tile's colours, and a shadow would take them too.
                Build.Ui(WeaponItem_Profile.WeaponNameTextName, Anchor.Bottom, new Vector2(0f, 4f), new Vector2(CellSize.X - 8f, 30f))
                    .Layer(UiElements.UiLayer).With<Text>(t =>
                    {
                        t.FontSize = UiStyle.SmallSize - 4f;
                        t.Alignment = TextAnchor.MiddleCenter;
                        t.Color = UiStyle.Ink;
                        t.Bold = true;
                        t.RaycastTarget = false;
                    }))
            .AsTemplate();
}
