namespace Kestrune.Core.EffetoSystem;

/// <summary>A visual that is let go where it is, and fetched home again a while later.</summary>
public class DeattachAndReturnVFXCcontroller : EffetoVFXController
{
    /// <summary>A second call starts the countdown again.</summary>
    public void Deactivate(float duration)
    {
        _ = IsBusy(nameof(Deactivate));
        SceneObject.Detach();
        ShowFor(duration);
    }
}
