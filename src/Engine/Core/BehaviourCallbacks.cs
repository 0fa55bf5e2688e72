using System.Collections.Concurrent;
using System.Reflection;

namespace Singletrack.Engine;

/// <summary>Which of the frame's callbacks a behaviour type fills in, looked up once per type.</summary>
/// <remarks>Any thread: scenes are also built off the game thread (the step warm-up).</remarks>
internal static class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, bool> FixedUpdates = new();

    /// <summary>True when the type, or a base of it below <see cref="Behaviour"/>, overrides the fixed update.</summary>
    public static bool HasFixedUpdate(Type type) =>
        FixedUpdates.GetOrAdd(type, static t => Overrides(t, nameof(Behaviour.FixedUpdate)));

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
