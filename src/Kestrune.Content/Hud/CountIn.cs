using System.Globalization;

namespace Kestrune.Content.Hud;

/// <summary>The seconds before a round begins, called out one by one above the hero.</summary>
internal sealed class CountIn : ArenaBaseController
{
    private static readonly AnimationName Tick = "Tick";

    private static readonly AnimationGraph Calls = new AnimationGraph()
        .State(new AnimationClip("Quiet").Fade(0))
        .State(new AnimationClip("Calling", 0.9f).Fade(1, 1, 0).During(0, 0.25f).Eased(Ease.OutBack).Scale(1.8f, 1),
            then: "Quiet")
        .GoFromAny("Calling", When.Trigger(Tick));

    private Label _number = null!;
    private Animator _animator = null!;

    private CountIn() =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.match.events.onShowRoundCountdown, Count);

    // Where the first lesson's call to fight stands: above the hero's name, below the announcements.
    public static SceneObject Build()
    {
        var countIn = new CountIn();
        var number = Ui.Title("", 150).Tinted(Theme.Primary).Bind(out countIn._number).Moved(0, 270).Grouped(0);
        countIn._animator = number.Add(new Animator(Calls));
        return Ui.Layer("Count-in", number).With(countIn);
    }

    private void Count(int seconds)
    {
        StopRoutines();
        StartRoutine(Counting(seconds));
    }

    // In real time, as the round's count-in and the lessons' run, each number on its second from the first: a long
    // frame holds back game time, and would have the last number called out after the heroes were let go.
    private IEnumerable<Wait> Counting(int seconds)
    {
        var end = Clock.UnscaledNow + seconds;
        for (var left = seconds; left > 0; left = Math.Min(left - 1, (int)MathF.Ceiling(end - Clock.UnscaledNow)))
        {
            _number.Text = left.ToString(CultureInfo.InvariantCulture);
            _animator.SetTrigger(Tick);
            Sounds.CountDown.Play();
            yield return Wait.RealSeconds(end - (left - 1) - Clock.UnscaledNow);
        }
    }
}
