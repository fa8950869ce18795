using System.Globalization;

namespace Kestrune.Utilities;

/// <summary>
/// A line of options. A token that begins with a dash is a key, and the tokens up to the next key are its value, so no
/// value can begin with a dash. Keys ignore case and dashes, and the last of a repeated key wins. Copies share options.
/// </summary>
public partial struct Args
{
    private static readonly char[] Blanks = [' ', '\t'];
    private static readonly char[] Wrapping = ['\'', '"', ' ', '\t', '\n', '\r'];

    public readonly string[] Arguments;
    public readonly Dictionary<string, string> Params = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The options that no <c>Use</c> has consumed yet.</summary>
    public readonly Dictionary<string, string> UnusedParams = new(StringComparer.OrdinalIgnoreCase);

    public readonly Dictionary<string, string> KeyPrefixes = new(StringComparer.OrdinalIgnoreCase);
    public string Line;

    public Args(string line)
    {
        Line = line;
        Arguments = line.Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Arguments.Length; i++)
        {
            var key = TrimValue(Arguments[i]);
            if (!IsAKey(key))
                continue;
            var words = Arguments.Skip(i + 1).TakeWhile(token => !IsAKey(token)).ToList();
            i += words.Count;
            Record(key, TrimValue(string.Join(' ', words)));
        }
    }

    public Args(IEnumerable<string>? arguments) : this(arguments.JoinToString(" ", TrimValue) ?? "")
    {
    }

    public static bool IsAKey(string text) => text.StartsWith('-');
    public static string CleanKey(string key) => key.Trim('-');
    public static string TrimValue(string text) => text.Trim(Wrapping);

    /// <summary>The dashes that the key was written with.</summary>
    public readonly string GetFullKey(string key) => KeyPrefixes.GetValueOrDefault(CleanKey(key), "");

    public void AddLine(string? line)
    {
        if (line.HasChars())
            AddArgs(new Args(line));
    }

    public void AddArgs(Args args)
    {
        foreach (var (key, value) in args.Params.ToArray())
            Add(key, value);
    }

    public void Add(string key, string? value = null)
    {
        Record(IsAKey(key) ? key : "-" + key, value ?? "");
        Line = Params.JoinToString(" ", option => Spell("-" + option.Key, option.Value));
    }

    public readonly bool Has(params string[] keys) => keys.Select(CleanKey).Any(Params.ContainsKey);
    public readonly bool CanUse(params string[] keys) => keys.Select(CleanKey).Any(UnusedParams.ContainsKey);

    public readonly bool TryGet(string key, out TimeSpan value)
    {
        var found = TryGet(key, out string text);
        value = found ? TimeSpan.ParseExact(text, "c", CultureInfo.InvariantCulture) : default;
        return found;
    }

    /// <summary>Reads [d.]hh:mm:ss[.fffffff], and throws on anything else.</summary>
    public readonly TimeSpan GetTimeSpan(string key, TimeSpan defaultValue) =>
        TryGet(key, out TimeSpan value) ? value : defaultValue;

    public readonly TimeSpan GetTimeSpan(params string[] keys)
    {
        foreach (var key in keys)
        {
            if (TryGet(key, out TimeSpan value))
                return value;
        }

        return default;
    }

    public readonly string GetUnusedLine() =>
        GetUnusedArgs().Chunk(2).JoinToString(" ", option => Spell(option[0], option[1]));

    /// <summary>Keys and values in turn, empty values included.</summary>
    public readonly string[] GetUnusedArgs()
    {
        var prefixes = KeyPrefixes;
        return [.. UnusedParams.SelectMany(option => new[] { prefixes[option.Key] + option.Key, option.Value })];
    }

    private static string Spell(string key, string value) => value.HasChars() ? $"{key} {value}" : key;

    private readonly void Record(string key, string value)
    {
        var cleaned = CleanKey(key);
        KeyPrefixes[cleaned] = key[..key.IndexOf(cleaned, StringComparison.Ordinal)];
        Params[cleaned] = UnusedParams[cleaned] = value;
    }
}
