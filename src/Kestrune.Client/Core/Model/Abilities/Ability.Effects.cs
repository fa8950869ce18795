namespace Kestrune.Core.Model;

// An effect is requested on the caster's peer, travels as a casting info, and is spawned everywhere at the next update.
public abstract partial class Ability
{
    private UniqueId? _uniqueId;
    private CastingInfo abilityActivation;

    /// <summary>Whether its effects follow the affected character, who can then carry only one of them.</summary>
    public bool attachedToCharacter { get; protected init; } = true;

    /// <summary>The caster's peer starts the effect without going through its own call.</summary>
    public bool lowLatencyActivateEffect { get; protected init; }

    /// <summary>When false, an effect stays on the peer that asked for it.</summary>
    public bool activateOnRemote { get; protected init; } = true;

    public CastingInfo CreateDefaultAbilityEffectInfo() =>
        ensure(_uniqueId is not null, $"CastingInfo requires uniqueID and a caster. id={_uniqueId} caster={character}")
            ? new CastingInfo
            {
                effectId = _uniqueId!.GetNewUniqueClientID(),
                creationTime = Clock.UtcNow.Ticks,
                position = character.position,
            }
            : default;

    public CastingInfo CreateDefaultAbilityEffectInfo(Character? affected) =>
        ensure(affected is not null, "Use parameteless method for abilities effects without an explicit target")
            ? CreateDefaultAbilityEffectInfo() with { affectedViewID = affected!.viewID }
            : default;

    public void RequestActivateAbilityEffect(Character affected) =>
        RequestActivateAbilityEffect(affected, CreateDefaultAbilityEffectInfo(affected));

    /// <summary>A second request before the next update replaces the first.</summary>
    public void RequestActivateAbilityEffect(Character affected, CastingInfo info)
    {
        if (!ensure(isLocal || !activateOnRemote))
            return;
        if (lowLatencyActivateEffect || !activateOnRemote)
            MakePending(info);
        if (activateOnRemote)
        {
            arena.events.SendRPC(
                _rpcRequestAbilityEffectKey, info, BinaryBufferUtils.WriteSerializable, RPCBehavior.HandleThenSend,
                character.viewID);
        }
    }

    private void RPCRequestAbilityEffect(CastingInfo info)
    {
        if (!(lowLatencyActivateEffect && isLocal))
            MakePending(info with { requestingActor = arena.events.rpcSender?.actorNumber });
    }

    private void MakePending(CastingInfo info) => abilityActivation = info with { isSetup = true };

    private void SpawnPendingEffect()
    {
        if (!abilityActivation.isSetup)
            return;
        var info = abilityActivation;
        abilityActivation = default;
        if (info.TryComplete(this))
            events.onSpawnAbilityEffect.Invoke(info);
        else
            softWarning($"Dropped an effect of {codeName}: character {info.affectedViewID} is not on this peer.");
    }
}
