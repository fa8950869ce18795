/*
 * Looks options up by key, as text or converted to a value type. The overloads that return a value
 * end in one of two Find methods: the text one reads Params or, when consuming, takes the key out
 * of UnusedParams, and the typed one calls it for one key at a time and converts the result. A
 * second Use of a key therefore finds nothing, while Get still does, as Params is not changed
 * here.
 */
namespace Kestrune.Utilities;

// "Get" only looks; "Use" also consumes the key. Of several keys, the first that is there (and converts) wins.
public partial struct Args
{
    /// <summary>
    /// The default stands in for a missing key only. A key written without a value gives an empty
    /// string.
    /// </summary>
    public readonly string? Get(string key, string? defaultValue = null) => Get([key]) ?? defaultValue;
    public readonly string? Use(string key, string? defaultValue = null) => Use([key]) ?? defaultValue;
    public readonly string? Get(string[] keys) => TryGet(keys, out var value) ? value : null;
    public readonly string? Use(string[] keys) => TryUse(keys, out var value) ? value : null;

    /// <summary>A value that does not convert gives zero, not the default.</summary>
    public readonly T Get<T>(string key, T defaultValue) where T : struct => Has(key) ? Get<T>(key) : defaultValue;

    /// <summary>
    /// A consumed key counts as missing: for "-port 80", the first Use("port", 1) gives 80 and the
    /// second gives 1.
    /// </summary>
    public readonly T Use<T>(string key, T defaultValue) where T : struct => CanUse(key) ? Use<T>(key) : defaultValue;
    public readonly T Get<T>(params string[] keys) where T : struct => TryGet(keys, out T value) ? value : default;
    public readonly T Use<T>(params string[] keys) where T : struct => TryUse(keys, out T value) ? value : default;

    public readonly bool TryGet(string key, out string value) => TryGet([key], out value);
    public readonly bool TryUse(string key, out string value) => TryUse([key], out value);
    public readonly bool TryGet<T>(string key, out T value) where T : struct => TryGet([key], out value);
    public readonly bool TryUse<T>(string key, out T value) where T : struct => TryUse([key], out value);

    public readonly bool TryGet(string[] keys, out string value) => Find(keys, consume: false, out value);
    public readonly bool TryUse(string[] keys, out string value) => Find(keys, consume: true, out value);
    public readonly bool TryGet<T>(string[] keys, out T value) where T : struct => Find(keys, false, out value);
    public readonly bool TryUse<T>(string[] keys, out T value) where T : struct => Find(keys, true, out value);

    public readonly string Require(string[] keys, string? error = null) => Get(keys) ?? throw new Exception(error);
    public readonly string RequireUse(string[] keys, string? error = null) => Use(keys) ?? throw new Exception(error);

    /// <summary>
    /// Throws for a value that does not convert as well as for a missing key.
    /// </summary>
    public readonly T Require<T>(string[] keys, string? error = null) where T : struct =>
        TryGet(keys, out T value) ? value : throw new Exception(error);

    public readonly T RequireUse<T>(string[] keys, string? error = null) where T : struct =>
        TryUse(keys, out T value) ? value : throw new Exception(error);

    private readonly bool Find(string[] keys, bool consume, out string value)
    {
        foreach (var key in keys.Select(CleanKey))
        {
            // Remove hands back the value as it consumes the key. The search ends there, so later
            // keys in the list stay unused.
            if (consume ? UnusedParams.Remove(key, out value!) : Params.TryGetValue(key, out value!))
                return true;
        }

        value = "";
        return false;
    }

    private readonly bool Find<T>(string[] keys, bool consume, out T value) where T : struct
    {
        foreach (var key in keys)
        {
            // A value that does not convert moves the search on, but its key is already consumed.
            // For "-a x -b 5", TryUse of an int with a and b gives 5 and uses up both.
            if (Find([key], consume, out var text)
                && (typeof(T).IsEnum ? Enum.TryParse(text, ignoreCase: true, out value) : text.TryParse(out value)))
                return true;
        }

        value = default;
        return false;
    }
}
