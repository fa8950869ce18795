namespace Kestrune.Core.Model;

// Effects asked for during a frame are played together in the arena's next update, in the order asked.
public sealed partial class Arena
{
    private readonly List<VFX_QueuedRequest> _queuedEffects = [];

    /// <summary>None until the scene's instantiator has put itself here.</summary>
    public VisualEffectsInstantiateController? vfxInstanciator { get; set; }

    /// <summary>The infos are copied, so the caller may reuse them.</summary>
    public void InvokeVFXEvent(
        SimpleVector3 creationPosition, Character? caster, Character? attachedCharacter, object? attachedObject,
        params ReadOnlySpan<VFXInfo> infos)
    {
        if (vfxInstanciator is not { Enabled: true })
            return;

        foreach (var info in infos)
            _queuedEffects.Add(new(creationPosition, caster, attachedCharacter, attachedObject, info));
    }

    /// <summary>Has every peer start an area of a character that this peer simulates.</summary>
    public void RequestEffeto(int ownerViewId, Vector3 creationPosition, EffetoScriptable? effect)
    {
        if (effect is null)
            softWarning($"requesting null effeto failed by viewid{ownerViewId}");
        else if (characters.GetCharacter(ownerViewId) is not { isLocal: true })
            softWarning($"requesting effeto failed: {ownerViewId} is not a local character");
        else if (effect.effetoType == EffetoType.CircularStationaryArea)
        {
            var request = new EffetoStartCircularAreaRequest
            {
                ownerViewId = ownerViewId,
                effetoKey = RemoteEffetoManager.GetKey(ownerViewId, effect),
                creationPosition = creationPosition,
            };
            events.SendRPC(RemoteEffetoManager.RPC_START_CIRCULARAREA, request, BinaryBufferUtils.WriteSerializable);
        }
    }

    private void PlayAllEnqueuedVFX()
    {
        // Indexed: playing one effect may ask for another.
        for (var i = 0; i < _queuedEffects.Count && vfxInstanciator is { } instanciator; i++)
        {
            var (position, caster, character, attachment, info) = _queuedEffects[i];
            if (info.attachType is VFXAttachType.Disable or VFXAttachType.Deattach)
                events.onVFXEvent.Invoke(position, caster, character, attachment, info);
            else
                instanciator.HandleVFXEvent(position, caster, character, attachment, info);
        }

        _queuedEffects.Clear();
    }

    /// <inheritdoc cref="FightRehearsal"/>
    internal static void RehearseVisualEffects() => FightRehearsal.RehearseList<VFX_QueuedRequest>();

    private readonly record struct VFX_QueuedRequest(
        SimpleVector3 worldPosition, Character? caster, Character? attachmentCharacter, object? attachmentObject,
        VFXInfo info);
}
