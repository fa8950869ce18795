namespace Kestrune.FeatureSeeThrough.Controller;

/// <summary>Keeps a small mark over the feet of each character that asks for one, whatever stands in front.</summary>
public sealed class SeeThroughOverlayUIController : ArenaBaseController
{
    public Template overlay = null!;

    private readonly Dictionary<Character, SceneObject> _characterOverlayData = [];

    public SeeThroughOverlayUIController()
    {
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onCharacterCreated, AddOverlay);
            lifecycle.Observe(arena.events.onCharacterDestroyed, RemoveOverlay);
        };
        lifecycle.onDisable += () => _characterOverlayData.Keys.ToList().ForEach(RemoveOverlay);
    }

    private void AddOverlay(Character character)
    {
        var mark = _characterOverlayData[character] = overlay.InstantiateInactive(SceneObject);
        lifecycle.Observe(character.events.onSeeThroughUpdate, wanted => mark.ActiveSelf = wanted);
        lifecycle.Observe(character.health.events.onDeath, () => mark.Require<UiImage>().Enabled = false);
        lifecycle.Observe(character.health.events.onResurrect, () => mark.Require<UiImage>().Enabled = true);
        lifecycle.Observe(character.events.onLateUpdate, () =>
        {
            if (mark.IsActive && Camera.Main is { } camera)
                mark.Rect.AnchoredPosition = SceneObject.Rect.ToLocal(
                    camera.WorldToScreen(character.smoothedPosition).XY);
        });
    }

    private void RemoveOverlay(Character character)
    {
        if (_characterOverlayData.Remove(character, out var mark))
            mark.Destroy();
    }
}
