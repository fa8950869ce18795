namespace Kestrune.Core.Model;

/// <summary>When the sender of a remote call handles it, and whether players who join later get it too.</summary>
public enum RPCBehavior : byte
{
    /// <summary>Not a remote call.</summary>
    None = 0,

    /// <summary>Every peer, the sender included, handles the call when it arrives.</summary>
    SendThenHandle = 1,

    Default = SendThenHandle,

    /// <summary>The sender handles the call at once, the others when it arrives.</summary>
    HandleThenSend = 2,

    SendAndBuffer = 3,
    HandleThenSendAndBuffer = 4,
}
