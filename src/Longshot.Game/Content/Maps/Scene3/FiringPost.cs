using System.Numerics;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>A high place the player shoots from, facing north over the yard, with two spots near it where a charge may be planted.</summary>
internal readonly record struct FiringPost(string Name, Vector3 Lookout, Vector3 ChargeNear, Vector3 ChargeFar);
