/*
 * Gives UI tests a canvas on a 1920 by 1080 screen and short calls to build elements and play
 * input. Point, Click and Press go through Send, which hands over one event and plays one frame,
 * so a click or key press takes two.
 */
namespace Kestrune.Engine.Tests.UI;

/// <summary>A canvas on a screen of the design size, so that units are pixels.</summary>
public abstract class UiTest : WorldTest
{
    protected UiTest()
    {
        World.Screen.Resize(1920, 1080);
        Canvas = new SceneObject("Canvas").With(new UiCanvas(), new HitTester()).Place();
    }

    protected SceneObject Canvas { get; }
    protected UiSystem Interface => World.Get<UiSystem>();

    /// <summary>An element at an offset from its parent's bottom left.</summary>
    protected SceneObject Box(string name, Rect area, SceneObject? parent = null, params Behaviour[] behaviours)
    {
        var box = new SceneObject(name);
        // Both anchors sit at the parent's bottom left, so offsets are plain distances from it: an
        // area at 200 with width 100 spans 200 to 300.
        box.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        box.Rect.SetOffsets(area.Min, area.Max);
        box.With(behaviours).SetParent(parent ?? Canvas);
        return box;
    }

    protected void Point(InputKind kind, float x, float y, int pointer = InputEvent.Mouse) =>
        Send(new InputEvent(kind, Pointer: pointer, Position: new Vector2(x, y)));

    protected void Click(float x, float y)
    {
        Point(InputKind.PointerDown, x, y);
        Point(InputKind.PointerUp, x, y);
    }

    protected void Press(Key key)
    {
        Send(new InputEvent(InputKind.KeyDown, key));
        Send(new InputEvent(InputKind.KeyUp, key));
    }

    protected void Send(InputEvent input)
    {
        World.Input.Send(input);
        Step();
    }
}
