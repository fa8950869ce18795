using System.Reflection;
using Kestrune.Core;
using Kestrune.Core.Model;
using static System.StringComparison;

namespace Kestrune.Playtest;

/// <summary>
/// Counts the subscribers of what outlives a match: every static delegate and event of the game, and those of the
/// game's components and of the world's services.
/// </summary>
internal static class Subscribers
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <returns>The count by the field that holds them.</returns>
    public static Dictionary<string, int> Count(Player player)
    {
        var counts = new Dictionary<string, int>();
        var game = typeof(Game).Assembly.GetName().Name!.Split('.')[0];
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name?.StartsWith(game, Ordinal) != true || assembly.IsDynamic)
                continue;
            foreach (var type in assembly.GetTypes())
            {
                // The compiler's own types keep a lambda or a method group once it is first used: no subscription.
                if (type.ContainsGenericParameters || type.FullName!.Contains('<', Ordinal))
                    continue;
                foreach (var field in type.GetFields(Static))
                {
                    if (!field.IsLiteral)
                        CountIn(counts, $"{type.FullName}.{NameOf(field)}", field.GetValue(null), nested: true);
                }
            }
        }

        IEnumerable<object> owners =
        [
            .. player.Game.components.GetAll<Component>(), player.Game, player.World.Scenes, player.World.Input,
            player.World.Screen, player.World.Preferences,
        ];
        foreach (var owner in owners)
            CountFields(counts, owner.GetType().FullName!, owner, nested: true);
        return counts;
    }

    private static void CountFields(Dictionary<string, int> counts, string prefix, object owner, bool nested)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
                CountIn(counts, $"{prefix}.{NameOf(field)}", field.GetValue(owner), nested);
        }
    }

    // Delegates, the game's own events, and one level into the objects that group a module's events.
    private static void CountIn(Dictionary<string, int> counts, string name, object? value, bool nested)
    {
        switch (value)
        {
            case Delegate handlers:
                counts[name] = counts.GetValueOrDefault(name) + handlers.GetInvocationList().Length;
                break;
            case Events group when nested:
                CountFields(counts, name, group, nested: false);
                break;
            case not null when SubscriberCount(value.GetType()) is { } subscribers:
                counts[name] = counts.GetValueOrDefault(name) + (int)subscribers.GetValue(value)!;
                break;
        }
    }

    private static PropertyInfo? SubscriberCount(Type type)
    {
        for (var each = type; each is not null; each = each.BaseType)
        {
            if (each.IsGenericType && each.GetGenericTypeDefinition() == typeof(EventBase<,>))
                return each.GetProperty(nameof(Event.SubscriberCount));
        }

        return null;
    }

    // A property's backing field is named after the property between angle brackets.
    private static string NameOf(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.IndexOf('>') is > 0 and var end ? rest[..end] : field.Name;
}
