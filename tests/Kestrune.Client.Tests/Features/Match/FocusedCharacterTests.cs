/*
 * Checks which hero has the focus after a death and after stepping by hand. The constructor puts
 * the focus on the first of four heroes and hooks ConsiderSwitchOnDeath to the autopsy event,
 * without which a kill would not move it here.
 */
namespace Kestrune.Client.Tests;

public sealed class FocusedCharacterTests : FightTest
{
    private readonly Character[] _heroes;
    private readonly FocusedCharacter _focus;

    public FocusedCharacterTests()
    {
        _heroes = [Spawn(isLocalHuman: true), Spawn(x: 30), Spawn(x: 60), Spawn(x: 90)];
        _focus = Arena.GetFocusedCharacter()!;
        _focus.ChangeFocusNow(_heroes[0]);
        Arena.events.onPostReportAutopsy += _focus.ConsiderSwitchOnDeath;
    }

    [Fact]
    public void The_killer_is_watched_after_a_pause()
    {
        // Kill takes the killer first and the victim second. The focus holds for 3 seconds and has
        // moved by the fourth.
        Kill(_heroes[2], _heroes[0]);
        Play(3);
        Assert.Same(_heroes[0], _focus.focus);

        Play(1);
        Assert.Same(_heroes[2], _focus.focus);
    }

    [Fact]
    public void When_the_killer_dies_meanwhile_its_killer_is_watched()
    {
        Kill(_heroes[2], _heroes[0]);
        Play(2);
        // Hero 2 dies before the focus has moved to it, so the focus passes on to its killer, hero
        // 3.
        Kill(_heroes[3], _heroes[2]);
        Play(10);

        Assert.Same(_heroes[3], _focus.focus);
    }

    [Fact]
    public void Stepping_wraps_around_and_skips_the_dead()
    {
        // Hero 3 is the dead one: a step back from 0 wraps to 3 and goes on to 2, and a step
        // forward from 2 passes 3 and wraps to 0.
        Kill(_heroes[1], _heroes[3]);
        _focus.PreviousFocus();
        Assert.Same(_heroes[2], _focus.focus);

        _focus.NextFocus();
        Assert.Same(_heroes[0], _focus.focus);
    }
}
