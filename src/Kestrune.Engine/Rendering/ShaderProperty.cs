using System.Collections.Concurrent;

namespace Kestrune.Engine.Rendering;

/// <summary>The name of a value that shaders read, as a number. Keep a much-used one in a field.</summary>
/// <param name="Id">Never 0 for a real name.</param>
public readonly record struct ShaderProperty(int Id)
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static int _lastId;

    /// <summary>Multiplies the vertex colours. Its alpha fades a material that blends.</summary>
    public static readonly ShaderProperty Color = "_Color";

    /// <summary>A colour that covers a figure by as much as its alpha.</summary>
    public static readonly ShaderProperty Flash = "_Flash";

    /// <summary>From 0 (whole) to 1 (burnt away).</summary>
    public static readonly ShaderProperty Dissolve = "_Dissolve";

    /// <summary>From 1 (solid) to 0 (gone).</summary>
    public static readonly ShaderProperty Visibility = "_Visibility";

    /// <summary>Metres. Above 0, a figure is drawn with an outline.</summary>
    public static readonly ShaderProperty OutlineWidth = "_OutlineWidth";

    public static readonly ShaderProperty OutlineColor = "_OutlineColor";

    /// <summary>The colour of a decal's edge; it is filled with a fainter shade of the same.</summary>
    public static readonly ShaderProperty LineColor = "_LineColor";

    public static ShaderProperty Named(string name) =>
        new(Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref _lastId)));

    public static implicit operator ShaderProperty(string name) => Named(name);
}
