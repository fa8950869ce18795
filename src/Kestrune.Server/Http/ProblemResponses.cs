/*
 * Wraps the rest of the request pipeline and turns its failures into JSON problem bodies. A
 * Refusal or malformed request keeps its own status and message, while other exceptions are logged
 * and answered with 500. LocalServer adds it before the endpoints, so it sees what their handlers
 * throw.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Kestrune.Server.Http;

/// <summary>Gives every failed request an RFC 7807 body.</summary>
internal sealed class ProblemResponses(Action<string> logError)
{
    public async Task Handle(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
            // Covers failures without an exception, such as a path that no route matches. A
            // response already started cannot be replaced.
            if (http.Response is { HasStarted: false, StatusCode: >= 400 })
                await Write(http, http.Response.StatusCode, "No such operation is served.");
        }
        catch (Refusal refusal)
        {
            await Write(http, (int)refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException malformed)
        {
            await Write(http, malformed.StatusCode, malformed.Message);
        }
        catch (Exception failure) when (!http.RequestAborted.IsCancellationRequested)
        {
            // The details go only to the log; the caller gets a general message. Exceptions after
            // the client has gone are not caught here.
            logError($"{http.Request.Method} {http.Request.Path} failed: {failure}");
            await Write(http, StatusCodes.Status500InternalServerError, "The server failed; its log says why.");
        }
    }

    private static Task Write(HttpContext http, int status, string detail)
    {
        var problem = new JsonObject
        {
            ["title"] = ReasonPhrases.GetReasonPhrase(status),
            ["status"] = status,
            ["detail"] = detail,
        };
        // Drops headers and cookies set before the failure.
        http.Response.Clear();
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/problem+json";
        return http.Response.WriteAsync(problem.ToJsonString());
    }
}
