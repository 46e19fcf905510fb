using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// The two surfaces only the harbour has: corrugated steel (containers, sheds) and the sea. Made once per world
/// and reused by every load of the map. The sea's texture drifts slowly with the swell; moving the material's
/// offset costs nothing per frame, and the water stays one static batch.
/// </summary>
internal sealed class HarbourSurfaces : WorldSystem
{
    private const int TextureSize = 256;

    public HarbourSurfaces()
    {
        Corrugated = MapPalette.Textured("Corrugated", CorrugatedTexture.Make(TextureSize, seed: 31), tilesPerMetre: 1f / 2.4f);
        Water = MapPalette.Textured("Water", WaterTexture.Make(TextureSize, seed: 37), tilesPerMetre: 1f / 14f);
    }

    public static HarbourSurfaces Current => World.Current.GetSystem<HarbourSurfaces>();

    /// <summary>Ribbed steel sheet: containers, warehouse walls, ship holds.</summary>
    public Surface Corrugated { get; }

    /// <summary>The harbour basin and the sea beyond it.</summary>
    public Surface Water { get; }

    protected override void Update()
    {
        float time = World.Clock.Time;
        Water.Material.TextureOffset = new Vector2(time * 0.006f + MathF.Sin(time * 0.21f) * 0.015f, time * 0.003f + MathF.Sin(time * 0.33f) * 0.02f);
    }
}
