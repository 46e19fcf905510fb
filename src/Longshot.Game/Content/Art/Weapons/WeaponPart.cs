using System.Numerics;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>
/// One piece of a weapon sketch: a polygon (optionally with a hole) in design units, how it is painted and
/// how round its corners are. Outlined parts make up the silhouette; details are painted on top of it.
/// </summary>
internal sealed record WeaponPart(Vector2[] Outline, WeaponMaterial Material, float Corner, Vector2[]? Hole, bool IsDetail);
