/*
 * Stamps each event with the time and writes it to the journal as text, after StartAnalytics has
 * begun reporting entered meta states as bootstrap steps.
 */
using System.Globalization;

namespace Kestrune.FeatureAnalytics.Model;

/// <summary>Writes the product events to the analytics journal.</summary>
public sealed class ThirdPartyAnalyticsHandler : GameComponent, IAnalytics
{
    private readonly Journal _analytics = new(World.Current.Data, "logs/analytics.jsonl");
    private IMetaStateMachine _metaStateMachine = null!;

    public ThirdPartyAnalyticsHandler(Game game) : base(game)
    {
        RegisterInterface<IAnalytics>();
        lifecycle.AddDependency<IMetaStateMachine>(found => _metaStateMachine = found);
    }

    public void StartAnalytics(Action? onStarted)
    {
        lifecycle.Observe(
            _metaStateMachine.Events.onEnter, state => ((IAnalytics)this).BootstrapStepReached(state.name));
        onStarted?.Invoke();
    }

    public void SetUserId(string? userId) => _analytics.Subject = userId;

    public void AccountRegistered(AnLoginMethod method)
    {
        // This method replaces the interface's default body, so it has to log sign_up itself
        // before noting the attribution milestone.
        LogEvent("sign_up", ("method", method));
        Attribution.TrackRegistration();
    }

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" where the device's language would write a comma.
    /// </summary>
    public void LogEvent(string eventName, params (string Name, object? Value)[] parameters) => _analytics.Write(
        eventName,
        parameters.Append((Name: "time_in_app", Value: Clock.Now))
            .Select(parameter => (parameter.Name, Convert.ToString(parameter.Value, CultureInfo.InvariantCulture))));
}
