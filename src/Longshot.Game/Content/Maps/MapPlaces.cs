using Longshot.Engine.Core;

namespace Longshot.Game.Content.Maps;

/// <summary>The places a map marks for the battle: where enemies appear, where the player fires from, where charges go.</summary>
public sealed record MapPlaces(IReadOnlyList<Transform> SpawnPoints, IReadOnlyList<Transform> PlayerPositions, IReadOnlyList<Transform> C4Points);
