using Kestrune.FeatureLoadout.View;

namespace Kestrune.FeatureMenuTutorial.Controller;

// A highlighted element is lifted out of its screen, above the overlay, so that it stays lit and usable.
public sealed partial class MenuTutorialView
{
    // An element that still moves after this many frames is lifted where it is.
    private const int MaxFramesToSettle = 30;

    /// <summary>As many elements as this can be framed at once.</summary>
    public FrameData[] frameData = [];

    public Sprite defaultFrameSprite = null!;
    public Insets framePadding;
    public SceneObject elementsHolder = null!;

    private readonly Stack<HighlightedElementData> highlightedElements = [];
    private SceneObject? interactionTarget;
    private int lastUsedCutoutIndex = -1;
    private Vector2 liftedAtScreenSize;
    private Action? presentAgain;
    private Action? returnedToScreen;

    /// <summary>The element whose clicks and drags the overlay passes on, if any.</summary>
    public SceneObject? InteractionTarget => interactionTarget;

    /// <summary>The lifted elements, the last lifted first.</summary>
    public IEnumerable<HighlightedElementData> HighlightedElements => highlightedElements;

    // Those of the interaction target, whose own behaviour still runs.
    public event Action? onClick;
    public event Action<Pointer>? onDragBegin;
    public event Action<Pointer>? onDrag;
    public event Action<Pointer>? onDragEnd;

    /// <summary>At the end of the frame. The first hook becomes the interaction target.</summary>
    public void HighlightElements(IReadOnlyList<TutorialHook> hooks) => PerformAtFrameEnd(() =>
    {
        ResetAllHighlights(clearInteractions: true);
        foreach (var (index, hook) in hooks.Take(frameData.Length).Index())
        {
            var element = HighlightedElementData.Of(hook.Get<SceneObject>());
            HighlightElement(element, !hook.shouldSkipFrame, index == 0, hook.interactableElement, hook.frame);
        }
    });

    public void HighlightElement(
        HighlightedElementData element,
        bool useFrame,
        bool useInteraction,
        SceneObject? target = null,
        UiImage? frameTarget = null)
    {
        if (useFrame)
        {
            var frame = frameData[++lastUsedCutoutIndex];
            (frame.canvasGroup.Alpha, frame.frameImage.Sprite) = (1, frameTarget?.Sprite ?? defaultFrameSprite);
            ConfigureCutout(frame.frameImage.Rect, frameTarget?.Rect ?? element.root);
        }

        if (useInteraction)
            SetInteractionTarget(target ?? element.root.SceneObject);
        element = element with { placeholder = HoldPlace(element.root), place = LocalPlace.Of(element.root) };
        liftedAtScreenSize = World.Current.Screen.Size;
        element.root.SceneObject.SetParent(elementsHolder, keepWorldPose: true);
        highlightedElements.Push(element);
    }

    // In a row or a grid the others would close up behind a lifted element, and slide under it.
    private static SceneObject? HoldPlace(UiRect element)
    {
        var item = element.SceneObject.Get<LayoutItem>();
        if (element.SceneObject.Parent?.Get<Layout>() is null || item is { Ignored: true })
            return null;
        var place = new SceneObject($"Place of {element.SceneObject.Name}");
        if (item is not null)
            place.Add(new LayoutItem { Flex = item.Flex });
        place.SetParent(element.SceneObject.Parent);
        place.SiblingIndex = element.SceneObject.SiblingIndex;
        (place.Rect.AnchorMin, place.Rect.AnchorMax, place.Rect.Pivot) =
            (element.AnchorMin, element.AnchorMax, element.Pivot);
        place.Rect.Size = element.Size;
        place.LocalPosition = element.SceneObject.LocalPosition;
        return place;
    }

    public void ResetAllHighlights(bool clearInteractions)
    {
        // Last lifted first: each index was taken with the earlier ones already gone.
        while (highlightedElements.TryPop(out var element))
        {
            // At once: for a frame both would take a place in the layout.
            element.placeholder?.DestroyNow();
            if (!element.originalParent.IsLive() || !element.root.IsLive())
                continue;
            // Its pose as its screen gave it, not the one it has above the overlay: the screen may have changed size.
            element.root.SceneObject.SetParent(element.originalParent);
            element.root.SceneObject.SiblingIndex = element.originalSiblingIndex;
            element.place.Restore(element.root);
        }

        lastUsedCutoutIndex = -1;
        foreach (var frame in frameData)
            (frame.canvasGroup.Alpha, frame.frameImage.Sprite) = (0, defaultFrameSprite);
        if (clearInteractions)
            SetInteractionTarget(null);
    }

    public void SetInteractionTarget(SceneObject? target)
    {
        interactionTarget?.Get<Button>()?.Clicked -= RaiseClick;
        if (interactionTarget?.Get<IDragNotifier>() is { } old)
        {
            old.onDragBegin -= RaiseDragBegin;
            old.onDragUpdate -= RaiseDrag;
            old.onDragEnd -= RaiseDragEnd;
        }

        interactionTarget = target;
        target?.Get<Button>()?.Clicked += RaiseClick;
        if (target?.Get<IDragNotifier>() is { } dragged)
        {
            dragged.onDragBegin += RaiseDragBegin;
            dragged.onDragUpdate += RaiseDrag;
            dragged.onDragEnd += RaiseDragEnd;
        }
    }

    /// <summary>
    /// What shows the highlights, hand and texts, to be run again when the screen changes size under lifted elements:
    /// they are put back in it first, and lifted again once it has laid them out. Only while the overlay is visible.
    /// </summary>
    /// <param name="returned">Runs as soon as they are back, before the screen is laid out.</param>
    public void PresentAgainOnResize(Action? present, Action? returned = null) =>
        (presentAgain, returnedToScreen) = (present, returned);

    // Above the overlay an element keeps the pose it had, while its screen lays itself out for the new size.
    protected override void OnUpdate()
    {
        if (highlightedElements.Count == 0 || canvas is not { Enabled: true }
            || World.Current.Screen.Size == liftedAtScreenSize)
            return;
        var returned = highlightedElements.Select(element => element.root).ToArray();
        ResetAllHighlights(clearInteractions: false);
        returnedToScreen?.Invoke();
        if (presentAgain is { } present)
            StartRoutine(PresentOnceSettled(returned, present));
    }

    // A screen may take a few frames to lay itself out anew: a scroll view, for one, brings its content back in.
    private IEnumerable<Wait> PresentOnceSettled(UiRect[] elements, Action present)
    {
        var places = new Vector3[elements.Length];
        for (var frame = 0; frame < MaxFramesToSettle; frame++)
        {
            var moved = false;
            foreach (var (index, element) in elements.Index())
            {
                var place = element.IsLive() ? element.SceneObject.Position : default;
                moved |= frame == 0 || place != places[index];
                places[index] = place;
            }

            if (!moved)
                break;
            yield return Wait.NextFrame;
        }

        // Whatever has been lifted since is put back too, so that nothing is lifted twice.
        ResetAllHighlights(clearInteractions: false);
        present();
    }

    private void ConfigureCutout(UiRect frame, UiRect element)
    {
        (frame.Pivot, frame.Size) = (element.Pivot, element.Size + framePadding.Total);
        frame.SceneObject.Position = element.SceneObject.Position;
        frame.AnchoredPosition += framePadding.Total * element.Pivot - framePadding.Min;
    }

    private void RaiseClick() => onClick?.Invoke();
    private void RaiseDragBegin(Pointer pointer) => onDragBegin?.Invoke(pointer);
    private void RaiseDrag(Pointer pointer) => onDrag?.Invoke(pointer);
    private void RaiseDragEnd(Pointer pointer) => onDragEnd?.Invoke(pointer);

    /// <summary>An element's pose in its parent, which a move to another parent and back would not keep.</summary>
    public readonly record struct LocalPlace(
        Vector2 anchoredPosition, Vector2 extraSize, float depth, Quaternion rotation, Vector3 scale)
    {
        public static LocalPlace Of(UiRect element) => new(
            element.AnchoredPosition, element.ExtraSize, element.SceneObject.LocalPosition.Z,
            element.SceneObject.LocalRotation, element.SceneObject.LocalScale);

        public void Restore(UiRect element)
        {
            var target = element.SceneObject;
            (target.LocalRotation, target.LocalScale) = (rotation, scale);
            target.LocalPosition = target.LocalPosition with { Z = depth };
            (element.ExtraSize, element.AnchoredPosition) = (extraSize, anchoredPosition);
        }
    }

    public sealed record FrameData(UiImage frameImage, UiGroup canvasGroup);

    public sealed record HighlightedElementData(UiRect root, SceneObject? originalParent, int originalSiblingIndex)
    {
        /// <summary>What keeps the element's place in its parent's layout while it is lifted out.</summary>
        public SceneObject? placeholder { get; init; }

        /// <summary>Where in its parent it was lifted from.</summary>
        public LocalPlace place { get; init; }

        public static HighlightedElementData Of(SceneObject element) =>
            new(element.Rect, element.Parent, element.SiblingIndex);
    }
}
