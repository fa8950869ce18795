namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>One step of a menu tutorial. Positions and offsets are three comma-separated numbers.</summary>
public struct MenuTutorialStepDefinition
{
    public string? name;
    public DisplayTextSettings displayTextSettings;
    public DisplayTextSettings guideDialogSettings;
    public InteractionSettings interactionSettings;
    public HandAnimationSettings handSettings;

    /// <summary>The class name of its handler; any other name runs the default one.</summary>
    public string? stepHandler;

    public float delaySeconds;
    public string? waitForViewAnimationType;
    public string? analyticsEventOnStart;
    public string? analyticsEventOnClick;
    public bool skipOverlay;

    /// <summary>Reaching this step already records the tutorial as completed.</summary>
    public bool isOptional;

    public string? screenType;
}

/// <param name="atWidest">The box takes its widest however short its words, and hides whole what lies under it.</param>
/// <param name="edge">
/// The edge of the screen, top or bottom, that the position's height is measured from, rather than the screen's
/// middle: for a place by what hangs from that edge, whatever the screen's height. Only the guide's words read it; the
/// text box keeps its place from the middle or from its hook.
/// </param>
public readonly record struct DisplayTextSettings(
    string? text, string? position, bool atWidest = false, Corner? edge = null);

/// <param name="hookName">Comma-separated; the first is the one to interact with.</param>
public readonly record struct InteractionSettings(string? hookName, string? offset = null);

/// <param name="offset">Without one there is no hand.</param>
public readonly record struct HandAnimationSettings(
    string? animation, string? offset, float rotation = 0, bool mirrored = false);
