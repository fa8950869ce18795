/*
 * Plays a match's messages, count-in, toasts, clock and survivor counter, and checks what they
 * show and for how long. Messages raised on the arena are seen in two ways: Showing reads the
 * label on screen, while _announced gathers the texts from the event, whether or not a view
 * exists. SecondsOf turns a condition on the screen into a duration.
 */
using Kestrune.Content.Hud;
using Kestrune.FeatureCountdownTimer.Controller;
using Kestrune.FeatureCountdownTimer.Model;
using Kestrune.FeatureHUDMessages.View;
using Kestrune.FeaturePlayerCounters.Controller;
using Kestrune.FeatureToasty.Controller;
using Kestrune.GameModeSandbox;
using static Kestrune.Core.Model.HUDMessageTypes;

namespace Kestrune.Client.Tests;

public sealed class HudMessageTests : FightTest
{
    private readonly List<string> _announced = [];
    private readonly Label _label = new SceneObject().Add<Label>();

    public HudMessageTests() => Arena.events.onHudMessage += (_, text) => _announced.Add(text);

    /// <summary>
    /// Null when the scene has no message view, which is how the tests see that the display has
    /// gone.
    /// </summary>
    private string? Showing => World.Scenes.Find<HUDMessageView>()?._textLabels[0].Text;

    /// <summary>
    /// With a second message queued, the first gets the hurried time; the second, with none behind
    /// it, gets the longer one. FirstBlood thus shows for 0.5 s and then 2 s, while a countdown
    /// takes 1 s either way.
    /// </summary>
    [Theory]
    [InlineData(FirstBlood, 0.5f, 2)]
    [InlineData(DoubleKill, 2, 2)]
    [InlineData(HUDMessageTypes.Time, 3, 3)]
    [InlineData(GhostCountdown, 1, 1)]
    public void A_message_stays_longer_when_nothing_waits(HUDMessageTypes type, float hurried, float alone)
    {
        Announcements.Build().Place();
        Arena.ShowHUDMessage(type, "first");
        Arena.ShowHUDMessage(type, "second");

        Assert.Equal(hurried, SecondsOf(() => Showing == "first"), tolerance: 0.04f);
        Assert.Equal(alone, SecondsOf(() => Showing == "second"), tolerance: 0.04f);
        Assert.Null(Showing);
    }

    [Fact]
    public void The_end_of_the_match_lets_the_message_on_screen_finish_and_drops_the_rest()
    {
        Announcements.Build().Place();
        Arena.ShowHUDMessage(FirstBlood, "on screen");
        Arena.ShowHUDMessage(FirstBlood, "waiting");
        // One step puts the first message on screen before the match ends; otherwise it would
        // still be among those waiting.
        Step();

        Arena.events.onGameplayFinished.Invoke(ArenaQuitReason.GameModeFinish);
        Arena.ShowHUDMessage(FirstBlood, "late");

        // It gets the full 2 s of a message with none behind it, not the hurried 0.5 s, since the
        // queue is dropped.
        Assert.Equal(2, SecondsOf(() => Showing == "on screen"), tolerance: 0.04f);
        Assert.Null(Showing);
    }

    [Theory]
    [InlineData(KillerName)]
    [InlineData(EnemyWonDuel)]
    [InlineData(NewKing)]
    [InlineData(GoldLeft)]
    public void A_message_that_quotes_a_players_name_shows_it_as_typed(HUDMessageTypes type)
    {
        const string Quoted = "<color=red>Nobody</color> is the King!";
        Announcements.Build().Place();
        Arena.ShowHUDMessage(type, Quoted);
        Step();

        var label = World.Scenes.Find<HUDMessageView>()!._textLabels[0];
        // With rich text off, the tags in a player's name appear as characters and cannot restyle
        // the label.
        Assert.Equal((Quoted, false), (label.Text, label.RichText));
    }

    // A long frame holds back game time, but not the count-in, which counts real time.
    [Fact]
    public void The_count_in_calls_out_its_numbers_in_real_time_through_a_long_frame()
    {
        var number = CountIn.Build().Place().GetInChildren<Label>()!;
        Arena.match.events.onShowRoundCountdown.Invoke(3);
        Step();
        Assert.Equal("3", number.Text);

        Time.Advance(TimeSpan.FromSeconds(2));
        Step(2);
        Assert.Equal("1", number.Text);
    }

    [Fact]
    public void Only_a_toast_of_another_type_eases_in_which_costs_it_time()
    {
        var banner = Toast.Build().Place().Require<ToastyController>()._container;

        // Both rounds send the same type, so only the first is a change: of the 3 s asked for,
        // easing in takes 0.8 and leaves 2.2. The second stays the full 3.
        foreach (var seconds in (float[])[2.2f, 3])
        {
            Game.events.onShowToastyMessage.Invoke(3, "Full", null, ToastyType.Negative);
            Assert.Equal(seconds, SecondsOf(() => banner.ActiveSelf), tolerance: 0.07f);
        }
    }

    [Fact]
    public void The_line_under_a_toast_is_shown_as_it_stands_even_where_it_looks_like_markup()
    {
        var toast = Toast.Build().Place().Require<ToastyController>();

        Game.ShowNegativeMessage("No match could be found", "<size=900>Busy</size> <sprite=logo>");
        Assert.Equal("<size=900>Busy</size> <sprite=logo>", toast._subMessage.PlainText);
    }

    [Theory]
    [InlineData(180, new[] { "1 minute left!", "30 seconds left!", "5 seconds left!" })]
    [InlineData(0, new string[0])]
    public void The_clock_announces_each_mark_of_a_timed_match_once(int duration, string[] expected)
    {
        Place(new CountdownTimerController { _label = _label });
        var mode = new SandboxDefinition();
        mode.gameMode.durationInSeconds = duration;
        Arena.match.SetGameMode(mode);
        Play(1);
        Assert.Equal("--:--", _label.Text);

        Arena.match.StartNewRoundGameplay();
        // The clock is wound twice from above a minute, so each mark is passed twice and must
        // still be announced once. After 0.6 s, 65.3 s remain and read as 01:05, not rounded up;
        // 66 s more run it out. With a duration of 0 the clock runs just the same but announces
        // nothing.
        for (var round = 0; round < 2; round++)
        {
            Arena.components.Get<CountdownTimer>().SetCountdownDuration(65.9f);
            Play(0.6f);
            Assert.Equal("01:05", _label.Text);
            Play(66);
        }

        Assert.Equal("00:00", _label.Text);
        Assert.Equal(expected, _announced);
    }

    [Fact]
    public void A_clock_that_no_mode_winds_tells_no_time_in_a_match()
    {
        Place(new CountdownTimerController { _label = _label });
        Arena.match.SetGameMode(new SandboxDefinition());
        Arena.match.StartNewRoundGameplay();
        Play(1);

        Assert.Equal("--:--", _label.Text);
    }

    [Fact]
    public void The_last_five_and_the_last_two_are_called_out()
    {
        Place(new PlayersAliveCounterController { _label = _label });
        var heroes = Enumerable.Range(0, 7).Select(x => Spawn(x)).ToList();

        // The query is lazy: the kills happen one by one when ToList runs it in the assertion.
        // Clearing the list before each kill ties a call to the kill that caused it, and
        // SingleOrDefault would throw if one kill raised two.
        var calls = heroes[1..].Select(victim =>
        {
            _announced.Clear();
            Kill(heroes[0], victim);
            return $"{_label.Text}{_announced.SingleOrDefault()}";
        });

        Assert.Equal(["6", "5Five players left!", "4", "3", "2Duel!", "1"], calls.ToList());
    }

    private float SecondsOf(Func<bool> condition)
    {
        // The condition gets 0.1 s to come true before timing starts, which also covers the gap
        // between one queued message and the next.
        PlayUntil(condition, seconds: 0.1f);
        var start = Clock.Now;
        PlayUntil(() => !condition());
        return Clock.Now - start;
    }
}
