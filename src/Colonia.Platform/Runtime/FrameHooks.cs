/*
 * Works out by reflection which of the three frame hooks a behaviour type overrides, and caches
 * the answer per type. GameRuntime asks once a behaviour has started and adds it only to the lists
 * of the hooks found.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Runtime;

/// <summary>Which frame hooks a behaviour type overrides, so that empty hooks cost nothing per frame.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class FrameHookTable
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Table = new();

    public static FrameHooks Of(Type type) => Table.GetOrAdd(type, static t =>
    {
        var hooks = FrameHooks.None;
        if (Overrides(t, nameof(Behaviour.Update)))
        {
            hooks |= FrameHooks.Update;
        }
        if (Overrides(t, nameof(Behaviour.FixedUpdate)))
        {
            hooks |= FrameHooks.FixedUpdate;
        }
        if (Overrides(t, nameof(Behaviour.LateUpdate)))
        {
            hooks |= FrameHooks.LateUpdate;
        }
        return hooks;
    });

    /// <summary>
    /// The lookup yields the most derived version, so a declaring type other than Behaviour means
    /// that a class below it overrides the hook.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
