using System.Collections;

namespace Kestrune.Server.StaticData;

/// <summary>Definitions of one kind in their authored order, found by name whatever its letter case.</summary>
internal sealed class Catalog<T> : IEnumerable<T>
    where T : class
{
    private readonly OrderedDictionary<string, T> _byName = new(StringComparer.OrdinalIgnoreCase);

    public Catalog(string kind, IEnumerable<T> definitions, Func<T, string> nameOf)
    {
        Kind = kind;
        foreach (var definition in definitions)
        {
            if (!_byName.TryAdd(nameOf(definition), definition))
                throw new ServerException($"The static data defines the {kind} '{nameOf(definition)}' twice.");
        }
    }

    public string Kind { get; }

    /// <summary>Refuses the request when there is no such definition.</summary>
    public T this[string? name] => Find(name) ?? throw Refusal.Unknown(Kind, name);

    public T? Find(string? name) => name is not null && _byName.TryGetValue(name, out var found) ? found : null;

    public IEnumerator<T> GetEnumerator() => _byName.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
