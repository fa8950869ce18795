namespace Kestrune.FeatureCharacterUI.Controller;

/// <summary>Holds a character's overlay above its head.</summary>
public sealed class WorldToOverlayRepositionController : CharacterBaseController
{
    /// <summary>
    /// How far beyond the screen a head may be, in screens, while some of its overlay could still show.
    /// </summary>
    private const float Margin = 0.15f;

    /// <summary>Spans the screen.</summary>
    internal UiRect _thisRectTransform = null!;

    internal UiRect _moveableTransform = null!;

    // After the camera has moved, or every overlay would tremble a frame behind its character.
    public WorldToOverlayRepositionController() => lifecycle.onObserve += () =>
        lifecycle.Observe(game.events.onLatestPossibleUpdate, Reposition);

    public bool IsVisible { get; private set; } = true;

    /// <summary>Metres from the camera to the character's head, ahead, as of the last frame it was visible.</summary>
    public float Distance { get; private set; }

    public static bool FitsOnScreen(Vector3 position) =>
        position is { X: > -Margin and < 1 + Margin, Y: > -Margin and < 1 + Margin };

    private void Reposition()
    {
        if (Camera.Main is not { } camera)
            return;

        var head = camera.WorldToViewport(character.smoothedPosition + Vector3.Up * character.height);
        IsVisible = FitsOnScreen(head) && head.Z > 0;
        if (!IsVisible)
            return;
        Distance = head.Z;
        var lift = game.environmentalData.healthBarHeight + character.unmodifiedDefinition.healthBarHeightOffset;
        _moveableTransform.AnchoredPosition = head.XY * _thisRectTransform.Size + new Vector2(0, lift);
    }
}
