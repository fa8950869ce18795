namespace Kestrune.Engine.Scenes;

/// <summary>
/// The names of the 32 layers, which select what collides, what a query sees and what a camera draws.
/// </summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Interface = 5;

    private readonly string?[] _names = new string?[Count];

    public Layers()
    {
        _names[Default] = "Default";
        _names[IgnoreRaycast] = "Ignore Raycast";
        _names[Interface] = "UI";
    }

    /// <summary>Gives each new name the lowest free layer.</summary>
    public void Define(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (Find(name) >= 0)
                continue;
            var free = Array.IndexOf(_names, null);
            if (free < 0)
                throw new InvalidOperationException($"No layer is left for \"{name}\".");
            _names[free] = name;
        }
    }

    /// <returns>The layer's number, or -1 when no layer has that name.</returns>
    public int Find(string name) => Array.IndexOf(_names, name);

    public int this[string name] =>
        Find(name) is >= 0 and var layer ? layer : throw new KeyNotFoundException($"No layer is named \"{name}\".");

    public string NameOf(int layer) => _names[layer] ?? "";

    public LayerMask Mask(params ReadOnlySpan<string> names)
    {
        var mask = LayerMask.None;
        foreach (var name in names)
            mask |= LayerMask.Of(this[name]);
        return mask;
    }
}
