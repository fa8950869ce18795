/*
 * Keeps partial user data updates by id, next to a display name, until a later reader collects
 * them.
 */
namespace Kestrune.Core.Model;

public enum DeferredPayloadId
{
    userWriteable,
    userReadOnly,
}

/// <summary>Holds what sign-in learned until <see cref="LocalPlayerData"/> exists to take it.</summary>
public sealed class DeferredPayloads(Game game) : GameComponent(game)
{
    public string? displayName;

    private readonly Dictionary<DeferredPayloadId, PartialUserDataUpdate> payloads = [];

    /// <summary>
    /// Throws when the id already holds a payload, so the earlier one has to be taken with remove
    /// first.
    /// </summary>
    public void AddPayload(DeferredPayloadId id, PartialUserDataUpdate payload) => payloads.Add(id, payload);

    /// <summary>
    /// Without remove the payload stays and can be read again. An id that was never added, or was
    /// already removed, throws.
    /// </summary>
    public PartialUserDataUpdate Get(DeferredPayloadId id, bool remove)
    {
        if (!payloads.TryGetValue(id, out var payload))
            throw new InvalidOperationException($"Payload does not exist id: {id}");
        if (remove)
            payloads.Remove(id);
        return payload;
    }
}
