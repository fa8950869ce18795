/*
 * Gives each created character a mark of its own and ties that mark to the character's events.
 * AddOverlay instantiates the mark and subscribes four handlers: one switches it on or off, one
 * moves it to the character's screen position, and two follow death and resurrection. The
 * dictionary keeps the mark and its handlers per character, so that RemoveOverlay can undo all of
 * it when the character is destroyed or this controller is disabled.
 */
namespace Kestrune.FeatureSeeThrough.Controller;

/// <summary>Keeps a small mark over the feet of each character that asks for one, whatever stands in front.</summary>
public sealed class SeeThroughOverlayUIController : ArenaBaseController
{
    public Template overlay = null!;

    private readonly Dictionary<Character, CharacterSeeThrough> _characterOverlayData = [];

    public SeeThroughOverlayUIController()
    {
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onCharacterCreated, AddOverlay);
            lifecycle.Observe(arena.events.onCharacterDestroyed, RemoveOverlay);
        };
        // The keys are copied to a list first, since RemoveOverlay takes entries out of the
        // dictionary.
        lifecycle.onDisable += () => _characterOverlayData.Keys.ToList().ForEach(RemoveOverlay);
    }

    private void AddOverlay(Character character)
    {
        // A character announced twice would otherwise have two marks, and the handlers of the
        // first could no longer be found.
        RemoveOverlay(character);
        var mark = overlay.InstantiateInactive(SceneObject);
        // The delegates are stored because unsubscribing needs the same instances again. Death
        // disables only the image and leaves the object's active state alone, so a resurrection
        // brings back whatever was last wanted.
        var seeThrough = new CharacterSeeThrough(
            wanted => mark.ActiveSelf = wanted,
            () =>
            {
                // A hidden mark is not moved, and without a main camera it stays where it was.
                if (mark.IsActive && Camera.Main is { } camera)
                    mark.Rect.AnchoredPosition = SceneObject.Rect.ToLocal(
                        camera.WorldToScreen(character.smoothedPosition).XY);
            },
            () => mark.Require<UiImage>().Enabled = false,
            () => mark.Require<UiImage>().Enabled = true,
            mark);
        _characterOverlayData[character] = seeThrough;
        character.events.onSeeThroughUpdate.Subscribe(seeThrough.handleOnSeeThroughUpdate);
        character.events.onLateUpdate.Subscribe(seeThrough.handleLateUpdate);
        character.health.events.onDeath.Subscribe(seeThrough.handleDeath);
        character.health.events.onResurrect.Subscribe(seeThrough.handleResurrect);
    }

    // A character that is gone keeps no handler of this controller, nor does it keep the controller's mark alive.
    private void RemoveOverlay(Character character)
    {
        if (!_characterOverlayData.Remove(character, out var seeThrough))
            return;

        character.events.onSeeThroughUpdate.Unsubscribe(seeThrough.handleOnSeeThroughUpdate);
        character.events.onLateUpdate.Unsubscribe(seeThrough.handleLateUpdate);
        character.health.events.onDeath.Unsubscribe(seeThrough.handleDeath);
        character.health.events.onResurrect.Unsubscribe(seeThrough.handleResurrect);
        seeThrough.overlay.Destroy();
    }

    private readonly record struct CharacterSeeThrough(
        Action<bool> handleOnSeeThroughUpdate,
        Action handleLateUpdate,
        Action handleDeath,
        Action handleResurrect,
        SceneObject overlay);
}
