/*
 * Checks that a recipient list keeps insertion order, ignores a repeated id even in a new
 * connection object, and holds at most sixteen.
 */
using Kestrune.Core.Network.Model;

namespace Kestrune.Client.Tests;

public sealed class NetworkRecipientsTests
{
    [Fact]
    public void Ids_keep_their_order_and_are_added_once()
    {
        var recipients = NetworkRecipients.From(Peer(2), Peer(3), Peer(4), Peer(5));
        recipients.Add(Peer(2));
        recipients.Remove(Peer(3));
        // No peer has id 9, so this must change nothing.
        recipients.RemoveById(9);

        Assert.Equal([2u, 4, 5], Enumerable.Range(0, recipients.count).Select(recipients.GetNetworkId));
    }

    [Fact]
    public void A_seventeenth_is_refused()
    {
        // Ids 2 to 17 fill all sixteen places.
        var full = NetworkRecipients.From(Enumerable.Range(2, 16).Select(id => Peer((uint)id)));

        Assert.Throws<InvalidOperationException>(() => full.Add(Peer(99)));
    }

    private static VeskConnection Peer(uint id) => new("host", null, id);
}
