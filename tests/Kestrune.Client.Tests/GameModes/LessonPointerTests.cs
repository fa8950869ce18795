using Kestrune.Content.Kit;
using Kestrune.Content.Tutorials;
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.Client.Tests;

public sealed class LessonPointerTests : FightTest
{
    // The aiming stick sits right of the ability buttons: a hand beside it would lie over their badges. So the hand
    // that drags rests its fingertip on the stick's knob, and the one that taps points at its button from the left.
    [Fact]
    public void The_dragging_hand_rests_on_the_stick_and_the_tapping_hand_points_from_beside_its_button()
    {
        TutorialContent.Register(World.Library);
        var highlight = Pointers.AimingHighlight().Place().Require<TutorialHighlightController>();
        var frame = highlight._highlightButton;
        frame.SceneObject.Anchor(Corner.BottomRight, 60).Size(160, 160);
        frame.SceneObject.ActiveSelf = true;
        (highlight._dragGesture.ActiveSelf, highlight._tapGesture.ActiveSelf) = (true, true);
        Step();

        var stick = frame.ScreenArea;
        var drag = highlight._dragGesture.GetAllInChildren<UiImage>().Single().SceneObject.Rect.ScreenArea;
        var tap = highlight._tapGesture.GetAllInChildren<UiImage>().Single().SceneObject.Rect.ScreenArea;
        Assert.True(
            MathF.Abs(drag.Max.X - stick.Center.X) < stick.Width / 4,
            $"the dragging hand's fingertip at {drag.Max.X} is off the stick's knob at {stick.Center.X}");
        Assert.True(
            MathF.Abs(tap.Max.X - stick.Min.X) < stick.Width / 4,
            $"the tapping hand's fingertip at {tap.Max.X} is not by the button's edge at {stick.Min.X}");
    }
}
