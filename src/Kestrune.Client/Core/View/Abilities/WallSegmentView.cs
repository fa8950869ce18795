/*
 * Shows the look of one wall segment for allies or enemies and plays its sounds.
 */
namespace Kestrune.Core.View;

/// <summary>One metre of a wall.</summary>
public sealed class WallSegmentView : BaseViewBehaviour
{
    public SceneObject? allyObject;
    public SceneObject? enemyObject;
    public AudioEventData? placeAudioEvent;
    public AudioEventData? loopAudioEvent;

    private VeskAudioSource? _audioSource;

    /// <summary>
    /// The two objects are set to opposite states, so a segment that has both shows one at a time.
    /// </summary>
    public void ChangeAlignment(bool isAlly)
    {
        allyObject?.ActiveSelf = isAlly;
        enemyObject?.ActiveSelf = !isAlly;
    }

    public void PlayPlacementAudio(float volumeMultiplier) =>
        placeAudioEvent.PlayAt(SceneObject.Position, volumeMultiplier);

    public void StartLoopAudio()
    {
        // The source is kept so that EndLoopAudio can stop this very loop.
        if (loopAudioEvent is not null)
            _audioSource = AudioServiceController.singleton?.StartLoop(
                loopAudioEvent, SceneObject, castByFocused: true);
    }

    public void EndLoopAudio()
    {
        AudioServiceController.singleton?.EndLoop(_audioSource);
        _audioSource = null;
    }

    /// <summary>
    /// Ends the loop with the segment, so that it does not play on after the wall is gone.
    /// </summary>
    protected override void OnDisable() => EndLoopAudio();
}
