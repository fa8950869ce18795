/*
 * Checks that a team mate far from the hero has a visible arrow, which goes when the mate leaves
 * the arena. The constructor spawns the local hero and an ally 80 units away, puts the focus on
 * the hero and starts the round before a test reads the ticks.
 */
using Kestrune.FeatureOffscreenTick.Model;

namespace Kestrune.Client.Tests;

public sealed class OffscreenTickTests : FightTest
{
    private readonly Character _hero;
    private readonly Character _ally;
    private readonly OffscreenTick _ticks;

    public OffscreenTickTests()
    {
        _hero = Spawn(isLocalHuman: true);
        _ally = Spawn(x: 80, prepare: parameters => parameters.spawningType = (int)SpawningType.Team1);
        Arena.GetFocusedCharacter()!.ChangeFocusNow(_hero);
        _ticks = OffscreenTick.Of(Arena);
        Arena.match.StartNewRoundGameplay();
        Step(2);
    }

    [Fact]
    public void A_team_mate_gets_an_arrow_until_it_leaves()
    {
        var tick = _ticks.GetCharacterTick(_ally);
        Assert.Equal((true, OffscreenTick.TickType.SameTeam), (tick.visible, tick.tickType));
        Assert.False(_ticks.GetCharacterTick(_hero).visible);

        // The tick was fetched before the removal, so the last assert reads that same object.
        Arena.RemoveCharacter(_ally);
        Step(2);
        Assert.False(tick.visible);
    }
}
