/*
 * Turns pointer drags into hero rotation events, measured as a share of the screen's width; while
 * events is null, drags are ignored.
 */
namespace Kestrune.FeatureHeroes.View;

/// <summary>Dragging across this element turns the hero on the stage.</summary>
public sealed class HeroTurntable : Behaviour, IDragHandler
{
    public HeroSelectionEvents? events { get; set; }

    public void OnDragBegin(Pointer pointer) => events?.onHeroDragReset.Invoke();
    public void OnDragEnd(Pointer pointer) => events?.onHeroDragReset.Invoke();

    public void OnDrag(Pointer pointer)
    {
        var fullTurn = World.Current.Screen.Size.X;
        // Sends the distance since the press, then the latest step: 250 to the right on a screen
        // 1000 wide is 0.25.
        events?.onHeroDrag.Invoke(
            (pointer.Position.X - pointer.PressPosition.X) / fullTurn, pointer.Delta.X / fullTurn);
    }
}
