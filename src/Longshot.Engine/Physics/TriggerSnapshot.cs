namespace Longshot.Engine.Physics;

/// <summary>The settings of a collider that decide which trigger overlaps it may have, besides its shape.</summary>
internal readonly struct TriggerSnapshot
{
    private readonly int _layer;
    private readonly bool _isTrigger;
    private readonly Rigidbody? _body;

    public TriggerSnapshot(Collider collider)
    {
        _layer = collider.Layer;
        _isTrigger = collider.IsTrigger;
        _body = collider.AttachedBody;
    }

    public bool SameAs(in TriggerSnapshot other) =>
        _layer == other._layer && _isTrigger == other._isTrigger && ReferenceEquals(_body, other._body);
}
