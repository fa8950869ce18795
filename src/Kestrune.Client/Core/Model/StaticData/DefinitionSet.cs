/*
 * Keeps a subclass's list of definitions searchable by code name and by display name. The subclass
 * supplies the list through _definitions; the constructor hooks HandleInitialize to the initialize
 * event, which fills the lookups and the public lists in one pass. Until that event fires they are
 * empty, so Has is false and Get finds nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>One list of definitions, indexed by code name when the set is first enabled.</summary>
public abstract class DefinitionSet<TDefinition> : GameComponent where TDefinition : Definition
{
    private readonly Dictionary<string, string> _codeNameFromDisplayName = [];
    private readonly Dictionary<string, TDefinition> _definitionsByCodeName = [];

    protected DefinitionSet(Game game) : base(game) => lifecycle.onInitialize += HandleInitialize;

    /// <summary>
    /// The subclass's own list. A definition added to it after initialization is not indexed.
    /// </summary>
    public List<TDefinition> definitions => _definitions;
    public List<TDefinition> definitionsExposedToUser { get; } = [];
    public List<string> codeNames { get; } = [];
    public List<string> displayNamesExposedToEndUser { get; } = [];
    public IReadOnlyDictionary<string, string> codeNameFromDisplayName => _codeNameFromDisplayName;

    protected abstract List<TDefinition> _definitions { get; }

    public bool Has(string codeName) => _definitionsByCodeName.ContainsKey(codeName);

    public bool TryGet(string codeName, [NotNullWhen(true)] out TDefinition? definition) =>
        _definitionsByCodeName.TryGetValue(codeName, out definition);

    public TDefinition Get(string codeName) => Get(codeName, optional: false)!;

    public TDefinition? Get(string codeName, bool optional)
    {
        if (!TryGet(codeName, out var definition) && !optional)
            error($"codeName not found in definition, codeName:{codeName}");
        return definition;
    }

    public TDefinition GetCaseInsensitive(string codeName) => GetCaseInsensitive(codeName, optional: false)!;

    /// <summary>
    /// Scans the code names in list order, so the first match wins: "IRON" finds a listed "Iron".
    /// With no match, the lower-cased text goes to Get, which reports the miss or, if optional,
    /// returns null.
    /// </summary>
    public TDefinition? GetCaseInsensitive(string codeName, bool optional) => Get(
        codeNames.Find(known => known.Equals(codeName, StringComparison.OrdinalIgnoreCase))
            ?? codeName.ToLowerInvariant(),
        optional);

    private void HandleInitialize()
    {
        foreach (var definition in _definitions)
        {
            var basic = definition.basic;
            // Add throws on a repeated code name, while a repeated display name on the next line
            // just leads to the later definition.
            _definitionsByCodeName.Add(basic.codeName, definition);
            _codeNameFromDisplayName[basic.displayName] = basic.codeName;
            codeNames.Add(basic.codeName);
            // Hidden definitions stay reachable by code name and display name but are left out of
            // the two exposed lists.
            if (!basic.exposedToEndUser)
                continue;
            definitionsExposedToUser.Add(definition);
            displayNamesExposedToEndUser.Add(basic.displayName);
        }
    }
}
