/*
 * Holds one character's effect lists, keyed by character event, animation event name and status,
 * together with the rig points that effects can name as locators. The constructor declares the
 * hooks needed and subscribes two handlers: HandleInitialize files the hooks under their names,
 * and HandleObserve, in the other part of the class, connects events to the lists. Lists are added
 * from outside through the AddOrReplace methods and read when a moment occurs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureVisualEffects.Model;

/// <summary>
/// Which effects the moments of one character play, and the named points of its rig that they attach to.
/// </summary>
public sealed partial class CharacterVFX : CharacterComponent
{
    private const string RootLocator = "root";

    private readonly Dictionary<string, IHook> _locators = [];
    /// <summary>
    /// A value may be null: it is stored like any list and replaces an earlier one, which silences
    /// that event.
    /// </summary>
    private readonly Dictionary<VFXCharacterEvent, VFXInfo[]?> _onEvent = [];
    /// <summary>
    /// Keyed by the enum member's name, because animation events arrive as text.
    /// </summary>
    private readonly Dictionary<string, VFXInfo[]> _onCustomAnimation = [];
    private readonly Dictionary<CharacterStatusFlags, VFXInfo[]> _onStatusApplied = [];
    private readonly Dictionary<CharacterStatusFlags, VFXInfo[]> _onStatusRemoved = [];

    public CharacterVFX(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        // HandleInitialize fetches these hooks from the character's components to file them as
        // locators.
        DependsOnCharacterComponent<PuppetHook>();
        DependsOnCharacterComponent<WeaponHook>();
        DependsOnCharacterComponent<CastingHook>();
        DependsOnCharacterComponent<ProjectileLaunchingHook>();
        DependsOnCharacterComponent<ProjectileHitHook>();
        DependsOnCharacterComponent<AbilityVFXSlot1Hook>();
        DependsOnCharacterComponent<AbilityVFXSlot2Hook>();
        DependsOnCharacterComponent<AbilityVFXSlot3Hook>();
        DependsOnArenaComponent<FocusedCharacter>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// Null means either that nothing was filed for the event or that null was filed on purpose.
    /// </summary>
    public VFXInfo[]? this[VFXCharacterEvent characterEvent] => _onEvent.GetValueOrDefault(characterEvent);

    public void AddOrReplaceVFXEvent(VFXCharacterEvent characterEvent, VFXInfo[]? infos)
    {
        // None and values outside the enum are ignored without an error. For the rest, the last
        // call wins.
        if (characterEvent != VFXCharacterEvent.None && Enum.IsDefined(characterEvent))
            _onEvent[characterEvent] = infos;
    }

    // Unlike a character event, an animation event or a status keeps the first list that it is given.
    public void AddOrReplaceVFXEvent(CharacterAnimationEvent animationEvent, VFXInfo[] infos) =>
        _onCustomAnimation.TryAdd(animationEvent.ToString(), infos);

    public void AddOrReplaceStatusApplied(CharacterStatusFlags status, VFXInfo[] infos) =>
        _onStatusApplied.TryAdd(status, infos);

    public void AddOrReplaceStatusRemoved(CharacterStatusFlags status, VFXInfo[] infos) =>
        _onStatusRemoved.TryAdd(status, infos);

    public bool TryGetAppliedInfosForStatus(CharacterStatusFlags status, [NotNullWhen(true)] out VFXInfo[]? infos) =>
        _onStatusApplied.TryGetValue(status, out infos);

    public bool TryGetRemovingInfosForStatus(CharacterStatusFlags status, [NotNullWhen(true)] out VFXInfo[]? infos) =>
        _onStatusRemoved.TryGetValue(status, out infos);

    /// <summary>Files the character's hook of that type under a name. The first hook given a name keeps it.</summary>
    public void AddLocator<T>(string locatorName) where T : class, IHook
    {
        // The name is tested before the component is fetched, so a name already taken costs no
        // lookup and keeps its hook.
        if (!_locators.ContainsKey(locatorName))
            _locators.Add(locatorName, character.components.Get<T>());
    }

    /// <summary>An unknown name, or none, means the root of the rig.</summary>
    public IHook GetLocator(string? key) => _locators.GetValueOrDefault(key ?? RootLocator) ?? _locators[RootLocator];

    private void HandleInitialize()
    {
        // GetLocator falls back to this entry through the indexer, which throws if the key is
        // absent, so it must be filed before any locator is asked for.
        AddLocator<PuppetHook>(RootLocator);
        AddLocator<WeaponHook>("weapon");
        AddLocator<CastingHook>("casting");
        AddLocator<ProjectileLaunchingHook>("projectileLaunch");
        AddLocator<ProjectileHitHook>("projectileHit");
        AddLocator<CharacterUpperOutlierHook>("upperOutlier");
        AddLocator<CharacterLowerOutlierHook>("lowerOutlier");
        // The key is the text of the AbilityIndex value, so an effect meant for this slot must
        // give exactly that text as its locator, or it lands on the root.
        AddLocator<AbilityVFXSlot1Hook>($"{(Ability.AbilityIndex)0}");
        AddLocator<AbilityVFXSlot2Hook>($"{(Ability.AbilityIndex)1}");
        AddLocator<AbilityVFXSlot3Hook>($"{(Ability.AbilityIndex)2}");
    }
}
