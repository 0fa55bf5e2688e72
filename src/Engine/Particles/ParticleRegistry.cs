namespace Singletrack.Engine.Particles;

/// <summary>The particle systems switched on in the runtime, for the renderer to draw without walking the scene.</summary>
public sealed class ParticleRegistry
{
    private readonly List<ParticleSystem> systems = [];

    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>The runtime's registry, made on first use.</summary>
    public static ParticleRegistry Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(static () => new ParticleRegistry());
    }

    internal void Add(ParticleSystem s)
    {
        if (!systems.Contains(s))
            systems.Add(s);
    }

    internal void Remove(ParticleSystem s) => systems.Remove(s);
}
