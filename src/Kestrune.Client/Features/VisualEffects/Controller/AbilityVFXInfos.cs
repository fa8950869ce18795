/*
 * Maps the moments of an ability to the lists of effects they play. Setup fills the map from the
 * authored tables, lets the ability's own overrides replace whole lists, and then has pools
 * created for what is left.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Which effects the moments of one character's ability play. A moment without any has no list.</summary>
public sealed class AbilityVFXInfos
{
    /// <summary>As a locator, stands for the anchor of whichever slot the ability is in.</summary>
    public const string AbilitySlotLocator = "abilitySlot";

    /// <summary>
    /// A missing key and a null list read the same to callers.
    /// </summary>
    private readonly Dictionary<VFXAbilityEvent, VFXInfo[]?> _onEvent = [];

    public VFXInfo[]? onCastStart => _onEvent.GetValueOrDefault(VFXAbilityEvent.CastStart);
    public VFXInfo[]? onCastEnd => _onEvent.GetValueOrDefault(VFXAbilityEvent.CastEnd);
    public VFXInfo[]? onEffectEnable => _onEvent.GetValueOrDefault(VFXAbilityEvent.EffectCreated);
    public VFXInfo[]? onEffectDisable => _onEvent.GetValueOrDefault(VFXAbilityEvent.EffectEnd);
    public VFXInfo[]? onProjectileCreation => _onEvent.GetValueOrDefault(VFXAbilityEvent.ProjectileStart);
    public VFXInfo[]? onProjectileHit => _onEvent.GetValueOrDefault(VFXAbilityEvent.ProjectileHit);
    public VFXInfo[]? onProjectileMiss => _onEvent.GetValueOrDefault(VFXAbilityEvent.ProjectileMiss);
    public VFXInfo[]? onHit => _onEvent.GetValueOrDefault(VFXAbilityEvent.Hit);
    public VFXInfo[]? onMiss => _onEvent.GetValueOrDefault(VFXAbilityEvent.Miss);
    public VFXInfo[]? onStopDamage { get; }

    /// <summary>Sees to it that the arena has a pool for each of these effects, before any is played.</summary>
    public static void CacheVfx(ArenaResourcesService resources, VFXInfo[]? infos)
    {
        foreach (var info in infos ?? [])
        {
            if (info.prefabName != ResourceNames.none)
                resources.vfxPool.CreatePool(
                    info.prefabName, PoolMode.dynamicExpandable, CharacterVFXController.MinimumPoolSize);
        }
    }

    public void AddOrReplaceVFXEvent(VFXAbilityEvent abilityEvent, VFXInfo[]? infos)
    {
        // The none event and numbers outside the enum are dropped without a report.
        if (abilityEvent != VFXAbilityEvent.None && Enum.IsDefined(abilityEvent))
            _onEvent[abilityEvent] = infos;
    }

    public void Setup(
        ArenaResourcesService resources, PredeterminedAbilityVFX[]? assets, Ability ability,
        Ability.AbilityIndex abilityIndex)
    {
        var entries = (assets ?? []).SelectMany(asset => asset.collection);
        // Grouped over all tables together, since adding replaces: two tables with a CastStart
        // entry each give one group of two, where adding them table by table would keep only the
        // second.
        foreach (var group in entries.GroupBy(
            entry => entry.abilityEventEvent, entry => InSlot(entry.info, abilityIndex)))
            AddOrReplaceVFXEvent(group.Key, PredeterminedVFXInfo.ConvertAll(group));

        // After the tables, so that an override takes the place of the authored list for its
        // moment.
        foreach (var (abilityEvent, infos) in ability.definition.vfx?.overrides ?? [])
            AddOrReplaceVFXEvent(abilityEvent, infos);

        // Last, so that lists that were replaced get no pools.
        foreach (var infos in _onEvent.Values)
            CacheVfx(resources, infos);
    }

    /// <summary>
    /// Changes a copy of the record, so the authored entry keeps its placeholder and can serve
    /// another slot.
    /// </summary>
    private static PredeterminedVFXInfo InSlot(PredeterminedVFXInfo info, Ability.AbilityIndex slot) =>
        info.locator == AbilitySlotLocator ? info with { locator = slot.ToString() } : info;
}
