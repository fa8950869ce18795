/*
 * Holds up to 16 connection ids inside the struct itself, without a heap allocation for them.
 * Copying the value copies the ids, so Except can edit its own copy and leave the source as it
 * was. The first count places are valid, and what lies beyond them is leftover data that no method
 * reads as an id.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Network.Model;

/// <summary>The ids of the connections that a message goes to, in the order added.</summary>
public struct NetworkRecipients
{
    public const int MAX_RECIPIENTS = 16;

    private Ids _recipientIds;

    public static NetworkRecipients None => default;

    public int count { get; private set; }

    public static implicit operator NetworkRecipients(VeskConnection connection) => From(connection);

    public static implicit operator NetworkRecipients(VeskConnection[] connections) => From(connections);

    public static implicit operator NetworkRecipients(List<VeskConnection> connections) => From(connections);

    /// <summary>Unlike <see cref="Add"/>, keeps duplicates.</summary>
    public static NetworkRecipients From(params IEnumerable<VeskConnection> connections)
    {
        var recipients = None;
        foreach (var connection in connections)
        {
            // The local copy is filled and returned by value. Room is checked before each write,
            // since the storage cannot grow.
            recipients.CheckRoom();
            recipients._recipientIds[recipients.count++] = connection.connectionId;
        }

        return recipients;
    }

    public readonly uint GetNetworkId(int index) =>
        index >= 0 && index < count
            ? _recipientIds[index]
            : throw new ArgumentOutOfRangeException(null, $"{index}/{count}");

    public void Add(VeskConnection connection)
    {
        CheckRoom();
        if (IndexOf(connection.connectionId) < 0)
            _recipientIds[count++] = connection.connectionId;
    }

    public void Remove(VeskConnection connection) => RemoveById(connection.connectionId);

    public void RemoveById(uint id)
    {
        var index = IndexOf(id);
        // The range is taken with the old count, which then drops by one. Removing 7 from [5, 7,
        // 9] copies places 2..3 to place 1 and leaves [5, 9]. Only the first match goes, so a
        // duplicate kept by From survives one removal.
        if (index >= 0)
            _recipientIds[(index + 1)..count--].CopyTo(_recipientIds[index..]);
    }

    public readonly NetworkRecipients Except(NetworkRecipients others)
    {
        var rest = this;
        for (var i = 0; i < others.count; i++)
            rest.RemoveById(others.GetNetworkId(i));
        return rest;
    }

    private readonly int IndexOf(uint id) => _recipientIds[..count].IndexOf(id);

    private readonly void CheckRoom()
    {
        if (count == MAX_RECIPIENTS)
            error("Already reached the max amount of recipients.");
    }

    /// <summary>
    /// The runtime repeats the single field MAX_RECIPIENTS times, which makes the struct indexable
    /// and sliceable as a span.
    /// </summary>
    [InlineArray(MAX_RECIPIENTS)]
    private struct Ids
    {
        private uint _first;
    }
}
