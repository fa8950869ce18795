/*
 * Finds by reflection what a behaviour type overrides and listens to, and keeps the answer per
 * type. The Behaviour constructor fetches it through Of; the loop and the ordered insert then only
 * read it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine.Scenes;

[Flags]
internal enum Callback
{
    None = 0,
    Wake = 1,
    Enable = 2,
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    LateUpdate = 32,
    Disable = 64,
    Destroy = 128,
    Reparented = 256,
    LayerChanged = 512,
}

/// <summary>
/// A behaviour type's order, the callbacks it overrides and whether it hears of contacts and triggers, so that idle
/// ones cost nothing per frame.
/// </summary>
internal sealed record BehaviourTraits(int Order, Callback Overridden, bool HearsContacts, bool HearsTriggers)
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> Known = new();

    public static BehaviourTraits Of(Type type) => Known.GetOrAdd(type, Inspect);

    /// <summary>
    /// With several flags given, one match is enough.
    /// </summary>
    public bool Has(Callback callback) => (Overridden & callback) != 0;

    private static BehaviourTraits Inspect(Type type)
    {
        var overridden = Callback.None;
        foreach (var callback in Enum.GetValues<Callback>())
        {
            // Enum names must match the methods: Wake looks up OnWake. Renaming only one makes the
            // callback count as not overridden.
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
                overridden |= callback;
        }

        // The attribute is inherited, so a subclass without its own takes its base class's order.
        return new BehaviourTraits(
            type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0, overridden,
            type.IsAssignableTo(typeof(ICollisionListener)), type.IsAssignableTo(typeof(ITriggerListener)));
    }
}
