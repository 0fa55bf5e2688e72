namespace Singletrack.Engine.Particles;

/// <summary>The particle systems switched on in the runtime, for the renderer to draw without walking the scene.</summary>
public sealed class ParticleRegistry
{
    private readonly List<ParticleSystem> systems = [];

    public IReadOnlyList<ParticleSystem> Systems => systems;


    internal void Add(ParticleSystem s)
    {
        if (!systems.Contains(s))
            systems.Add(s);
    }

    internal void Remove(ParticleSystem s) => systems.Remove(s);
}
