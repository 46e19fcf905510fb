namespace Longshot.Engine.Core;

/// <summary>Ends a build started with <see cref="World.BeginBuild"/>; everything built in it then wakes.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World? _world;

    internal BuildScope(World world) => _world = world;

    public void Dispose() => _world?.EndBuild();
}
