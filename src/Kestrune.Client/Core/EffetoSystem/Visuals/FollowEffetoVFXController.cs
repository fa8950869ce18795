/*
 * Plays a visual and its sound at the object it hangs on, with an empty version that
 * CreateFollowVFX returns when the config has no template, so that callers need no null check.
 */
namespace Kestrune.Core.EffetoSystem;

public interface IFollowEffetoVFXController
{
    bool isActiveSelf { get; }

    void Play();
    void SafeDisable();
}

/// <summary>Plays where it hangs.</summary>
public sealed class FollowEffetoVFXController : EffetoVFXController, IFollowEffetoVFXController
{
    /// <summary>
    /// Does not ask IsBusy, so playing again while it shows just starts the countdown afresh.
    /// </summary>
    public void Play()
    {
        ShowFor(_scriptable.timer);
        _scriptable.PlayAudio(SceneObject);
    }
}

public sealed class NullFollowEffetoVFXController : IFollowEffetoVFXController
{
    public bool isActiveSelf => false;

    public void Play() { }
    public void SafeDisable() { }
}
