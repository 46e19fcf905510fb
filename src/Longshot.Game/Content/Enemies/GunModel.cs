using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// A gun's mesh, made in its own space: the right hand's grip at the origin, the barrel along +Z, the left
/// hand's support point and the muzzle ahead of it.
/// </summary>
public sealed record GunModel(GunModelKind Kind, Mesh Mesh, Vector3 Support, Vector3 Muzzle);
