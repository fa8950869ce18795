/*
 * Tracks economy requests from Open to Close as a list of tickets that can be searched by kind.
 */
namespace Kestrune.Core.Model;

/// <summary>The economy requests in flight.</summary>
public sealed class RequestTracker
{
    private readonly List<RequestTicket> requestTickets = [];

    public int Count => requestTickets.Count;
    /// <summary>
    /// A copy, so a caller can walk it while requests open and close.
    /// </summary>
    public IReadOnlyList<RequestTicket> ongoingRequests => [.. requestTickets];

    /// <summary>
    /// Compares exact types, so asking for RequestTicket itself finds nothing.
    /// </summary>
    public bool Contains<T>() where T : RequestTicket => requestTickets.Exists(ticket => ticket.GetType() == typeof(T));

    public void Open(RequestTicket ticket)
    {
        // Tickets compare by reference: two of one kind may be open together, but not one ticket
        // twice.
        if (requestTickets.Contains(ticket))
            throw new InvalidOperationException(
                $"The same request of type ({ticket.GetType().Name}) is already added.");
        requestTickets.Add(ticket);
    }

    public void Close(RequestTicket ticket)
    {
        if (!requestTickets.Remove(ticket))
            throw new InvalidOperationException(
                $"Trying to untrack unexisting ticked of type ({ticket.GetType().Name}).");
    }
}
