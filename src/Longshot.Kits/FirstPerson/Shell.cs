using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A spent casing thrown out of a weapon. It flies (by its rigid body when it has one, else on its own under
/// gravity), shrinks away once its life time is over and is handed back 0.5 s later, so the same object can
/// be used again from a pool.
/// </summary>
public sealed class Shell : Behaviour
{
    public const float FadeSeconds = 0.5f;

    private Rigidbody? _body;
    private Action<Transform>? _despawn;
    private Vector3 _velocity;
    private Vector3 _spin;
    private float _age;
    private float _lifeTime;

    /// <summary>Sends the casing off; <paramref name="despawn"/> puts it away when it is done.</summary>
    public void Eject(Vector3 velocity, Vector3 angularVelocity, float lifeTime, Action<Transform> despawn)
    {
        _velocity = velocity;
        _spin = angularVelocity;
        _lifeTime = Math.Max(0f, lifeTime);
        _age = 0f;
        _despawn = despawn;
        _body = GetComponent<Rigidbody>();
        if (_body is not null)
        {
            _body.Velocity = velocity;
            _body.AngularVelocity = angularVelocity;
        }
    }

    // Put away early (a pool emptied at the end of a battle): it is no longer flying.
    protected override void OnDisable() => _despawn = null;

    protected override void Update()
    {
        if (_despawn is null) return;
        float dt = World.Clock.DeltaTime;
        _age += dt;
        if (_body is null)
        {
            _velocity += Physics.Gravity * dt;
            Transform.Position += _velocity * dt;
            Transform.LocalRotation *= Rotations.FromEuler(_spin * (dt * MathUtil.Rad2Deg));
        }
        if (_age > _lifeTime) Transform.LocalScale *= 1f - Math.Min(dt * 60f * 0.2f, 1f);
        if (_age >= _lifeTime + FadeSeconds)
        {
            var despawn = _despawn;
            _despawn = null;
            despawn(Transform);
        }
    }
}
