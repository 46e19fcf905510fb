using System.Numerics;

namespace Longshot.Game.Battle;

/// <summary>The health of an explosive prop (a barrel): bullets push it and wear it down until it blows.</summary>
public interface IBombHealth
{
    void Damage(Vector3 force, int damage);
}
