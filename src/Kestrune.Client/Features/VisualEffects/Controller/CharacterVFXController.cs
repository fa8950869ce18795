/*
 * On initialization, adds the effects component to the character and fills it from three sets of
 * tables: character events, animation events and statuses. Entries from all tables of a set are
 * grouped by key, converted to one list per key and stored, and pools are requested for their
 * prefabs. Only character events take overrides from the definition.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// Gives a character its <see cref="CharacterVFX"/>, filled from its puppet's tables and its definition.
/// </summary>
public sealed class CharacterVFXController : CharacterSubcontroller
{
    public const int MinimumPoolSize = 8;

    public CharacterVFXController(
        Lifecycle lifecycle, Game game, Arena arena, Character character, PredeterminedCharacterVFX[] characterTables,
        PredeterminedCharacterAnimationVFX[] animationTables, PredeterminedStatusVFX[] statusTables)
        : base(lifecycle, game, arena, character) => lifecycle.onInitialize += () =>
    {
        var vfx = character.components.AddEnabled(new CharacterVFX(game, arena, character));
        AddCharacterEvents(vfx, characterTables);
        AddAnimationEvents(vfx, animationTables);
        AddStatuses(vfx, statusTables);
    };

    private void AddCharacterEvents(CharacterVFX vfx, PredeterminedCharacterVFX[] tables)
    {
        // A puppet without tables takes no overrides either.
        if (tables.Length == 0)
            return;

        var entries = tables.SelectMany(table => table.collection);
        // Storing replaces, so all entries for an event must arrive as one list; stored one by
        // one, only the last would stay.
        foreach (var group in entries.GroupBy(entry => entry.characterEvent, entry => entry.info))
            vfx.AddOrReplaceVFXEvent(group.Key, PredeterminedVFXInfo.ConvertAll(group));

        // After the tables, so that an override wins over the authored list.
        foreach (var (characterEvent, infos) in character.unmodifiedDefinition.vfx?.overrides ?? [])
            vfx.AddOrReplaceVFXEvent(characterEvent, infos);

        // Pools wait for the overrides and are requested by event, so a list that was replaced
        // gets none.
        foreach (var characterEvent in Enum.GetValues<VFXCharacterEvent>())
            AbilityVFXInfos.CacheVfx(arenaServices.resources, vfx[characterEvent]);
    }

    private void AddAnimationEvents(CharacterVFX vfx, PredeterminedCharacterAnimationVFX[] tables)
    {
        var entries = tables.SelectMany(table => table.collection);
        foreach (var group in entries.GroupBy(entry => entry.animationEvent, entry => entry.info))
            vfx.AddOrReplaceVFXEvent(group.Key, Pooled(group));
    }

    private void AddStatuses(CharacterVFX vfx, PredeterminedStatusVFX[] tables)
    {
        // Two entries for one status, from the same table or from two, end up in one applied and
        // one removed list.
        foreach (var group in tables.SelectMany(table => table.collection).GroupBy(entry => entry.statusType))
        {
            vfx.AddOrReplaceStatusApplied(group.Key, Pooled(group.Select(entry => entry.onStatusApplied)));
            vfx.AddOrReplaceStatusRemoved(group.Key, Pooled(group.Select(entry => entry.onStatusRemoved)));
        }
    }

    /// <summary>
    /// Requests the pools at once, as nothing later in this setup replaces these lists.
    /// </summary>
    private VFXInfo[] Pooled(IEnumerable<PredeterminedVFXInfo?> authored)
    {
        var infos = PredeterminedVFXInfo.ConvertAll(authored);
        AbilityVFXInfos.CacheVfx(arenaServices.resources, infos);
        return infos;
    }
}
