/*
 * Runs each request inside HoldTimeFor, on the main thread of the world that was current at
 * construction.
 */
namespace Kestrune.Engine.Tasks;

/// <summary>Sends requests through another handler while virtual time stands still.</summary>
public sealed class TimeHoldingHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private readonly MainThread _mainThread = World.Current.MainThread;

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellation) =>
        _mainThread.HoldTimeFor(async () =>
        {
            var response = await base.SendAsync(request, cancellation);
            // Reads the whole body within the hold; otherwise it could still be arriving after
            // time moves on.
            await response.Content.LoadIntoBufferAsync(cancellation);
            return response;
        });
}
