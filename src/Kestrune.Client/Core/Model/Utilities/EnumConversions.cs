namespace Kestrune.Core.Model;

public static class EnumConversions<TEnum> where TEnum : struct, Enum
{
    private static readonly Dictionary<string, TEnum> _stringToEnum =
        Enum.GetNames<TEnum>().ToDictionary(name => name, Enum.Parse<TEnum>);

    /// <summary>The exact name wins; failing that, any letter case, a list of flags or a number.</summary>
    public static TEnum FromString(string key)
    {
        if (!_stringToEnum.TryGetValue(key, out var value) && !Enum.TryParse(key, ignoreCase: true, out value))
            error("Invalid string to enum conversion for " + key);
        return value;
    }
}
