using Longshot.Engine.Art;
using Longshot.Game.Content.Art.Weapons;

namespace Longshot.Game.Content.Art;

/// <summary>The kind badges of the shop: a slate tile with the family's typical weapon laid across it.</summary>
public static class WeaponKindArt
{
    public const int DefaultSize = 96;

    public static PixelImage Make(WeaponShape shape, int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float u = ArtStyle.Unit(size), pad = 4f * u;
        Plate.Draw(c, pad, pad, size - pad * 2f, size - pad * 2f, 14f * u, ArtStyle.RaisedPlate, u);
        var weapon = WeaponSilhouette.Typical(shape);
        bool compact = shape is WeaponShape.Pistol or WeaponShape.Grenade;
        float length = size * (compact ? 0.74f : 0.98f), depth = size * (compact ? 0.6f : 0.34f);
        using (c.Save())
        {
            if (!compact) c.Rotate(-32f, size / 2f, size / 2f);
            WeaponArt.Draw(c, weapon, (size - length) / 2f, (size - depth) / 2f, length, depth);
        }
    });
}
