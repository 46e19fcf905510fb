using Longshot.Engine.Art.Surfaces;

namespace Longshot.Engine.Art;

/// <summary>
/// Seamless surface textures for maps, square and 256 pixels by default. A seed gives a variation; the same
/// seed always gives the same picture.
/// </summary>
public static class Textures
{
    public const int DefaultSize = 256;

    /// <summary>Horizontal planks with grain, knots, joints and nails.</summary>
    public static PixelImage Wood(int size = DefaultSize, int seed = 1) =>
        WoodSurface.Make(SurfaceImage.CheckSize(size, nameof(Wood)), seed);

    /// <summary>Brushed steel plates with bevelled seams and rivets.</summary>
    public static PixelImage Metal(int size = DefaultSize, int seed = 1) =>
        MetalSurface.Make(SurfaceImage.CheckSize(size, nameof(Metal)), seed);

    /// <summary>Cast concrete with formwork joints, tie holes and pits.</summary>
    public static PixelImage Concrete(int size = DefaultSize, int seed = 1) =>
        ConcreteSurface.Make(SurfaceImage.CheckSize(size, nameof(Concrete)), seed);

    /// <summary>Wind-rippled desert sand.</summary>
    public static PixelImage Sand(int size = DefaultSize, int seed = 1) =>
        SandSurface.Make(SurfaceImage.CheckSize(size, nameof(Sand)), seed);

    /// <summary>Grass seen from above, blade by blade.</summary>
    public static PixelImage Grass(int size = DefaultSize, int seed = 1) =>
        GrassSurface.Make(SurfaceImage.CheckSize(size, nameof(Grass)), seed);

    /// <summary>Packed snow with drifts and glints.</summary>
    public static PixelImage Snow(int size = DefaultSize, int seed = 1) =>
        SnowSurface.Make(SurfaceImage.CheckSize(size, nameof(Snow)), seed);

    /// <summary>Clear blue ice with fractures and bubbles.</summary>
    public static PixelImage Ice(int size = DefaultSize, int seed = 1) =>
        IceSurface.Make(SurfaceImage.CheckSize(size, nameof(Ice)), seed);

    /// <summary>Red brick in running bond.</summary>
    public static PixelImage Brick(int size = DefaultSize, int seed = 1) =>
        BrickSurface.Make(SurfaceImage.CheckSize(size, nameof(Brick)), seed);

    /// <summary>Woodland camouflage cloth.</summary>
    public static PixelImage Camouflage(int size = DefaultSize, int seed = 1) =>
        CamouflageSurface.Make(SurfaceImage.CheckSize(size, nameof(Camouflage)), seed);

    /// <summary>Road asphalt with aggregate, tar patches and cracks.</summary>
    public static PixelImage Asphalt(int size = DefaultSize, int seed = 1) =>
        AsphaltSurface.Make(SurfaceImage.CheckSize(size, nameof(Asphalt)), seed);
}
