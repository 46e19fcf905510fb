using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>
/// One contact point between a dynamic body (A) and either another body or a fixed collider (B), with the
/// impulses the solver has gathered for it in this step.
/// </summary>
internal struct ContactConstraint
{
    public Rigidbody BodyA;
    public Rigidbody? BodyB;
    public Vector3 Normal;
    public Vector3 OffsetA;
    public Vector3 OffsetB;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public float Depth;
    public float NormalMass;
    public float TangentMass1;
    public float TangentMass2;
    public float PushMass;
    public float TargetNormalSpeed;
    public float Friction;
    public float NormalImpulse;
    public float TangentImpulse1;
    public float TangentImpulse2;
    public float PushImpulse;
}
