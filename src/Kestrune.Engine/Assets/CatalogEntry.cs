namespace Kestrune.Engine.Assets;

/// <param name="Type">What loading it yields: <see cref="SceneLoad"/> for a scene.</param>
public sealed record CatalogEntry(string Address, Type Type, IReadOnlyList<string> Labels)
{
    public bool IsScene => Type == typeof(SceneLoad);

    internal Func<object>? Fetch { get; init; }
}
