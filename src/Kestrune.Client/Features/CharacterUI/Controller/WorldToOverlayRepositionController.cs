namespace Kestrune.FeatureCharacterUI.Controller;

/// <summary>Holds a character's overlay above its head.</summary>
public sealed class WorldToOverlayRepositionController : CharacterBaseController
{
    /// <summary>
    /// How far beyond the screen a head may be, in screens, while some of its overlay could still show.
    /// </summary>
    private const float Margin = 0.15f;

    // Per second: how quickly an overlay follows the room that the overlays of nearer characters leave it.
    private const float CrowdEase = 12;

    /// <summary>Spans the screen.</summary>
    internal UiRect _thisRectTransform = null!;

    internal UiRect _moveableTransform = null!;

    // After the camera has moved, or every overlay would tremble a frame behind its character.
    public WorldToOverlayRepositionController() => lifecycle.onObserve += () =>
        lifecycle.Observe(game.events.onLatestPossibleUpdate, Reposition);

    public bool IsVisible { get; private set; } = true;

    /// <summary>Metres from the camera to the character's head, ahead, as of the last frame it was visible.</summary>
    public float Distance { get; private set; }

    /// <summary>Where the overlay would stand over the head alone, in canvas units, as of the last frame.</summary>
    public Vector2 Alone { get; private set; }

    /// <summary>Where it stands, over the head and clear of the overlays of nearer characters.</summary>
    public Vector2 Placed => _moveableTransform.AnchoredPosition;

    /// <summary>Where it would stand, clear of nearer characters' overlays, were the HUD not over it.</summary>
    public Vector2 Unheld => Alone + _shift;

    /// <summary>How high the character's feet stand on the canvas, in canvas units, as of the last frame.</summary>
    public float Feet { get; private set; }

    /// <summary>
    /// Canvas units right and up, or below zero left and down, that keep the overlay clear of those of nearer
    /// characters.
    /// </summary>
    public Vector2 crowdShift;

    /// <summary>
    /// The highest that the overlay's place may stand, in canvas units, so that it keeps under the HUD's plates along
    /// the top of the screen. None when infinite.
    /// </summary>
    public float highest = float.PositiveInfinity;

    /// <summary>
    /// The lowest that the overlay's place may stand, in canvas units, so that it keeps over a plate that passes over the
    /// followed hero's head. None when negative infinity.
    /// </summary>
    public float lowest = float.NegativeInfinity;

    private Vector2 _shift;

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
        Alone = head.XY * _thisRectTransform.Size + new Vector2(0, lift);
        Feet = camera.WorldToViewport(character.smoothedPosition).Y * _thisRectTransform.Size.Y;
        _shift = Vector2.Lerp(_shift, crowdShift, MathF.Min(Clock.Delta * CrowdEase, 1));
        var place = Alone + _shift;
        _moveableTransform.AnchoredPosition = place with { Y = MathF.Max(MathF.Min(place.Y, highest), lowest) };
    }
}
