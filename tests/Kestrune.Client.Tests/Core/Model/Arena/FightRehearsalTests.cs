namespace Kestrune.Client.Tests;

public sealed class FightRehearsalTests
{
    // It runs behind the loading screen as a step of the match's start: a throw there would leave the start a step
    // short, for the sake of a frame saved.
    [Fact]
    public void The_rehearsal_of_a_fight_runs_through_on_empty_values() =>
        Assert.Null(Record.Exception(FightRehearsal.Rehearse));
}
