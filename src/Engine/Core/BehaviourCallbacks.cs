using System.Collections.Concurrent;
using System.Reflection;

namespace Singletrack.Engine;

/// <summary>Which of the per-step and per-frame callbacks a behaviour type fills in, looked up once per type.</summary>
/// <remarks>Any thread: scenes are also built off the game thread (the step warm-up).</remarks>
internal static class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, Callbacks> Known = new();

    [Flags]
    public enum Callbacks
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }

    /// <summary>The callbacks the type, or a base of it below <see cref="Behaviour"/>, overrides.</summary>
    public static Callbacks Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.FixedUpdate)) ? Callbacks.FixedUpdate : Callbacks.None)
        | (Overrides(t, nameof(Behaviour.Update)) ? Callbacks.Update : Callbacks.None)
        | (Overrides(t, nameof(Behaviour.LateUpdate)) ? Callbacks.LateUpdate : Callbacks.None));

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            if (t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } m
                && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return true;
        }

        return false;
    }
}
