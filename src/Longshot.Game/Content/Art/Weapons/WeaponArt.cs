using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>Draws a weapon picture from its description: a light steel side view, muzzle to the right.</summary>
public static class WeaponArt
{
    public const int DefaultWidth = 256;
    public const int DefaultHeight = 96;

    public static PixelImage Make(WeaponSilhouette weapon, int width = DefaultWidth, int height = DefaultHeight) =>
        Picture.Draw(width, height, c => Draw(c, weapon, 0f, 0f, width, height));

    /// <summary>Draws the weapon fitted into a box of a larger picture (badges, crates, reward panels).</summary>
    internal static void Draw(ArtCanvas canvas, WeaponSilhouette weapon, float x, float y, float width, float height) =>
        WeaponPainter.Paint(canvas, Sketch(weapon), weapon, x, y, width, height);

    private static WeaponSketch Sketch(WeaponSilhouette weapon) => weapon.Shape switch
    {
        WeaponShape.Knife => KnifeLayout.Build(weapon),
        WeaponShape.Pistol => PistolLayout.Build(weapon),
        WeaponShape.Grenade => GrenadeLayout.Build(),
        _ => LongGunLayout.Build(weapon),
    };
}
