using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Content.Templates;

/// <summary>One weapon of the in-battle choice: a tile with the weapon's picture, its name under it, and the tile as its button.</summary>
public static class WeaponChooseItemTemplate
{
    public static readonly Vector2 Size = new(150f, 92f);

    public static Template Create() =>
        Build.Ui("WeaponChooseItemInGame", Anchor.Center, Vector2.Zero, Size).Layer(UiElements.UiLayer)
            .With<Image>(i =>
            {
                i.Sprite = UiSprites.Cell;
                i.Type = ImageType.Sliced;
                i.RaycastTarget = false;
            })
            .With<WeaponChooseItemInGame>()
            .Children(
                Build.Ui(WeaponChooseItemInGame.IconName, Anchor.Top, new Vector2(0f, -6f), new Vector2(136f, 52f)).Layer(UiElements.UiLayer)
                    .With<Image>(i =>
                    {
                        i.PreserveAspect = true;
                        i.RaycastTarget = false;
                    }),
                Build.Ui(WeaponChooseItemInGame.NameTextName, Anchor.Bottom, new Vector2(0f, 4f), new Vector2(144f, 30f)).Layer(UiElements.UiLayer)
                    .With<Text>(t =>
                    {
                        t.FontSize = UiStyle.SmallSize;
                        t.BestFit = true; // "Barrett M82" on one line
                        t.MinFontSize = 12;
                        t.MaxFontSize = (int)UiStyle.SmallSize;
                        t.Alignment = TextAnchor.MiddleCenter;
                        t.Bold = true;
                        t.RaycastTarget = false;
                    }),
                Build.UiStretched(WeaponChooseItemInGame.EquipButtonName).Layer(UiElements.UiLayer)
                    .With<Image>(i => i.Color = Color.Clear)
                    .With<Button>())
            .AsTemplate();
}
