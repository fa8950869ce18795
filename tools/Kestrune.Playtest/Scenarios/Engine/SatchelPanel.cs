/*
 * Builds a satchel window and then works it as a player would. The constructor binds the controls
 * to fields while it nests them, and wires links, name entry and row clicks to the one status
 * label. Try reads that label after each action, so its steps depend on their order. The sword is
 * moved by two small behaviours: Loot follows the pointer, and Slot adopts whatever Loot is
 * dropped on it.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

/// <summary>
/// A themed panel with rich text, a scrolling list, text entry and drag and drop, and the steps that try it.
/// </summary>
public sealed class SatchelPanel
{
    private const string Introduction =
        "Drag the <b><color=yellow>sword</color></b> to its slot, <i>name</i> your hero, and read the "
        + "<link=rules><u><color=blue>island rules</color></u></link>.";

    private static readonly (string Name, MaterialIconKind Icon, Color Color)[] Finds =
    [
        ("Fire bomb", MaterialIconKind.Bomb, Theme.Danger),
        ("Longbow", MaterialIconKind.BowArrow, Theme.Confirm),
        ("Tower shield", MaterialIconKind.Shield, Theme.Secondary),
        ("Storm scroll", MaterialIconKind.LightningBolt, Theme.Violet),
        ("Healing brew", MaterialIconKind.BottleTonicPlus, Theme.Teal),
        ("Lost crown", MaterialIconKind.Crown, Theme.Primary),
        ("Old chest", MaterialIconKind.TreasureChest, Theme.Orange),
    ];

    private readonly Label _status;
    private readonly ScrollView _list;
    private readonly TextField _name;
    private readonly SceneObject _sword;
    private readonly SceneObject _slot;

    public SatchelPanel()
    {
        var links = new LinkListener();
        var window = Ui.Window(
            "SATCHEL", 560,
            Ui.Paragraph(Introduction, 464, 28).With(links),
            Ui.Well(Ui.List(Finds.Select(FindRow)).Stretch().Bind(out _list)).Size(464, 290),
            Ui.TextField("Hero's name", maxLength: 13).Width(464).Bind(out _name),
            Ui.Row(
                40,
                Ui.Well(Ui.Badge(MaterialIconKind.Sword, Theme.Orange).With(new Loot()).Bind(out _sword)).Size(112),
                Ui.Icon(MaterialIconKind.ArrowRightBold, Theme.Muted),
                Ui.Well().Size(112).With(new Slot()).Bind(out _slot)),
            Ui.Title("Nothing chosen", Theme.BodyText).Tinted(Theme.Primary).Bind(out _status));
        // Handlers are attached after the window is built, since the status label and the name
        // field are bound only while its arguments are evaluated.
        links.Clicked += link => _status.Text = $"Opened the {link}";
        _name.Submitted += name => _status.Text = $"Hello, {name}!";
        Root = Ui.Canvas("Satchel", UiOrder.Hud, window.Anchor(Corner.Right, Theme.Gutter).Moved(0, -20));
    }

    /// <summary>A draft, for the scenario to place.</summary>
    public SceneObject Root { get; }

    /// <summary>
    /// Needs Root to be placed first, and leaves the sword in the slot.
    /// </summary>
    public async Task Try(Player player)
    {
        await player.See("Drag the sword to its slot");
        await player.ClickLink("rules");
        await player.See("Opened the rules");

        // The chest is the last of seven rows, each 84 high, in a well of 290, so it must be out
        // of sight until the list is scrolled.
        Assert.False(player.Sees("Old chest"));
        await player.Scroll(_list, notches: 5);
        await player.Click("Old chest");
        await player.See("Took: Old chest");

        // This is the area of the whole list, not of one row. Dragging down by twice its height is
        // more than enough to bring the list back to its top.
        var row = _list.Rect.ScreenArea;
        await player.Drag(row.Center, row.Center - new Vector2(0, row.Height * 2));
        Assert.Equal(0, _list.Offset, tolerance: 0.1f);
        Assert.True(player.Sees("Took: Old chest"), "A drag through the list is no click on a row.");

        // The field holds 13 characters, so the typing is cut after "Wren the Bold", which is
        // exactly 13 long.
        await player.Type(_name, "Wren the Bold of the Isles");
        await player.Press(Key.Enter);
        await player.See("Hello, Wren the Bold!");

        await player.Drag(_sword, _slot);
        Assert.Same(_slot, _sword.Parent);
        await player.LookAt("panel");
    }

    /// <summary>
    /// The list is put together before the status label is bound. That works because the click
    /// handler reads the field only when it runs.
    /// </summary>
    private SceneObject FindRow((string Name, MaterialIconKind Icon, Color Color) find)
    {
        var row = Ui.CardButton(
            Theme.Raised,
            Ui.Badge(find.Icon, find.Color).Size(60).Anchor(Corner.Left, 12).Moved(0, 3),
            Ui.Text(find.Name).Anchor(Corner.Left, 88).Moved(0, 3));
        row.Require<Button>().Clicked += () => _status.Text = $"Took: {find.Name}";
        return row.Height(84);
    }

    private sealed class Loot : UiBehaviour, IDragHandler
    {
        /// <summary>
        /// While dragged, the sword lies under the pointer and would catch the drop itself; letting
        /// the pointer through allows the slot beneath to receive it.
        /// </summary>
        public void OnDragBegin(Pointer pointer) => SceneObject.Require<Graphic>().CatchesPointer = false;
        public void OnDrag(Pointer pointer) => SceneObject.Position = pointer.Position.WithZ(0);

        public void OnDragEnd(Pointer pointer)
        {
            // Zero is relative to the current parent, so the sword settles in the slot if that has
            // adopted it, and otherwise springs back to its own well.
            Rect.AnchoredPosition = Vector2.Zero;
            OnWake();
        }

        /// <summary>
        /// Makes the badge catch the pointer so that a drag can begin; OnDragEnd calls it again to
        /// make the next drag possible.
        /// </summary>
        protected override void OnWake() => SceneObject.Require<Graphic>().CatchesPointer = true;
    }

    private sealed class Slot : UiBehaviour, IDropHandler
    {
        /// <summary>
        /// Does nothing when no object is being dragged or when the dragged one carries no Loot.
        /// </summary>
        public void OnDrop(Pointer pointer) => pointer.Dragged?.Get<Loot>()?.SceneObject.SetParent(SceneObject);
    }
}
