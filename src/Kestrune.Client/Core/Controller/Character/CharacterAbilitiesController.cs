/*
 * Turns one character's setup and activation requests into RPCs under its view id, and acts on
 * received ones only if they come from the owner. A setup is sent before it is handled, an
 * activation handled before it is sent. SetupAbility instantiates the ability's template under the
 * character; onSetupAbility reaches it directly, without an RPC. Setups of the local human's
 * loadout are also counted, and the full count adds ArenaAbilitiesReady to the arena.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// Creates a character's ability objects on every peer, and carries their activations between the peers.
/// </summary>
public sealed class CharacterAbilitiesController : CharacterSubcontroller
{
    public const string RPCSetupAbility = nameof(RPCSetupAbility);
    public const string RPCOnRequestActivateAbility = nameof(RPCOnRequestActivateAbility);

    private const int SlotCount = 8;

    private readonly SceneObject _characterObject;
    private int _localDynamicAbilitySetupCount;
    private bool _didSetupDynamicAbilities;

    public CharacterAbilitiesController(
        Lifecycle lifecycle, Game game, Arena arena, Character character, SceneObject characterObject)
        : base(lifecycle, game, arena, character)
    {
        _characterObject = characterObject;
        lifecycle.onObserve += HandleObserve;
        // The check keeps a repeated enable from adding a second component.
        lifecycle.onEnable += () =>
        {
            if (!character.components.ComponentExists<CharacterAbilitiesEnabled>())
                character.components.AddEnabled(new CharacterAbilitiesEnabled(game, arena, character));
        };
    }

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(character.abilities.events.onRequestSetupAbility, HandleRequestSetupAbility);
        lifecycle.Observe(character.abilities.events.onSetupAbility, SetupAbility);
        lifecycle.Observe(character.events.onRequestActivateAbility, HandleRequestActivateAbility);
    }

    private void HandleRequestSetupAbility(AbilityId id, int slot) => arena.events.SendRPC(
        RPCSetupAbility, new SetupAbilityInfo(id, slot), BinaryBufferUtils.WriteSerializable,
        RPCBehavior.SendThenHandle, character.viewID);

    private void HandleRequestActivateAbility(int index)
    {
        // An ability that can't be used now ends the request silently; only a request for a
        // character that isn't local is reported, below.
        if (!character.IsAbilityInteractable(index))
            return;

        var name = character.GetAbility(index)?.definition.basic.displayName;
        if (!ensure(character.isLocal, $"{character.displayName} is trying to activate index {name}"))
            return;

        // The payload is a bare int, which HandleReceiveRPC reads back with NextInt, so both must
        // change together.
        arena.events.SendRPC(
            RPCOnRequestActivateAbility, index, static (writer, index) => writer.WriteInt(index),
            RPCBehavior.HandleThenSend, character.viewID);
        game.realtimeNetwork.OnSendNetworkCommand();
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == RPCSetupAbility && arena.events.IsFromOwner(key))
        {
            var (id, slot) = reader.ReadSerializable<SetupAbilityInfo>();
            // The slot comes from the network, so its range is tested before anything is set up
            // with it.
            if (IsSlot(slot))
                SetupAbility(id, slot);
        }
        else if (key == RPCOnRequestActivateAbility && arena.events.IsFromOwner(key))
        {
            // The order of the tests matters: IsSlot comes first because PrecedesDefaultAbilities
            // looks the slot up with GetAbility. A slot of 9 stops at IsSlot with a warning.
            if (reader.NextInt() is var slot && IsSlot(slot) && !PrecedesDefaultAbilities(slot))
                character.ActivateAbility(slot);
        }
    }

    // Every peer makes the mode's own abilities for itself when it sets the match up, and on a slow link the owner's
    // first press of one, its passive regeneration at the start, can come before that. The press was for a moment
    // that has passed here, and the owner alone simulates what it starts, so it is let go.
    private bool PrecedesDefaultAbilities(int slot)
    {
        // Only slots from MAX_ABILITY_COUNT up can be let go here, and only while the default
        // abilities are missing and the slot is empty.
        if (slot < Character.MAX_ABILITY_COUNT || character.abilities.hasDefaultAbilities
            || character.GetAbility(slot) is not null)
            return false;

        log.Low($"Let go of a press of slot {slot} of {character.displayName}, which is not set up here yet.");
        return true;
    }

    private bool IsSlot(int slot)
    {
        // Slots 0 to 7 pass; -1 and 8 are dropped with a warning.
        var isSlot = slot is >= 0 and < SlotCount;
        if (!isSlot)
            softWarning($"Dropped a call for ability slot {slot} of {character.displayName}.");

        return isSlot;
    }

    private void SetupAbility(AbilityId id, int slot)
    {
        // An id without a template is passed over silently, and isn't counted towards the loadout.
        if (World.Current.Library.Find<Template>($"{id}Ability") is not { } template)
            return;

        // The instance stays inactive until it has its slot and its character, so its controllers
        // don't start without them.
        var instance = template.InstantiateInactive(_characterObject);
        check(instance.Get<IAbilityController>()).abilityIndex = slot;
        CharacterBaseController.SetCharacterReferencesInInstance(instance, character);
        instance.ActiveSelf = true;
        if (character.isLocalHumanPlayer && slot < Character.MAX_ABILITY_COUNT)
            CountLoadoutAbility();
    }

    private void CountLoadoutAbility()
    {
        _localDynamicAbilitySetupCount++;
        // With a loadout of three, the first two setups return here and the third goes on. A null
        // loadout makes the comparison false, so one setup is enough. The flag keeps later setups
        // from adding the component again.
        if (_didSetupDynamicAbilities
            || _localDynamicAbilitySetupCount < character.playerSessionParameters.abilities?.Length)
            return;

        _didSetupDynamicAbilities = true;
        arena.components.AddEnabled(new ArenaAbilitiesReady(game, arena));
    }
}
