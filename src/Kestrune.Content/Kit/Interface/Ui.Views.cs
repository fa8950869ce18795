namespace Kestrune.Content.Kit;

public static partial class Ui
{
    private static readonly AnimationGraph ViewTransitions =
        UiMotion.Transitions(When.True(ViewBase.HiddenFlag), When.False(ViewBase.HiddenFlag));

    /// <summary>The root of a view that comes and goes in the standard way.</summary>
    /// <param name="order">From <see cref="UiOrder"/>.</param>
    public static SceneObject View(ViewBase view, int order, params IEnumerable<SceneObject> children) =>
        View(view, order, ViewTransitions, out view.transition, children);

    /// <summary>
    /// The root of a view that drives an animator of its own; see <see cref="UiMotion.Transitions"/>.
    /// </summary>
    public static SceneObject View(
        ViewBase view, int order, AnimationGraph graph, out Animator animator, params IEnumerable<SceneObject> children)
    {
        var root = StillView(view, order, children);
        animator = view.content!.Animated(graph).Require<Animator>();
        view._usesAnimation = true;
        return root;
    }

    /// <summary>The root of a view that appears and vanishes inside the call.</summary>
    public static SceneObject StillView(ViewBase view, int order, params IEnumerable<SceneObject> children) =>
        Canvas(view.GetType().Name, order, view.content = Layer("Content", children).Inactive())
            .With(view).Bind(out view.canvas).Bind(out view.raycaster);

    /// <summary>One of a <see cref="Tabs"/> row that opens a view, and hides those of the other tabs.</summary>
    public static SceneObject ViewTab<T>(string caption, MaterialIconKind? icon = null) where T : ViewBase
    {
        var tab = Tab(caption, icon);
        return tab.With(new PanelTabView
        {
            toggle = tab.Require<Toggle>(),
            activeBG = tab.FindDescendant("On")!,
            viewType = { Type = typeof(T) },
        });
    }

    /// <summary>A dimmed screen with a question on it, and the <see cref="PopupView"/> that rewrites it.</summary>
    public static SceneObject Popup(string header, string body, string positive = "OK", string? negative = null)
    {
        var view = new PopupView();
        var no = Button(negative ?? "", Theme.Secondary).Bind(out view._negativeButtonLabel);
        var yes = Button(positive, Theme.Primary).Bind(out view._positiveButtonLabel);
        var window = Window(header, 900, Paragraph(body, 780, 36).Bind(out view._bodyLabel), Row(32, no, yes))
            .Bind(out view._headerLabel).Closable(out var close);
        (view.positiveButton, view.negativeButton, view.closeButton) = (yes.Get<Button>(), no.Get<Button>(), close);
        view.SetNegativeButtonEnable(negative is not null);
        return Layer("Popup", Dimmer(), window).With(view).Entering();
    }

    /// <summary>A hidden <see cref="Popup"/> under its controller, for a scene or a screen to contain.</summary>
    public static SceneObject PopupDialog(BasePopupController controller, SceneObject popup)
    {
        controller.contentContainer = popup.Inactive().Bind(out controller._view);
        return Canvas(controller.GetType().Name, UiOrder.Dialog + 50, popup).With(controller);
    }

    /// <summary>A hidden bubble with a <see cref="ToolTipController"/>, above the element that contains it.</summary>
    public static SceneObject ToolTip(string title = "", string description = "")
    {
        var tip = new ToolTipController { _toolTipTextList = SharedAssets.ToolTips };
        var bubble = Column(
            8,
            Image(null, "Icon").Size(72).Inactive().Bind(out tip._iconImage),
            Title(title, Theme.BodyText).Tinted(Theme.Primary).Bind(out tip._titleLabel),
            Paragraph(description, 420, 28).Bind(out tip._descriptionLabel));
        return bubble.Named("Tooltip").Padded(new Insets(28, 28, 16, 24))
            .With(new UiImage { Sprite = Theme.Panel with { Rim = Theme.Muted } }, tip, new BesideParent())
            .OutsideLayout().Floating().Entering().Inactive();
    }

    /// <summary>Makes a click on the element bring up a <see cref="ToolTip"/>.</summary>
    public static SceneObject Explained(this SceneObject element, SceneObject toolTip)
    {
        element.GetOrAdd<Button>().Clicked += toolTip.Require<ToolTipController>().ControlCallShowToolTip;
        (element.Get<Graphic>() ?? element.Add<HitArea>()).CatchesPointer = true;
        return element.Containing(toolTip);
    }

    public static SceneObject Explained(this SceneObject element, ToolTipController.ToolTipType type)
    {
        var toolTip = ToolTip();
        toolTip.Require<ToolTipController>()._toolTipType = type;
        return element.Explained(toolTip);
    }

    /// <summary>
    /// A <see cref="Dot"/> with a <see cref="NotificationBubble"/>, hidden until it is given a number.
    /// </summary>
    public static SceneObject Bubble()
    {
        var bubble = new NotificationBubble();
        return Layer("Bubble", Dot().Inactive().Bind(out bubble._badge).Bind(out bubble._numberLabel))
            .OutsideLayout().With(bubble);
    }

    /// <summary>A <see cref="ProgressBar"/>, with the level on a badge at its start.</summary>
    public static SceneObject LevelBar()
    {
        var bar = new ProgressBar
        {
            _assets = SharedAssets.Bars,
            _fillAnimationCurve = Curve.Ramp(0, 1, Ease.Out),
            _countingSoundSettings = Sounds.Counting,
            _maxLevelText = "MAX",
            _upgradeText = "UPGRADE",
            _unlockText = "UNLOCK",
        };
        var level = Title("", Theme.BodyText).Stretch(8).Bind(out bar._levelLabel);
        return Element(
            "Level bar",
            Bar(Theme.Secondary, out bar._fillImage).Stretch(52, 0, 12, 12)
                .Containing(Title("", 28).Stretch(new Insets(28, 0)).Bind(out bar._sliderLabel)),
            Image(SharedAssets.Bars.levelingBadge, "Badge").Size(72).Anchor(Corner.Left).Bind(out bar._badge)
                .Containing(level),
            Image(null, "Icon").Tinted(Color.Clear).Size(60).Anchor(Corner.Right, -24).Bind(out bar._icon))
            .Size(420, 72).With(bar);
    }

    /// <summary>A row that a <see cref="ThumbnailZoneView"/> fills with rewards.</summary>
    public static SceneObject Thumbnails()
    {
        var row = Row(Theme.Gap).Named("Thumbnails");
        return row.With(
            new ThumbnailZoneView { _thumbnailParent = row, _thumbnailPrefab = new("Thumbnail", Thumbnail) });

        static SceneObject Thumbnail()
        {
            var view = new ThumbnailView();
            return Card(Theme.Raised, Image(null).Size(104).Moved(0, 3).Bind(out view._rewardThumbnailImage))
                .Size(140).With(view);
        }
    }
}
