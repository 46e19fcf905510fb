using System.Numerics;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// A place the player shoots from: where the shooter stands (on a roof or a tower platform, just behind its north
/// wall) and the two spots nearby where a charge may be planted.
/// </summary>
internal readonly record struct FiringPost(string Name, Vector3 Lookout, Vector3 FirstCharge, Vector3 SecondCharge);
