using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Battle.Explosives;

/// <summary>
/// The health of an explosive barrel: each hit wears it down, bleaches it white and pushes it; once the health is
/// gone the barrel goes off after a short wait, longer after a heavy hit.
/// </summary>
public sealed class BombHealth : Behaviour, IBombHealth
{
    /// <summary>Hits of this much or more wait <see cref="HeavyHitWait"/> before the blast.</summary>
    public const int HeavyHit = 5;

    public const float HeavyHitWait = 0.8f;
    public const float LightHitWait = 0.2f;

    private BombExplosion? _bombExplosion;
    private MeshRenderer? meshRender;
    private Rigidbody? _body;
    private readonly Action _boom;

    public BombHealth() => _boom = () => _bombExplosion?.DoBoom();

    /// <summary>Health left; it may go below 0.</summary>
    public int maxHealth = 4;

    /// <summary>Whether hits push the barrel.</summary>
    public bool isAddForce = true;

    protected override void Awake()
    {
        _bombExplosion = GetComponent<BombExplosion>();
        meshRender = GetComponent<MeshRenderer>();
        _body = GetComponent<Rigidbody>();
    }

    public void Damage(Vector3 force, int damage)
    {
        maxHealth -= damage;
        if (maxHealth <= 0) Invoke(_boom, damage >= HeavyHit ? HeavyHitWait : LightHitWait);
        if (meshRender is not null) meshRender.Material.Color = Color.White;
        if (isAddForce && _body is not null) _body.AddForce(force, ForceMode.Impulse);
    }
}
