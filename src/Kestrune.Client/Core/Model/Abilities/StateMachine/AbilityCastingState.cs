/*
 * Runs the time between the press and the launch. Each update shows the progress and checks the
 * target, then either sets the completion trigger, which leads to the active state, or cancels
 * back to ready. Death cancels too, and so does movement when the ability cannot be cast on the
 * move. Entering and leaving are mirror images: the casting flag, the speed multiplier and the
 * announcement set up by HandleEnable are undone by HandleDisable.
 */
namespace Kestrune.Core.Model;

public enum AbilityCastingStateTrigger
{
    castingTimeComplete,
    inputDirectionChanged,
}

/// <summary>The wind-up. Whatever breaks it off costs no cooldown.</summary>
public sealed class AbilityCastingState : AbilityStateBase
{
    public const float DEADZONE = 0.01f;
    public const string CASTING_STARTED = "CASTING_STARTED";
    public const string CASTING_ENDED = "CASTING_ENDED";

    private const float RefusalTextScale = 0.8f;
    private static readonly Color RefusalColor = new(1, 227 / 255f, 0, 1);

    private readonly Trigger _castingTimeComplete;
    private readonly Trigger _inputDirectionChanged;

    public AbilityCastingState(AbilityStateMachine owner) : base(owner, AbilityStateQuery.State.casting)
    {
        _castingTimeComplete = owner.CreateTrigger(AbilityCastingStateTrigger.castingTimeComplete);
        _inputDirectionChanged = owner.CreateTrigger(AbilityCastingStateTrigger.inputDirectionChanged);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    private void HandleInitialize()
    {
        AddTransition(() => _castingTimeComplete, machine.active);
        // The trigger is set by any change of direction, including letting go of the stick, so the
        // length is tested as well: 0.005 does not break the cast, 0.3 does.
        if (!ability.CanMoveAndCast())
            AddTransition(
                () => _inputDirectionChanged && character.input.movementDirection.Length() > DEADZONE, machine.ready);
        AddTransition(() => triggers.cancelCasting, machine.ready);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
        // A dead character gets no updates, and must not finish the cast in its next life.
        lifecycle.Observe(character.health.events.onDeath, triggers.cancelCasting.Set);
        if (!ability.CanMoveAndCast())
            lifecycle.Observe(character.input.onDirectionChanged, _inputDirectionChanged.Set);
    }

    private void HandleEnable()
    {
        ensure(ability.NeedsCasting());
        character.fastData.SetFlag(CharacterFlags.Casting, true);
        Announce(CASTING_STARTED);
        character.CancelAllCastableAbilitiesExcept(ability);
        if (character.modifiedDefinition.movement is { canMoveWhileCasting: true } movement)
        {
            // The hash code serves as the key under which HandleDisable removes this multiplier
            // again, so both calls must use the same one.
            character.deets.AddMultiplier(
                CharacterDeetType.MovementSpeed, movement.movementSpeedMultiplierWhenCasting, GetHashCode());
        }
    }

    private void HandleDisable()
    {
        Announce(CASTING_ENDED);
        character.fastData.SetFlag(CharacterFlags.Casting, false);
        // Runs on every way out, so a button still held does not carry over as held after the cast
        // has ended or been broken off.
        ability.ButtonReleased();
        character.deets.RemoveMultiplier(CharacterDeetType.MovementSpeed, GetHashCode());
    }

    private void Announce(string key)
    {
        // A hold-and-release ability may have a casting time of 0, and then neither the start nor
        // the end is announced.
        if (ability.castingTime > 0)
        {
            arena.events.SendRPC(
                key, ability.abilityIndex, static (writer, slot) => writer.WriteInt(slot), RPCBehavior.HandleThenSend,
                character.viewID);
        }
    }

    private void HandleUpdate()
    {
        // A press taken in the very frame of a death begins its wind-up after the death was told.
        if (character.health.isDead)
        {
            triggers.cancelCasting.Set();
            return;
        }

        var castingTime = ability.castingTime;
        // Progress runs down from 1 to 0: 0.5 seconds into a 2-second cast it is 0.75, with 1.5
        // seconds left.
        ability.UpdateAbilityProgress(1 - MathUtils.SafeDivide(elapsedTime, castingTime), castingTime - elapsedTime);
        // The target is judged on each update before completion is considered, so a target lost at
        // the last moment refuses the cast even when its time is up.
        switch (ability.GetLaunchableState())
        {
            case Ability.LaunchableState.NoTarget or Ability.LaunchableState.InvalidTarget:
                Refuse("No Target");
                break;
            case Ability.LaunchableState.OutOfRange:
                Refuse("Out of Range");
                break;
            // The time must be exceeded, not just reached. A hold-and-release ability then goes on
            // waiting until the button is let go.
            case var _ when elapsedTime > castingTime && !(ability.definition.holdAndRelease && ability.buttonHeld):
                _castingTimeComplete.Set();
                break;
        }
    }

    // Told over the hero that the view follows, as the words over a fight are: a bot that gives up a cast is no news
    // to a player who is watching someone else.
    private void Refuse(string reason)
    {
        if (arena.GetFocusedCharacter()?.IsThisCharacter(character) == true
            && character.components.TryGet(out PuppetHook? hook))
            arena.events.ShowPinnedFloatingText(reason, RefusalColor, RefusalTextScale, hook);
        // Outside the condition on purpose of effect: the cast is cancelled whether or not the
        // text could be shown.
        triggers.cancelCasting.Set();
    }
}
