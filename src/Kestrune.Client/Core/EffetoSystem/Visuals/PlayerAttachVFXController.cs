/*
 * Hangs a visual on a point of a puppet, so that it moves along until its time is up and it
 * returns to its home.
 */
namespace Kestrune.Core.EffetoSystem;

public interface IPlayerAttachVFXController
{
    void SafeDisable();
    void RepositionOnPuppet(PuppetController puppetController);
}

/// <summary>Rides on a puppet.</summary>
public sealed class PlayerAttachVFXController : EffetoVFXController, IPlayerAttachVFXController
{
    public void RepositionOnPuppet(PuppetController puppetController)
    {
        // While it is showing, it stays on the puppet it already rides; the new request is
        // dropped.
        if (IsBusy("RepositionOnFocusedCharacter"))
            return;
        SceneObject.HangUnder(puppetController.GetLocator(_scriptable.locator));
        ShowFor(_scriptable.timer);
    }
}
