/*
 * Binds the toggle and the configuration both ways, with the value inverted on each crossing.
 * HandleInitialize fetches the toggle and copies the flag to it, and from HandleObserve to
 * HandleUnobserve a change on either side is written to the other.
 */
namespace Kestrune.Audio;

/// <summary>Keeps a toggle and the configuration's mute flag in step. The toggle is on while the sound is.</summary>
public sealed class UiMuteSoundFxToggle : GameBaseController
{
    public GameConfig gameConfig = null!;

    private Toggle toggle = null!;

    public UiMuteSoundFxToggle()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onUnobserve += HandleUnobserve;
    }

    public void ToggleChanged(bool isOn) => gameConfig.muteAllSoundFx = !isOn;

    public void ValueChanged(bool mute)
    {
        // Equal values mean the two are out of step. Writing only then keeps a change from echoing
        // between them.
        if (toggle.IsOn == mute)
            toggle.IsOn = !mute;
    }

    private void HandleInitialize()
    {
        toggle = check(SceneObject.Get<Toggle>());
        ValueChanged(gameConfig.muteAllSoundFx);
    }

    private void HandleObserve()
    {
        gameConfig.onMuteAllSoundFxChanged += ValueChanged;
        toggle.Changed += ToggleChanged;
    }

    private void HandleUnobserve()
    {
        gameConfig.onMuteAllSoundFxChanged -= ValueChanged;
        toggle.Changed -= ToggleChanged;
    }
}
