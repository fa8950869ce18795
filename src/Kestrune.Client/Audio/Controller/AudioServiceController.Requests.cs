/*
 * Queues sound and music requests and plays them in order. The public methods build a request,
 * Enqueue stamps its expiry, and OnLateUpdate hands it to Dispatch, which picks PlaySfx or one of
 * the InternalPlay methods for music. Those ask TryGetAudioRequest first, which puts the request
 * back if its event is not ready. Loops bypass the queue: StartLoop returns the playing source,
 * which the caller keeps and later gives to EndLoop.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Audio;

// Requests are played late in the frame, once their event has loaded, and dropped when they have waited too long.
public sealed partial class AudioServiceController
{
    private const int MostRequestsInFrame = 20;
    private const float RequestLifetime = 1;

    private readonly Queue<AudioRequest> audioRequests = new();

    public enum AudioRequestType
    {
        Unknown,
        SFX2D,
        AttachableSFX3D,
        PrePositionedSFX3D,
        Music,
        StingerOverMusic,
        StingerTransitionMusic,
    }

    public void EnqueueSfx(AudioEventData? clipReference) => Enqueue(new(AudioRequestType.SFX2D, clipReference));

    /// <param name="casterVolumeReduction">Only compared with 1: anything less plays at the unfocused volume.</param>
    public void Enqueue3DSfx(
        AudioEventData? clipReference, Vector3 audioPosition, float casterVolumeReduction, bool distanceCheck)
    {
        // Distance is judged now, not when the sound is played. With the default distTestSquared
        // of 1600, a sound exactly 40 units away is still queued and one farther off is dropped.
        if (distanceCheck && ShouldCutAudioByDistance(audioPosition))
            return;
        Enqueue(new(AudioRequestType.PrePositionedSFX3D, clipReference, casterVolumeReduction)
        {
            independentPosition = audioPosition,
        });
    }

    public void Enqueue3DSfx(AudioEventData? clipReference, SceneObject attachingParent, float casterVolumeReduction)
    {
        if (ShouldCutAudioByDistance(attachingParent.Position))
            return;
        Enqueue(new(AudioRequestType.AttachableSFX3D, clipReference, casterVolumeReduction)
        {
            attachableParent = attachingParent,
        });
    }

    /// <summary>For loops, which are not played at all if they have to be loaded first.</summary>
    public void Preload(AudioEventData data)
    {
        // An unknown event, or one in any other load state, is left alone, so repeated calls do
        // not start a second load.
        if (RetrieveAudioClipFromLibrary(data) is { canLoad: true, loadState: AudioLoadState.NOT_LOADED } audioEvent)
            audioEvent.LoadAsset();
    }

    /// <summary>Plays at once, whatever the distance. An event that has not loaded yet gives none.</summary>
    public VeskAudioSource? StartLoop(AudioEventData? loopAudioEvent, SceneObject loopLocation, bool castByFocused)
    {
        if (loopAudioEvent is null)
        {
            logger.Warning("AudioEventData is null. "
                + "Please remove it from code or add a valid AudioClipData to the calling method");
            return null;
        }

        if (RetrieveAudioClipFromLibrary(loopAudioEvent) is not { } audioEvent)
        {
            logger.Warning("AudioEvent not found. Gracefully ignoring {0} and not playing audio.", loopAudioEvent);
            return null;
        }

        // No load is started here, so a loop that finds no clip stays silent until the caller
        // tries again. Preload is the way to have it ready.
        if (ClipOf(audioEvent) is not { } clip)
            return null;
        var source = Take(_LoopableAudioSourcePool, audioEvent, castByFocused, loopLocation);
        source.PlayLoop(clip);
        return source;
    }

    /// <summary>
    /// Stopping makes the source available to the pool again, so the caller should drop its
    /// reference: a later loop may be using the same source.
    /// </summary>
    public void EndLoop(VeskAudioSource? loopAudioSource) => loopAudioSource?.Stop();

    protected override void OnLateUpdate()
    {
        // The count is fixed before the loop because a request that is not ready rejoins this
        // queue, and would otherwise be taken again in the same frame. With 30 waiting, 20 are
        // taken and 10 stay.
        for (var count = Math.Min(audioRequests.Count, MostRequestsInFrame); count > 0; count--)
        {
            var request = audioRequests.Dequeue();
            // A request stamped at time 10 may play up to and including 11. After that it is
            // dropped without a log entry.
            if (request.expirationTime >= Clock.Now)
                Dispatch(request);
        }
    }

    private void Enqueue(AudioRequest request)
    {
        // The expiry is set only here. A request without a primary asset goes no further.
        if (request.primaryAsset is not null)
            audioRequests.Enqueue(request with { expirationTime = Clock.Now + RequestLifetime });
    }

    private void Dispatch(in AudioRequest request)
    {
        // Unknown matches no case, so such a request is simply consumed.
        switch (request.requestType)
        {
            case AudioRequestType.SFX2D:
                PlaySfx(request, _2DAudioSourcePool);
                break;
            case AudioRequestType.AttachableSFX3D or AudioRequestType.PrePositionedSFX3D:
                PlaySfx(request, _3DAudioSourcePool);
                break;
            case AudioRequestType.Music:
                InternalPlayMusic(request);
                break;
            case AudioRequestType.StingerOverMusic:
                InternalPlayStingerOverMusic(request);
                break;
            case AudioRequestType.StingerTransitionMusic:
                InternalPlayMusicWithStingerTransition(request);
                break;
        }
    }

    /// <summary>Whether the event can play now. If it may later, the request goes back into the queue.</summary>
    private bool TryGetAudioRequest(
        in AudioRequest request, AudioEventData? data, [NotNullWhen(true)] out AudioEvent? audioEvent)
    {
        audioEvent = data is null ? null : GetEvent(data);
        // Comparing a null load state gives false, so a missing event and an unloaded one both
        // continue below. A partially loaded event is enough to play.
        if (audioEvent?.loadState >= AudioLoadState.PARTIALLY_LOADED)
            return true;
        // Waiting cannot help when there is no data, so this request is not put back.
        if (data is null)
        {
            logger.Warning("Request null AudioEventData. Audio request not processed");
            return false;
        }

        if (audioEvent is null)
            logger.Warning("Postponing request for at least one sec");
        else if (audioEvent is { loadState: AudioLoadState.NOT_LOADED, canLoad: true })
            audioEvent.LoadAsset();
        // This bypasses Enqueue to keep the original expiry. Otherwise a request whose event never
        // loads would circulate for ever.
        audioRequests.Enqueue(request);
        return false;
    }

    private AudioEvent? GetEvent(AudioEventData data)
    {
        var audioEvent = RetrieveAudioClipFromLibrary(data);
        if (audioEvent is null)
            logger.Warning("MISSING AUDIO: AudioEventData not found for '{0}'.", data);
        return audioEvent;
    }

    private AudioClip? ClipOf(AudioEvent audioEvent, string nameInWarning = "")
    {
        var clip = audioEvent.GetClip();
        if (clip is null)
            logger.Warning("AudioClip not found. Gracefully ignoring {0} and not playing audio.", nameInWarning);
        return clip;
    }

    private void PlaySfx(in AudioRequest request, AudioPool pool)
    {
        if (!TryGetAudioRequest(request, request.primaryAsset, out var audioEvent)
            || ClipOf(audioEvent) is not { } clip)
            return;
        // 2D effects keep the record's default of 1 and therefore play at the event's full volume.
        var isFocused = request.volumeReductionFromCaster >= 1;
        Take(pool, audioEvent, isFocused, request.attachableParent, request.independentPosition).PlayOneShot(clip);
    }

    private VeskAudioSource Take(
        AudioPool pool, AudioEvent audioEvent, bool isFocused, SceneObject? parent = null, Vector3 position = default)
    {
        var source = pool.Get();
        // An event volume of 0.5 becomes 0.4 when the sound is unfocused.
        var volume = audioEvent.volume * (isFocused ? 1 : UNFOCUSED_VOLUME_PERCENTAGE);
        // Sources are reused, so group, volume, parent and position are passed on every take, lest
        // the previous sound's settings carry over.
        source.Setup(SelectMixerGroup(audioEvent.priority), volume, parent, position);
        return source;
    }

    private readonly record struct AudioRequest(
        AudioRequestType requestType,
        AudioEventData? primaryAsset,
        float volumeReductionFromCaster = 1)
    {
        public float expirationTime { get; init; }

        /// <summary>The stinger that leads into the music.</summary>
        public AudioEventData? secondaryAsset { get; init; }

        /// <summary>
        /// Stays at the zero vector unless the sound was queued by position, just as
        /// attachableParent stays null unless it was queued with an object.
        /// </summary>
        public Vector3 independentPosition { get; init; }
        public SceneObject? attachableParent { get; init; }
    }
}
