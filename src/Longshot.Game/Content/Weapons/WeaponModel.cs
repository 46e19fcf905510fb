using System.Numerics;

namespace Longshot.Game.Content.Weapons;

/// <summary>A weapon's parts and where its muzzle and ejection port are, in the model's frame.</summary>
internal sealed record WeaponModel(ModelBuilder Parts, Vector3 Muzzle, Vector3 ShellPort);
