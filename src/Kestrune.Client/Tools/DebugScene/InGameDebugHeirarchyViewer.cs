/// <summary>
/// A hidden viewer of the running scene's objects, opened by three quick taps on its button and closed by two.
/// It removes itself as it wakes: the game ships without the inspection panels it would open.
/// </summary>
public sealed class InGameDebugHeirarchyViewer : Behaviour
{
    private const float ResetAfterSeconds = 2;

    public int clickCount;
    public int startFrame;
    public bool showing;
    public SceneObject? undeletableParent;
    public SceneObject? hideablePanel;
    public SceneObject? runtimeInspector;
    public SceneObject? runtimeHierarchy;

    protected override void OnWake() => Destroy();

    public void OnClick()
    {
        clickCount++;
        if (startFrame == 0)
        {
            ResetTimer();
            StartRoutine(TimerResetter());
        }
        else if (clickCount >= 3 && !showing)
            Show(true);
        else if (clickCount == 2 && showing)
            Show(false);
    }

    public void ShowPanel(bool show) => hideablePanel?.ActiveSelf = show;
    public void ShowHierarchy(bool show) => runtimeHierarchy?.ActiveSelf = show;
    public void ShowInspector(bool show) => runtimeInspector?.ActiveSelf = show;
    public void ResetTimer() => startFrame = Clock.Frame;
    public void ResetCount() => clickCount = 0;

    private void Show(bool show)
    {
        showing = show;
        ShowPanel(show);
        ShowHierarchy(show);
        ShowInspector(show);
        ResetCount();
        ResetTimer();
    }

    // Started by the very first tap only, as the frame it records is never 0 again: that tap's count lasts two spans,
    // not one, and then starts afresh. Later taps are counted until the viewer opens or closes.
    private IEnumerable<Wait> TimerResetter()
    {
        yield return Wait.Seconds(ResetAfterSeconds);
        yield return Wait.Seconds(ResetAfterSeconds);
        ResetCount();
        ResetTimer();
    }
}
