namespace Singletrack.Tests.Rendering;

/// <summary>Tests that open the game window; one window per process, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
