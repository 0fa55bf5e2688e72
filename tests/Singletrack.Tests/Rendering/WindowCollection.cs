namespace Singletrack.Tests.Rendering;

/// <summary>Tests that open a real window (here and in the UI tests): one window per process, so never side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
