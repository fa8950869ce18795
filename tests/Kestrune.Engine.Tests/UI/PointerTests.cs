/*
 * Plays pointer and key input into a headless world and checks which UI elements answer, and in
 * what order. The routing tests build boxes on the canvas, send events that take one frame apiece,
 * and compare the calls that Hovers, Presses and Drags write into the shared _heard list. The hit
 * tests ask Interface directly about a point: ElementsAt lists what lies there from front to back,
 * and ElementAt must give the first of that list, or null when it is empty. xUnit makes a new
 * instance for each test, so _heard and the world start fresh.
 */
using static Kestrune.Engine.Input.InputKind;

namespace Kestrune.Engine.Tests.UI;

public sealed class PointerTests : UiTest
{
    /// <summary>
    /// Position comes first, then size: this spans X 0 to 100 and Right spans 200 to 300, so X 50
    /// hits one, 250 the other and 150 neither.
    /// </summary>
    private static readonly Rect Left = new(0, 0, 100, 100);
    private static readonly Rect Right = new(200, 0, 100, 100);

    private readonly List<string> _heard = [];

    /// <summary>
    /// A release at 55 has moved by 5 but is still on the pressed element, so it clicks. At 250 it
    /// is over b: a still hears its up, but there is no click, and b hears nothing.
    /// </summary>
    [Theory]
    [InlineData(55, "a down, a up, a click")]
    [InlineData(250, "a down, a up")]
    public void A_click_needs_the_release_on_the_pressed_element(float releaseX, string expected)
    {
        // The pointer hits label, which has the HitArea but no handler, so the press has to climb
        // to its parent a, which has handlers but no HitArea.
        Box("label", Left, Box("a", Left, null, new Presses(_heard)), new HitArea());
        Box("b", Right, null, new HitArea(), new Presses(_heard));
        Point(PointerDown, 50, 50);
        Point(PointerUp, releaseX, 50);
        Assert.Equal(expected, string.Join(", ", _heard));
    }

    [Fact]
    public void The_release_reaches_a_pressed_element_that_was_hidden_meanwhile()
    {
        var a = Box("a", Left, null, new HitArea(), new Presses(_heard));
        Point(PointerDown, 50, 50);
        // The up must still arrive, or a pressed element would stay pressed; no click comes with
        // it.
        a.ActiveSelf = false;
        Point(PointerUp, 50, 50);
        Assert.Equal(["a down", "a up"], _heard);
    }

    [Fact]
    public void A_drag_survives_a_new_parent_cancels_the_click_and_drops_before_it_ends()
    {
        var card = Box("card", Left, null, new HitArea(), new Presses(_heard), new Drags(_heard));
        Box("slot", Right, null, new HitArea(), new Drags(_heard));
        Point(PointerDown, 50, 50);
        Point(PointerMove, 80, 50);
        card.SetParent(Box("holder", new Rect(500, 500, 300, 300)), keepWorldPose: true);
        // The release is also a move, from 80 to 250, which gives the second "card drag". The card
        // itself stays at Left, so the slot is what lies under the pointer and takes the drop.
        Point(PointerUp, 250, 50);
        Assert.Equal(Left, card.Rect.ScreenArea);
        Assert.Equal(
            ["card down", "card begin", "card drag", "card drag", "card up", "slot takes card", "card end"], _heard);
    }

    [Fact]
    public void A_mouse_that_leaves_the_window_hovers_nothing_until_it_moves_in_again()
    {
        Box("card", Left, null, new HitArea(), new Hovers(_heard));
        Point(PointerMove, 50, 50);
        Send(new InputEvent(PointerLeave));
        // The last known position, 50, is still over the card, so these idle frames would bring
        // the hover back if it were used after the leave.
        Step(3);
        Point(PointerMove, 60, 50);
        Assert.Equal(["card enter", "card exit", "card enter"], _heard);
    }

    [Fact]
    public void Fingers_are_routed_apart()
    {
        Box("stick", Left, null, new HitArea(), new Drags(_heard));
        Box("jump", Right, null, new HitArea(), new Presses(_heard));
        Point(PointerDown, 50, 50, pointer: 0);
        Point(PointerDown, 250, 50, pointer: 1);
        // Finger 0 leaves the stick's box, yet the drag stays with the stick. Finger 1 clicks jump
        // regardless, and finger 0 is the one touch left at the end.
        Point(PointerMove, 50, 400, pointer: 0);
        Point(PointerUp, 250, 50, pointer: 1);
        Assert.Equal(["jump down", "stick begin", "stick drag", "jump up", "jump click"], _heard);
        Assert.Equal(1, World.Input.TouchCount);
    }

    [Fact]
    public void Hits_follow_sort_order_masks_and_switches()
    {
        // Raised is the eldest sibling, so tree order alone would put it last; its sort order
        // brings it to the front.
        var raised = Box("raised", Left, null, new HitArea(), new UiCanvas { SortOrder = 1 });
        var group = Box("first", Left, null, new HitArea(), new UiGroup { Alpha = 0 }).Require<UiGroup>();
        var mask = Box("second", Left, null, new HitArea(), new Mask()).Require<Mask>();
        // Its offset is taken from its parent, so it spans 200 to 300, outside the mask's own 0 to
        // 100. That is why a search at 250 finds nothing.
        Box("clipped", Right, mask.SceneObject, new HitArea());
        Assert.Equal("raised second first", HitsAt(50));
        Assert.Equal("", HitsAt(250));

        // The hole spans 40 to 60 both ways, so the mask is missed at 50 but still hit at 10.
        mask.Holes.Add(Box("hole", new Rect(40, 40, 20, 20)).Rect);
        Assert.Equal("raised first", HitsAt(50));
        (group.CatchesPointer, raised.Require<UiCanvas>().Enabled) = (false, false);
        // First is out because its group lets the pointer through, raised because its canvas is
        // off. An Alpha of 0 alone had not kept first from being hit.
        Assert.Equal("second", HitsAt(10));
        Canvas.Require<HitTester>().Enabled = false;
        Assert.Equal("", HitsAt(10));

        string HitsAt(float x)
        {
            List<SceneObject> hits = [];
            Interface.ElementsAt(new Vector2(x, 50), hits);
            Assert.Same(hits.FirstOrDefault(), Interface.ElementAt(new Vector2(x, 50)));
            return string.Join(' ', hits.Select(hit => hit.Name));
        }
    }

    /// <summary>
    /// A search runs before and after each change, so an answer kept from an earlier search would
    /// show up here as a stale one.
    /// </summary>
    [Fact]
    public void Hits_follow_behaviours_that_come_and_go_after_a_search()
    {
        var box = Box("box", Left);
        Assert.Equal("", HitsAt(box));
        var area = box.Add(new HitArea());
        Assert.Equal("box", HitsAt(box));
        var group = box.Add(new UiGroup { CatchesPointer = false });
        Assert.Equal("", HitsAt(box));
        group.DestroyNow();
        Assert.Equal("box", HitsAt(box));
        area.DestroyNow();
        Assert.Equal("", HitsAt(box));

        string HitsAt(SceneObject element)
        {
            List<SceneObject> hits = [];
            Interface.ElementsAt(new Vector2(50, 50), hits);
            return string.Join(' ', hits.Where(hit => hit == element).Select(hit => hit.Name));
        }
    }

    [Fact]
    public void The_nearest_element_follows_graphics_and_children_that_change_after_a_search()
    {
        var holder = Box("holder", Left);
        var image = Box("image", Left, holder, new UiImage()).Require<UiImage>();
        var away = Box("away", Right);
        var spot = Box("spot", Left, away, new HitArea());
        away.ActiveSelf = false;
        Assert.Equal("", NearestAt());

        image.CatchesPointer = true;
        Assert.Equal("image", NearestAt());
        image.CatchesPointer = false;
        Assert.Equal("", NearestAt());

        // Spot leaves a hidden parent at 200 for an active one at 0. It keeps its offsets to the
        // parent, so it now covers the point.
        spot.SetParent(holder);
        Assert.Equal("spot", NearestAt());
        spot.Require<HitArea>().DestroyNow();
        Assert.Equal("", NearestAt());

        // Late is searched once without a HitArea, so adding the behaviour alone has to make it
        // found, with no change to the tree.
        var late = Box("late", Left, holder);
        Assert.Equal("", NearestAt());
        late.Add(new HitArea());
        Assert.Equal("late", NearestAt());

        string NearestAt()
        {
            List<SceneObject> hits = [];
            Interface.ElementsAt(new Vector2(50, 50), hits);
            var nearest = Interface.ElementAt(new Vector2(50, 50));
            Assert.Same(hits.FirstOrDefault(), nearest);
            return nearest?.Name ?? "";
        }
    }

    /// <summary>The pointer asks again every frame; a still one must still find what changed under it.</summary>
    [Theory]
    [InlineData("moved", "back")]
    [InlineData("its holder moved", "back")]
    [InlineData("what holds the canvas moved", "")]
    [InlineData("shrunk", "back")]
    [InlineData("its pivot moved", "back")]
    [InlineData("flattened", "back")]
    [InlineData("switched off", "back")]
    [InlineData("sent behind", "back")]
    public void A_still_pointer_finds_what_changed_under_it(string change, string expected)
    {
        // The whole canvas hangs under stand, so moving stand carries back along with front, and
        // that case alone expects nothing to be found.
        var stand = new SceneObject("stand").Place();
        Canvas.SetParent(stand);
        Box("back", Left, null, new HitArea());
        var holder = Box("holder", Left);
        var front = Box("front", Left, holder, new HitArea());
        Assert.Equal("front", NearestAt());
        // Nothing changed since the first search, so the change below comes after an answer that
        // has been given twice and may have been kept.
        Assert.Equal("front", NearestAt());

        switch (change)
        {
            case "moved": front.LocalPosition += new Vector3(150, 0, 0); break;
            case "its holder moved": holder.LocalPosition += new Vector3(150, 0, 0); break;
            case "what holds the canvas moved": stand.Position += new Vector3(0, 500, 0); break;
            case "shrunk": front.Rect.SetOffsets(Vector2.Zero, new Vector2(10)); break;
            case "its pivot moved": front.Rect.Pivot = new Vector2(2); break;
            case "flattened": front.LocalScale = new Vector3(1, 0, 1); break;
            case "switched off": front.ActiveSelf = false; break;
            // Holder goes before back among the canvas's children, so front, though untouched
            // itself, is now drawn under back.
            case "sent behind": holder.SiblingIndex = 0; break;
        }

        Assert.Equal(expected, NearestAt());

        string NearestAt()
        {
            var nearest = Interface.ElementAt(new Vector2(50, 50));
            List<SceneObject> hits = [];
            Interface.ElementsAt(new Vector2(50, 50), hits);
            Assert.Same(hits.FirstOrDefault(), nearest);
            return nearest?.Name ?? "";
        }
    }

    /// <summary>
    /// Three boxes share X 0 to 50 inside a parent of 0 to 100. At 25 inner leads as the child of
    /// the younger sibling, then come second, first and the parent; at 75 only the parent is left.
    /// </summary>
    [Theory]
    [InlineData(25, "inner second first parent")]
    [InlineData(75, "parent")]
    [InlineData(150, "")]
    public void The_nearest_element_is_the_last_drawn_over_its_parent_and_elder_siblings(float x, string expected)
    {
        var parent = Box("parent", Left, null, new HitArea());
        Box("first", new Rect(0, 0, 50, 100), parent, new HitArea());
        var second = Box("second", new Rect(0, 0, 50, 100), parent, new HitArea());
        Box("inner", new Rect(0, 0, 50, 100), second, new HitArea());

        List<SceneObject> hits = [];
        Interface.ElementsAt(new Vector2(x, 50), hits);
        Assert.Equal(expected, string.Join(' ', hits.Select(hit => hit.Name)));
        Assert.Same(hits.FirstOrDefault(), Interface.ElementAt(new Vector2(x, 50)));
    }

    /// <summary>
    /// Camera mode puts world last whatever its order. Among the rest, sort order 1 beats 0 beats
    /// -1, and ties go to the later one in the tree: raised2 over inner over raised, and top over
    /// plain, which belongs to the older root canvas. Inner ranks by its own canvas, level with its
    /// parent's.
    /// </summary>
    [Fact]
    public void Canvases_are_hit_by_mode_then_sort_order_then_tree()
    {
        var raised = Box("raised", Left, null, new HitArea(), new UiCanvas { SortOrder = 1 });
        Box("inner", Left, raised, new HitArea(), new UiCanvas { SortOrder = 1 });
        Box("plain", Left, null, new HitArea());
        Box("under", Left, null, new HitArea(), new UiCanvas { SortOrder = -1 });
        Box("raised2", Left, null, new HitArea(), new UiCanvas { SortOrder = 1 });
        new SceneObject("world").With(new UiCanvas { Mode = CanvasMode.Camera }, new HitArea()).Place();
        new SceneObject("top").With(new UiCanvas(), new HitArea()).Place();
        Step();

        List<SceneObject> hits = [];
        Interface.ElementsAt(new Vector2(50, 50), hits);
        Assert.Equal("raised2 inner raised top plain under world", string.Join(' ', hits.Select(hit => hit.Name)));

        // The nearest alone, found by a walk from the front, is the first of the full list at each depth.
        foreach (var hit in hits)
        {
            Assert.Same(hit, Interface.ElementAt(new Vector2(50, 50)));
            // The list was filled before the loop, so switching one element off uncovers the next
            // in it, until none is left.
            hit.Require<HitArea>().Enabled = false;
        }

        Assert.Null(Interface.ElementAt(new Vector2(50, 50)));
    }

    [Fact]
    public void A_button_follows_a_still_mouse_and_obeys_its_groups()
    {
        var (button, group, clicks) = (new Button(), Canvas.Add<UiGroup>(), 0);
        button.Clicked += () => clicks++;
        Point(PointerMove, 50, 50);
        // The button appears under a mouse that has already stopped, so the hover has to come from
        // the frame and not from a move.
        Box("button", Left, null, new HitArea(), button);
        Step();
        Assert.True(button.IsHovered);

        Click(50, 50);
        // The group sits on the canvas above the button and blocks the second click, so the count
        // stays at 1.
        group.Interactable = false;
        Click(50, 50);
        Box("cover", Left, null, new HitArea());
        Step();
        Assert.Equal((1, false, false), (clicks, button.IsHovered, button.IsPressed));
    }

    [Fact]
    public void Escape_leaves_a_field_then_clicks_a_reachable_back_button_then_falls_through()
    {
        var field = Box("field", Right, null, new HitArea(), new TextField()).Require<TextField>();
        Box("back", Left, null, new HitArea(), new Presses(_heard), new BackShortcut());
        field.BeginEditing();
        // The field takes this Escape for itself: editing ends and the back button hears nothing.
        Press(Key.Escape);
        Assert.False(field.HasFocus || World.Input.WantsText || _heard.Count > 0);

        Send(new InputEvent(KeyDown, Key.Escape));
        // The back button has used the key, so the flag stays down. It is read before the key is
        // let go, in the frame of the press.
        Assert.False(Interface.WasBackPressed);
        Send(new InputEvent(KeyUp, Key.Escape));
        // Dialog covers the back button, which then cannot be reached, so the next Escape clicks
        // nothing and raises the flag.
        Box("dialog", Left, null, new HitArea());
        Send(new InputEvent(KeyDown, Key.Escape));
        Assert.True(Interface.WasBackPressed);
        Assert.Equal(["back down", "back up", "back click"], _heard);
    }

    [Fact]
    public void A_field_edits_whole_characters_within_its_limit()
    {
        var field = Box("field", Left, null, new HitArea(), new TextField { MaxLength = 6 }).Require<TextField>();
        Click(50, 50);
        // The line break is dropped, leaving a, the face and c. Left puts the caret before c, and
        // Backspace removes both UTF-16 units of the face, which leaves "ac". Four of the six
        // places are then free, so only 1234 goes in.
        Send(new InputEvent(Text, Text: "a\U0001F600\nc"));
        Press(Key.Left);
        Press(Key.Backspace);
        Send(new InputEvent(Text, Text: "123456"));
        Assert.Equal("a1234c", field.Text);
        Click(500, 500);
        Assert.False(field.HasFocus);
    }

    private sealed class Hovers(List<string> heard) : Behaviour, IHoverHandler
    {
        public void OnPointerEnter(Pointer pointer) => heard.Add($"{SceneObject.Name} enter");
        public void OnPointerExit(Pointer pointer) => heard.Add($"{SceneObject.Name} exit");
    }

    /// <summary>
    /// Writes to the list it is given, which elements share, so a test sees the order of calls
    /// across them.
    /// </summary>
    private sealed class Presses(List<string> heard) : Behaviour, IPressHandler, IClickHandler
    {
        public void OnPointerDown(Pointer pointer) => heard.Add($"{SceneObject.Name} down");
        public void OnPointerUp(Pointer pointer) => heard.Add($"{SceneObject.Name} up");
        public void OnPointerClick(Pointer pointer) => heard.Add($"{SceneObject.Name} click");
    }

    private sealed class Drags(List<string> heard) : Behaviour, IDragHandler, IDropHandler
    {
        public void OnDragBegin(Pointer pointer) => heard.Add($"{SceneObject.Name} begin");
        public void OnDrag(Pointer pointer) => heard.Add($"{SceneObject.Name} drag");
        public void OnDragEnd(Pointer pointer) => heard.Add($"{SceneObject.Name} end");
        /// <summary>
        /// Dragged must still be set during the drop; otherwise the name here would be blank.
        /// </summary>
        public void OnDrop(Pointer pointer) => heard.Add($"{SceneObject.Name} takes {pointer.Dragged?.Name}");
    }
}
