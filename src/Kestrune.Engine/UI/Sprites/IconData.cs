using Material.Icons;

namespace Kestrune.Engine.UI;

/// <summary>
/// The path of each icon kind, in the package's grid of 24 units. The build writes the kinds that the code names
/// into a table of their own: the package's lookup holds every icon it has, and running it makes all of them resident.
/// </summary>
public static partial class IconData
{
    private static readonly Dictionary<MaterialIconKind, string> Others = [];

    public static string Of(MaterialIconKind kind) => Named(kind) ?? Unnamed(kind);

    /// <summary>Whether the build's table holds the kind.</summary>
    internal static bool IsNamed(MaterialIconKind kind) => Named(kind) is not null;

    // A kind that no code names, one made from a number say, still comes from the package, once each.
    private static string Unnamed(MaterialIconKind kind)
    {
        lock (Others)
        {
            if (!Others.TryGetValue(kind, out var data))
                Others.Add(kind, data = MaterialIconDataProvider.GetData(kind));
            return data;
        }
    }
}
