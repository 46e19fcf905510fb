namespace Longshot.Engine.Physics;

/// <summary>Receives the colliders whose boxes a cast passes through; may shorten the cast as hits are found.</summary>
internal interface ICastVisitor
{
    void Visit(Collider collider, ref float maxDistance);
}
