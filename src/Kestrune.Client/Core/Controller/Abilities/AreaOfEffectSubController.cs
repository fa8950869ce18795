/*
 * Watches a trigger and tells its owner, through two callbacks, which characters the area reaches.
 * By default a character is tested once on entering. With handleOnStay, HandleEnter only collects
 * colliders, and HandleFixedUpdate tests them all at each step, so the owner must cope with
 * repeated reports.
 */
using Kestrune.FeatureLandMine.Controller;

namespace Kestrune.Core.Controller;

/// <summary>Turns a trigger's contacts into word of who is inside an area. Teams are its owner's business.</summary>
public sealed class AreaOfEffectSubController : ArenaSubcomponent
{
    public Action<Character>? onCharacterHitRegistered;
    public Action<Character>? onCharacterHitUnregistered;

    private readonly Character _caster;
    private readonly ColliderTriggerRetranslator _trigger;
    /// <summary>
    /// Filled only with handleOnStay. It holds raw colliders, not characters, because mines are
    /// looked for among them too.
    /// </summary>
    private readonly List<Collider> stayingObjects = [];

    public AreaOfEffectSubController(
        Lifecycle inLifecycle, Game inGame, Arena inArena, Character caster, ColliderTriggerRetranslator trigger)
        : base(inLifecycle, inGame, inArena)
    {
        (_caster, _trigger) = (caster, trigger);
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>Narrows the area to part of the trigger.</summary>
    public Func<SceneObject, bool>? areaCalculation { get; init; }

    /// <summary>Whether it also reaches those whom the caster cannot see.</summary>
    public bool ignoreRaycast { get; init; }

    public bool affectInvunerable { get; init; }

    /// <summary>Reports everybody in the trigger anew at each fixed step, and sets off the mines there.</summary>
    public bool handleOnStay { get; init; }

    /// <summary>
    /// Trigger colliders do not count as a body; for a solid one the character is found through its
    /// parents.
    /// </summary>
    private static Character? CharacterOf(Collider collider) =>
        collider.IsTrigger ? null : collider.SceneObject.GetInParents<MainCharacterController>()?.Ref();

    private void HandleObserve()
    {
        lifecycle.Observe(_trigger.onEnter, HandleEnter);
        lifecycle.Observe(_trigger.onExit, HandleExit);
        if (handleOnStay)
            lifecycle.Observe(arena.events.onFixedUpdate, HandleFixedUpdate);
    }

    private void HandleEnter(SceneObject area, Collider other)
    {
        if (handleOnStay)
            stayingObjects.Add(other);
        else if (CharacterOf(other) is { } character && CheckConditions(character))
            onCharacterHitRegistered?.Invoke(character);
    }

    private void HandleExit(SceneObject area, Collider other)
    {
        stayingObjects.Remove(other);
        // With handleOnStay a character's exit is reported whether or not the conditions held, so
        // the owner may hear of somebody who was never registered.
        if (CharacterOf(other) is { } character && (handleOnStay || IsInArea(character.transform)))
            onCharacterHitUnregistered?.Invoke(character);
    }

    private void HandleFixedUpdate()
    {
        // Goes by index because a callback or an explosion may change the list, which would make a
        // foreach throw; an entry shifted by a removal waits for the next step.
        for (var i = 0; i < stayingObjects.Count; i++)
        {
            var other = stayingObjects[i].SceneObject;
            if (other.GetInParents<LandMineController>()?.Ref() is { isCharged: true } mine
                && mine.FriendlyFireChecked(_caster) && IsInArea(other))
                mine.StartExplosion();
            if (CharacterOf(stayingObjects[i]) is { } character)
                (CheckConditions(character) ? onCharacterHitRegistered : onCharacterHitUnregistered)?.Invoke(character);
        }
    }

    /// <summary>
    /// The simple flags come first, so the line of sight is only checked for targets that pass
    /// them.
    /// </summary>
    private bool CheckConditions(Character target) =>
        target.enabled
        && (affectInvunerable || !target.invunerable)
        && (ignoreRaycast || arena.CharacterVisionRaycaster.CheckLineOfSight(_caster, target, out _))
        && IsInArea(target.transform);

    /// <summary>
    /// Without an areaCalculation the whole trigger counts as the area.
    /// </summary>
    private bool IsInArea(SceneObject other) => areaCalculation?.Invoke(other) ?? true;
}
