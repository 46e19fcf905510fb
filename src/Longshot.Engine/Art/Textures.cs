using Longshot.Engine.Art.Surfaces;

namespace Longshot.Engine.Art;

/// <summary>
/// Seamless surface textures for maps, square and 256 pixels by default. A seed gives a variation; the same
/// seed always gives the same picture, painted once and then read from the content cache.
/// </summary>
public static class Textures
{
    public const int DefaultSize = 256;

    /// <summary>Horizontal planks with grain, knots, joints and nails.</summary>
    public static PixelImage Wood(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Wood), size, seed, WoodSurface.Make);

    /// <summary>Brushed steel plates with bevelled seams and rivets.</summary>
    public static PixelImage Metal(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Metal), size, seed, MetalSurface.Make);

    /// <summary>Cast concrete with formwork joints, tie holes and pits.</summary>
    public static PixelImage Concrete(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Concrete), size, seed, ConcreteSurface.Make);

    /// <summary>Wind-rippled desert sand.</summary>
    public static PixelImage Sand(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Sand), size, seed, SandSurface.Make);

    /// <summary>Grass seen from above, blade by blade.</summary>
    public static PixelImage Grass(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Grass), size, seed, GrassSurface.Make);

    /// <summary>Packed snow with drifts and glints.</summary>
    public static PixelImage Snow(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Snow), size, seed, SnowSurface.Make);

    /// <summary>Clear blue ice with fractures and bubbles.</summary>
    public static PixelImage Ice(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Ice), size, seed, IceSurface.Make);

    /// <summary>Red brick in running bond.</summary>
    public static PixelImage Brick(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Brick), size, seed, BrickSurface.Make);

    /// <summary>Woodland camouflage cloth.</summary>
    public static PixelImage Camouflage(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Camouflage), size, seed, CamouflageSurface.Make);

    /// <summary>Road asphalt with aggregate, tar patches and cracks.</summary>
    public static PixelImage Asphalt(int size = DefaultSize, int seed = 1) =>
        Cached(nameof(Asphalt), size, seed, AsphaltSurface.Make);

    private static PixelImage Cached(string surface, int size, int seed, Func<int, int, PixelImage> make)
    {
        size = SurfaceImage.CheckSize(size, surface);
        return CachedPictures.Get($"{surface} seed {seed}", size, size, () => make(size, seed));
    }
}
