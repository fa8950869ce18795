namespace Kestrune.Core.Model;

public abstract partial class Ability
{
    private string _rpcRequestAbilityEffectKey = "";
    private string _rpcAbilityVisualActivated = "";
    private string _rpcChangeAbilityLevel = "";
    private string _rpcLockAbilityLevel = "";
    private string _rpcUnlockAbilityLevel = "";

    /// <summary>The key of a call that concerns this one ability of this one character.</summary>
    public string KeyFor(string call) => $"{call}-{codeName}-{character.viewID}";

    /// <summary>Makes a call without payload to the character; this peer handles it at once.</summary>
    public void Send(string key) => arena.events.SendRPC(key, RPCBehavior.HandleThenSend, character.viewID);

    private void BuildKeys()
    {
        _rpcRequestAbilityEffectKey = KeyFor("RPCRequestAbilityEffect");
        _rpcAbilityVisualActivated = KeyFor("RPCAbilityActivatedAllClients");
        _rpcChangeAbilityLevel = KeyFor("RPCChangeAbilityLevel");
        _rpcLockAbilityLevel = KeyFor("UserClientRequestLock");
        _rpcUnlockAbilityLevel = KeyFor("UserClientRequestUnlock");
    }

    private void SendLevel() => arena.events.SendRPC(
        _rpcChangeAbilityLevel, _currentLevel.tokensCollected, static (writer, tokens) => writer.WriteInt(tokens),
        networkId: character.viewID);

    // Locks and levels come from every peer that sees their cause; only casts are the owner's alone.
    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == _rpcRequestAbilityEffectKey && arena.events.IsFromOwner(key))
            RPCRequestAbilityEffect(reader.ReadSerializable<CastingInfo>());
        else if (key == _rpcAbilityVisualActivated && arena.events.IsFromOwner(key))
            events.onAbilityActivatedAllClients.Invoke();
        else if (key == _rpcChangeAbilityLevel)
            _currentLevel.SetCollectedTokens(reader.NextInt());
        else if (key == _rpcLockAbilityLevel)
            RPCRemoteLock();
        else if (key == _rpcUnlockAbilityLevel)
            RPCRemoteUnlock();
    }
}
