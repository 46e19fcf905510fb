using Longshot.Engine.Core;
using Longshot.Engine.Art;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// The handful of surfaces the maps are made of. Shapes differ by vertex colour rather than by material,
/// so the whole static scene merges into one draw per surface. Made once per world and reused by every
/// load of a map; nothing changes them after they are made.
/// </summary>
internal sealed class MapPalette
{
    private const int TextureSize = 256;

    public MapPalette()
    {
        Sand = Textured("Sand", Textures.Sand(TextureSize, seed: 3), tilesPerMetre: 1f / 6f);
        Earth = Textured("Earth", GroundTexture.Make(TextureSize, seed: 9), tilesPerMetre: 1f / 4f);
        Adobe = Textured("Adobe", AdobeTexture.Make(TextureSize, seed: 5), tilesPerMetre: 1f / 4f);
        Concrete = Textured("Concrete", Textures.Concrete(TextureSize, seed: 2), tilesPerMetre: 1f / 4f);
        Wood = Textured("Wood", Textures.Wood(TextureSize, seed: 4), tilesPerMetre: 1f / 1.5f);
        Metal = Textured("Metal", Textures.Metal(TextureSize, seed: 6), tilesPerMetre: 1f / 2f);
        Asphalt = Textured("Asphalt", Textures.Asphalt(TextureSize, seed: 7), tilesPerMetre: 1f / 5f);
        Ice = Textured("Ice", Textures.Ice(TextureSize, seed: 8), tilesPerMetre: 1f / 2f);
        Snow = Textured("Snow", Textures.Snow(TextureSize, seed: 10), tilesPerMetre: 1f / 5f);
        Painted = new Surface("Painted", new Material("Map painted"), 1f);
        Grass = Textured("Grass", Textures.Grass(TextureSize, seed: 10), tilesPerMetre: 1f / 3f);
    }

    /// <summary>The current world's set, made on first use.</summary>
    public static MapPalette Current => World.Current.Services.Get<MapPalette>();

    /// <summary>Wind-rippled sand: the dunes and drifts.</summary>
    public Surface Sand { get; }

    /// <summary>The trodden ground of the town and round it.</summary>
    public Surface Earth { get; }

    /// <summary>Mud-brick walls under lime plaster.</summary>
    public Surface Adobe { get; }

    /// <summary>Cast concrete, kerbs, barriers; tinted, also rock.</summary>
    public Surface Concrete { get; }

    /// <summary>Planks: crates, doors, stalls, palm trunks.</summary>
    public Surface Wood { get; }

    /// <summary>Steel plate: vehicles, tanks, containers, shutters, barrels.</summary>
    public Surface Metal { get; }

    public Surface Asphalt { get; }

    /// <summary>Frosted ice: the cold store and its ice blocks.</summary>
    public Surface Ice { get; }

    /// <summary>Packed snow: snowfields, drifts, snow lying on roofs and boughs.</summary>
    public Surface Snow { get; }

    /// <summary>Meadow grass: village greens, fields and the forest floor.</summary>
    public Surface Grass { get; }

    /// <summary>Plain paint in the vertex colour: glass, cloth, leaves, tyres, signs.</summary>
    public Surface Painted { get; }

    /// <summary>A surface of <paramref name="image"/> repeated <paramref name="tilesPerMetre"/> times a metre; a map makes its own surfaces this way too.</summary>
    public static Surface Textured(string name, PixelImage image, float tilesPerMetre)
    {
        var texture = Texture2D.FromImage(image, $"Map {name}");
        texture.WrapMode = TextureWrapMode.Repeat;
        texture.UploadOnly = true;
        return new Surface(name, new Material($"Map {name.ToLowerInvariant()}") { MainTexture = texture }, tilesPerMetre);
    }
}
