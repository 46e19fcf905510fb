using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// A gun's mesh, made in its own space: the right hand's grip at the origin, the barrel along +Z, the left
/// hand's support point and the muzzle ahead of it; and its silhouette, one dark box drawn from afar.
/// </summary>
public sealed record GunModel(GunModelKind Kind, Mesh Mesh, Vector3 Support, Vector3 Muzzle)
{
    private static readonly Color SilhouetteColor = new(0.14f, 0.14f, 0.15f);

    public Mesh Silhouette { get; } = MakeSilhouette(Mesh);

    private static Mesh MakeSilhouette(Mesh mesh)
    {
        var b = new AtlasMeshBuilder(SoldierDetail.Far);
        b.Box(mesh.Bounds.Center, mesh.Bounds.Size, SilhouetteColor);
        return b.ToMesh(mesh.Name + "Far");
    }
}
