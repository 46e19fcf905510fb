namespace Longshot.Engine.Physics;

/// <summary>
/// Surface response of a collider: friction (Coulomb, static and sliding) and bounciness (0 = no bounce,
/// 1 = keeps all speed). Two touching surfaces use the average of their values; a collider without a material has friction
/// 0.6 and no bounce.
/// </summary>
public sealed class PhysicsMaterial
{
    internal const float DefaultFriction = 0.6f;

    private float _dynamicFriction = DefaultFriction;
    private float _staticFriction = DefaultFriction;
    private float _bounciness;

    public PhysicsMaterial(string name = "Material") => Name = name;

    public string Name { get; set; }

    public float DynamicFriction
    {
        get => _dynamicFriction;
        set => _dynamicFriction = PhysicsValues.NonNegative(value, Name, nameof(DynamicFriction));
    }

    public float StaticFriction
    {
        get => _staticFriction;
        set => _staticFriction = PhysicsValues.NonNegative(value, Name, nameof(StaticFriction));
    }

    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Math.Clamp(PhysicsValues.NonNegative(value, Name, nameof(Bounciness)), 0f, 1f);
    }
}
