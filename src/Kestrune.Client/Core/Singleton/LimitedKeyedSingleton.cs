/*
 * Creates instances on request, one for each key, and runs the shared destructor when a key is
 * cleared. The first GetInstance call fixes that destructor, even if it brings no constructor.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core;

/// <summary>Holds one instance for each key, all with the same destructor.</summary>
public sealed class LimitedKeyedSingleton<TKey, T>(params Type[] allowedCallers)
    where TKey : notnull
    where T : class
{
    private Dictionary<TKey, T>? _instances;
    private Action<T>? _dtor;

    public LimitedCaller limitedCaller { get; } = new(allowedCallers);

    [return: NotNullIfNotNull(nameof(ctor))]
    public T? GetInstance(TKey key, Func<T>? ctor, Action<T>? dtor)
    {
        if (_instances is null)
            (_instances, _dtor) = ([], dtor);
        // Delegates compare by method and target, so pass the same one, not a fresh capturing
        // lambda.
        check(
            _dtor is null || _dtor == dtor, "Cannot use separate destructors for LimitedKeyedSingleton ");
        if (!_instances.TryGetValue(key, out var instance) && ctor is not null)
            _instances[key] = instance = ctor();
        return instance;
    }

    public void ClearInstance(TKey key)
    {
        if (_instances is null || !_instances.Remove(key, out var instance))
            throw new KeyNotFoundException($"There is no {typeof(T).Name} for {key}.");
        // The entry is already gone when the destructor runs.
        _dtor?.Invoke(instance);
    }
}
