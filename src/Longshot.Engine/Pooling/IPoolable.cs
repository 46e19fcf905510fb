namespace Longshot.Engine.Pooling;

/// <summary>
/// A component of a pooled object that resets itself between uses. <see cref="OnSpawned"/> runs after the
/// object is placed and enabled; <see cref="OnDespawned"/> runs while it is still enabled, before it is put away.
/// </summary>
public interface IPoolable
{
    void OnSpawned(SpawnPool pool);

    void OnDespawned(SpawnPool pool);
}
