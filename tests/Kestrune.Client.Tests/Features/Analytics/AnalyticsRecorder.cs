/*
 * Stands in for the game's analytics in tests: it registers itself as IAnalytics when constructed
 * and keeps user ids and events as plain strings, in call order.
 */
namespace Kestrune.Client.Tests;

/// <summary>Notes each event as its name followed by its parameters' values.</summary>
public sealed class AnalyticsRecorder : GameComponent, IAnalytics
{
    public AnalyticsRecorder(Game game) : base(game) => RegisterInterface<IAnalytics>();

    public List<string> Events { get; } = [];

    public void StartAnalytics(Action? onStarted) { }
    public void SetUserId(string? userId) => Events.Add($"user {userId}");

    /// <summary>
    /// Parameter names are dropped, so tests find a value by its position.
    /// </summary>
    void IAnalytics.LogEvent(string eventName, (string Name, object? Value)[] parameters) =>
        Events.Add($"{eventName} {string.Join(' ', parameters.Select(parameter => parameter.Value))}");
}
