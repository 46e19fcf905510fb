using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>A material with the scale its texture is laid at: how many times it repeats per metre of surface.</summary>
internal sealed record Surface(string Name, Material Material, float TilesPerMetre);
