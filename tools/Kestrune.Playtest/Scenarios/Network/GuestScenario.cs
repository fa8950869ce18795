/*
 * Plays "bea" in a process that GuestProcess starts, with the server, mode, lag and casualty
 * handed over in environment variables. Without a server it gives a reason not to start. Play then
 * picks an ordinary online match or one that has to outlive a kill.
 */
namespace Kestrune.Playtest;

/// <summary>
/// The second person of <see cref="MultiplayerScenario"/> and of the <see cref="KillScenario"/>s, which start it.
/// </summary>
public sealed class GuestScenario : Scenario
{
    public const string ScenarioName = "multiplayer-guest";

    public override string Name => ScenarioName;
    public override string Description => "The second player of the multiplayer scenario, which starts it";
    public override bool IsPartOfSuite => false;
    public override TimeSpan WallTimeLimit => TimeSpan.FromMinutes(15);
    public override TimeProvider CreateTime() => TimeProvider.System;

    public override string? CannotStart =>
        Environment.GetEnvironmentVariable(MultiplayerScenario.ServerVariable) is { Length: > 0 }
            ? null
            : $"{ScenarioName} is the second player of multiplayer, soak-network and the kill-* playtests, which start "
                + "it with their server: play one of those.";

    /// <summary>
    /// A lag of "150:5" becomes the arguments -lag 150:5; unset or empty adds none.
    /// </summary>
    public override IReadOnlyList<string> Arguments =>
        Environment.GetEnvironmentVariable(MultiplayerScenario.LagVariable) is { Length: > 0 } lag ? ["-lag", lag] : [];

    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static Task Play(Player player)
    {
        var server = new Uri(Environment.GetEnvironmentVariable(MultiplayerScenario.ServerVariable)!);
        var mode = Environment.GetEnvironmentVariable(MultiplayerScenario.ModeVariable)!;
        // "Host" and "Server" lead to Survive. An empty casualty does not parse, and "Guest" means
        // that this very process gets killed, so both play on as in an ordinary match.
        return Enum.TryParse<Casualty>(Environment.GetEnvironmentVariable(KillScenario.CasualtyVariable), out var lost)
            && lost != Casualty.Guest
            ? KillScenario.Survive(player, server, "bea", "Beatrice", mode, lost)
            : OnlinePlayer.Play(player, server, "bea", "Beatrice", mode);
    }
}
