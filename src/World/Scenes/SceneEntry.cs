using Singletrack.Engine;

namespace Singletrack.World.Scenes;

/// <summary>One scene of the build: its exact name, its build index and the code that builds it.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, SceneBuilder Build);
