namespace Kestrune.Content.Kit;

/// <summary>How screens come and go, and the kit's idle movements.</summary>
public static class UiMotion
{
    /// <summary>The tag of the states that the view framework waits for.</summary>
    public const string Animating = "Animating";

    /// <summary>A child of this name slides in and out.</summary>
    public const string Body = "Body";

    /// <summary>A child of this name pops up and shrinks away.</summary>
    public const string Window = "Window";

    public const float Seconds = 0.2f;

    public static AnimationClip Enter { get; } = new AnimationClip("Enter", Seconds)
        .Eased(Ease.Out).Fade(0, 1)
        .On(Body, optional: true).MoveY(-60, 0)
        .On(Window, optional: true).Eased(Ease.OutBack).Scale(0.8f, 1)
        .Call<Animator>(0, animator => SoundWindow(animator, Sounds.Open));

    public static AnimationClip Leave { get; } = new AnimationClip("Leave", Seconds * 0.75f)
        .Eased(Ease.In).Fade(1, 0).Animate(UiProperties.Interactable, false)
        .On(Body, optional: true).MoveY(0, -30)
        .On(Window, optional: true).Scale(1, 0.9f)
        .Call<Animator>(0, animator => SoundWindow(animator, Sounds.Close));

    public static AnimationClip Pulse { get; } =
        new AnimationClip("Pulse", 1.2f).Looping().Eased(Ease.InOut).Scale(1, 1.06f, 1);

    public static AnimationClip Spin { get; } = new AnimationClip("Spin", 1).Looping().Eased(Ease.Linear).Roll(0, -360);

    /// <summary>Turns clockwise for as long as the game's clock runs.</summary>
    /// <param name="seconds">For one turn.</param>
    public static SceneObject Revolving(this SceneObject element, float seconds) =>
        element.With(new RotateOnUpdate { _ZAnglePerSecond = -360 / seconds });

    /// <summary>
    /// Enters whenever its object becomes active or <paramref name="show"/> holds, and leaves on request.
    /// </summary>
    public static AnimationGraph Transitions(When hide, When? show = null)
    {
        var graph = new AnimationGraph()
            .State(Enter, Animating, then: "Shown")
            .State("Shown")
            .State(Leave, Animating, then: "Gone")
            .State(new AnimationClip("Gone").Fade(0).Animate(UiProperties.Interactable, false))
            .Go("Enter", "Leave", hide)
            .Go("Shown", "Leave", hide);
        return show is { } again ? graph.Go("Leave", "Enter", again).Go("Gone", "Enter", again) : graph;
    }

    /// <summary>Gives an element an animator on real time, and the group that it fades.</summary>
    public static SceneObject Animated(this SceneObject element, AnimationGraph graph)
    {
        element.GetOrAdd<UiGroup>();
        return element.With(new Animator(graph) { UsesRealTime = true });
    }

    /// <summary>Enters each time it becomes active: for what is switched off with no time to leave.</summary>
    public static SceneObject Entering(this SceneObject element) =>
        element.Animated(new AnimationGraph().State(Enter, Animating, then: "Shown").State("Shown"));

    private static void SoundWindow(Animator animator, Sound sound)
    {
        if (animator.SceneObject.FindDescendant(Window) is { IsActive: true })
            sound.Play();
    }
}
