namespace Longshot.Game.Content.Enemies;

/// <summary>
/// How finely a soldier's round shapes are split, whether the small parts (ears, eyes, straps, pouch flaps) are
/// there, and below how many pixels on screen a bone's mesh of this detail takes over. A soldier a few pixels
/// tall is drawn with a few hundred triangles.
/// </summary>
internal sealed record SoldierDetail(
    string Name,
    float BelowPixels,
    int CapsuleSegments,
    int CapsuleRings,
    int CylinderSegments,
    int SphereSegments,
    int SphereRings,
    bool SmallParts)
{
    public static readonly SoldierDetail Near = new("", float.MaxValue, 14, 4, 12, 16, 10, SmallParts: true);
    public static readonly SoldierDetail Middle = new("Middle", 40f, 8, 2, 8, 10, 6, SmallParts: true);
    public static readonly SoldierDetail Far = new("Far", 12f, 4, 1, 4, 4, 3, SmallParts: false);

    /// <summary>The simpler details, from the nearest.</summary>
    public static readonly IReadOnlyList<SoldierDetail> Distant = new[] { Middle, Far };
}
