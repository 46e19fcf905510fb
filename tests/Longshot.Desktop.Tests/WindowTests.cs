namespace Longshot.Desktop.Tests;

/// <summary>Tests that open the game's window run one at a time: each takes a virtual screen and a few seconds of CPU.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTests
{
    public const string Name = "Window";
}
