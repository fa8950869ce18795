/*
 * Times a visual and puts it away again. A subclass places its object and calls ShowFor, OnUpdate
 * watches the end time, and SafeDisable hides the object under the parent it was given. Initialize
 * has to come first, since the clock, the home and the config are all set there.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>A visual that is made once, shown for a time, and then hidden under its home again.</summary>
public abstract class EffetoVFXController : Behaviour
{
    private TimeSupplier _timeSupplier = null!;
    /// <summary>
    /// Kept because a subclass may detach the object or hang it elsewhere, after which its current
    /// parent no longer tells where it belongs.
    /// </summary>
    private SceneObject _originalParent = null!;
    private float _endTime;

    /// <summary>Whether it is counting down.</summary>
    public bool deactivating { get; private set; }

    public bool isActiveSelf => SceneObject.ActiveSelf;

    protected EffetoVFXScriptable _scriptable { get; private set; } = null!;

    public void Initialize(TimeSupplier timeSupplier, SceneObject parent, EffetoVFXScriptable config)
    {
        (_timeSupplier, _originalParent, _scriptable) = (timeSupplier, parent, config);
        SceneObject.HangUnder(parent);
    }

    /// <summary>
    /// Ends the countdown early or on time. Clearing the flag lets the next IsBusy pass without a
    /// warning.
    /// </summary>
    public void SafeDisable()
    {
        deactivating = false;
        SceneObject.PutAway(_originalParent);
    }

    /// <summary>
    /// Calling it again replaces the end time: 2 seconds asked for at time 10 and again at 11 end
    /// at 13.
    /// </summary>
    protected void ShowFor(float seconds)
    {
        (deactivating, _endTime) = (true, _timeSupplier.GetTime() + seconds);
        SceneObject.ActiveSelf = true;
    }

    /// <summary>Warns when it is.</summary>
    protected bool IsBusy(string operation)
    {
        if (deactivating)
            softWarning($"calling {operation} while already deactivating.");
        return deactivating;
    }

    protected override void OnUpdate()
    {
        if (deactivating && _timeSupplier.GetTime() >= _endTime)
            SafeDisable();
    }
}
