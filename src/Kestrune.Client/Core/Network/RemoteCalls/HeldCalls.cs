namespace Kestrune.Core.Network;

/// <summary>
/// Calls that reached this peer before the view they are addressed to. Every peer builds the announced characters one
/// by one, so a peer that is behind hears of a character before it has built it; its calls wait here until it is.
/// </summary>
/// <remarks>
/// The bounds keep a peer that sends calls for views that never come from filling this peer's memory: a call that would
/// be one too many, or that has waited too long, is dropped with a warning.
/// </remarks>
public sealed class HeldCalls(SerializationController serialization)
{
    public const int MaxCalls = 256;
    public const float MaxSeconds = 30;

    /// <summary>In order of arrival.</summary>
    private readonly List<HeldCall> _calls = [];

    public int count => _calls.Count;

    /// <summary>
    /// Whether a call for that view must wait: the view is yet to be built here, or earlier calls for it still wait.
    /// </summary>
    public bool MustWait(int networkId, RoomClient client)
    {
        if (networkId == NetworkFeatureData.AnyId)
            return false;
        if (client.IsYetToAllocate(networkId))
            return true;
        foreach (var call in _calls)
        {
            if (call.networkId == networkId)
                return true;
        }

        return false;
    }

    /// <param name="now">Seconds of unscaled time.</param>
    public void Hold(string key, ReadOnlySpan<byte> payload, int networkId, RpcSender sender, float now)
    {
        if (_calls.Count >= MaxCalls)
        {
            softWarning($"Dropped {key} for view {networkId} from actor {sender.actorNumber}: "
                + $"{MaxCalls} calls already wait for their views.");
            return;
        }

        _calls.Add(new HeldCall(key, serialization.GetReadBuffer(payload), networkId, sender, now));
    }

    /// <summary>
    /// Takes out the oldest call whose view has been built, dropping on the way those that waited too long. Calls for
    /// one view so come out in the order they came in. The reader is the caller's to release.
    /// </summary>
    public bool TryTakeReady(RoomClient client, float now, out HeldCall ready)
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (now - call.heldSince > MaxSeconds)
            {
                _calls.RemoveAt(i--);
                softWarning($"Dropped {call.key} for view {call.networkId} from actor {call.sender.actorNumber}: "
                    + $"the view was not built within {MaxSeconds} s.");
                serialization.ReleaseBuffer(call.reader);
            }
            else if (!client.IsYetToAllocate(call.networkId))
            {
                _calls.RemoveAt(i);
                ready = call;
                return true;
            }
        }

        ready = default;
        return false;
    }

    /// <summary>Lets go of every call, as when this peer leaves the room that they came from.</summary>
    public void Clear()
    {
        foreach (var call in _calls)
            serialization.ReleaseBuffer(call.reader);
        _calls.Clear();
    }
}

/// <summary>A call that waits for its view, with who sent it and since when, in seconds of unscaled time.</summary>
public readonly record struct HeldCall(
    string key, IBinaryReader reader, int networkId, RpcSender sender, float heldSince);
