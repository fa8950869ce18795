using System.Text;
using System.Text.RegularExpressions;
using Material.Icons;

// The icon package holds every icon's path in one lookup method, thousands of them. Running that method in the game
// would make all of them resident; the game names only a small share of them, so it carries a table of those alone.
//
// Arguments: the file to write, then a file that lists the source files to read, one a line.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Kestrune.IconTable OUTPUT.cs SOURCES.txt");
    return 2;
}

// The kind's own name, or a file's alias for it ("using Icons = Material.Icons.MaterialIconKind;").
var alias = new Regex(@"\busing\s+(\w+)\s*=\s*(?:global::)?Material\.Icons\.MaterialIconKind\s*;");
var kinds = new SortedDictionary<MaterialIconKind, string>();
foreach (var source in File.ReadAllLines(args[1]).Where(line => line.Length > 0))
{
    var code = File.ReadAllText(source);
    var names = alias.Matches(code).Select(match => match.Groups[1].Value).Append(nameof(MaterialIconKind));
    var named = new Regex($@"\b(?:{string.Join('|', names.Distinct())})\.([A-Za-z_][A-Za-z0-9_]*)");
    foreach (Match match in named.Matches(code))
    {
        // A name the package lacks is the compiler's to report, where it is written.
        var name = match.Groups[1].Value;
        if (Enum.TryParse<MaterialIconKind>(name, out var kind) && Enum.IsDefined(kind) && !kinds.ContainsKey(kind))
            kinds.Add(kind, name);
    }
}

var text = new StringBuilder();
text.Append("""
    // Written by the build from the icon package, for the icon kinds that the game's code names.
    #nullable enable

    namespace Kestrune.Engine.UI;

    public static partial class IconData
    {
        private static string? Named(MaterialIconKind kind) => kind switch
        {

    """);
foreach (var (kind, name) in kinds)
    text.Append($"        MaterialIconKind.{name} => \"{Escaped(MaterialIconDataProvider.GetData(kind))}\",\n");
text.Append("""
            _ => null,
        };
    }

    """);

// An unchanged table is left as it is, so that the engine is not compiled again for it.
var output = text.ToString();
if (!File.Exists(args[0]) || File.ReadAllText(args[0]) != output)
{
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
    File.WriteAllText(args[0], output);
}

return 0;

static string Escaped(string data)
{
    var escaped = new StringBuilder(data.Length);
    foreach (var c in data)
    {
        if (c is '"' or '\\')
            escaped.Append('\\').Append(c);
        else if (c < ' ' || c > '~')
            escaped.Append($"\\u{(int)c:X4}");
        else
            escaped.Append(c);
    }

    return escaped.ToString();
}
