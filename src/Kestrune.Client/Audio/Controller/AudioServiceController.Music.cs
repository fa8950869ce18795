namespace Kestrune.Audio;

// Two sources take turns with the music. Every music action renews the fade scope, which ends the fades still running.
public sealed partial class AudioServiceController
{
    public AudioSource primaryMusicSource = null!;
    public AudioSource secondaryMusicSource = null!;
    public AudioSource transitioningStingerSource = null!;
    public AudioEventData? startMusicEvent;

    /// <summary>The seconds that every fade takes.</summary>
    public float fadeOutTime = 1;

    private CancellationTokenSource? _fadeCancellationTokenSource;
    private MusicChange? _unfinishedChange;

    /// <summary>Until the fade scope is released, which calls the fade-out off.</summary>
    private bool _isFadingOut;

    /// <summary>Music that a stinger has lowered, and the volume it had before, until the stinger restores it.</summary>
    private AudioSource? _duckedMusic;

    private float _volumeBeforeDuck;

    private AudioSource? PlayingMusic => primaryMusicSource.IsPlaying ? primaryMusicSource
        : secondaryMusicSource.IsPlaying ? secondaryMusicSource : null;

    public void RequestMusic(AudioEventData? eventData) => Enqueue(new(AudioRequestType.Music, eventData));

    /// <summary>Ducks the music for as long as the stinger plays.</summary>
    public void RequestStingerSnapshotOverMusic(AudioEventData? eventData) =>
        Enqueue(new(AudioRequestType.StingerOverMusic, eventData));

    /// <summary>Fades from the music to the stinger, and from the stinger's end to the new music.</summary>
    public void RequestMusicWithStingerTransition(AudioEventData? musicEvent, AudioEventData? stingerEvent)
    {
        if (stingerEvent is not null)
            Enqueue(new(AudioRequestType.StingerTransitionMusic, musicEvent) { secondaryAsset = stingerEvent });
    }

    public void StopMusic() => FadeOutAllMusicSources().Forget();
    public void RequestToPlayStartMusic() => StartRoutine(PlayStartMusicASAP());

    public async Task FadeOutAllMusicSources()
    {
        var scope = RenewFadeScope();
        _isFadingOut = true;
        await Fade(scope, ratio =>
        {
            primaryMusicSource.Volume *= 1 - ratio;
            secondaryMusicSource.Volume *= 1 - ratio;
        });
        primaryMusicSource.Stop();
        secondaryMusicSource.Stop();
        _isFadingOut = false;
    }

    private IEnumerable<Wait> PlayStartMusicASAP()
    {
        if (startMusicEvent is not { } data)
            yield break;
        yield return Wait.Until(() => RetrieveAudioClipFromLibrary(data) is { canLoad: true });
        var music = RetrieveAudioClipFromLibrary(data)!;
        if (music.loadState == AudioLoadState.NOT_LOADED)
            music.LoadAsset();
        yield return Wait.Until(() => music.loadState == AudioLoadState.FULLLOADED);
        RequestMusic(startMusicEvent);
    }

    private void InternalPlayMusic(in AudioRequest request)
    {
        if (!TryGetAudioRequest(request, request.primaryAsset, out var music)
            || ClipOf(music, music.debugName) is not { } clip)
            return;
        var current = _unfinishedChange?.To ?? PlayingMusic;
        if (current?.Clip != clip)
            TransitionMusicFromTo(music).Forget();
    }

    private void InternalPlayStingerOverMusic(in AudioRequest request)
    {
        if (!TryGetAudioRequest(request, request.primaryAsset, out var stinger) || ClipOf(stinger) is not { } clip)
            return;
        if (_unfinishedChange is not null)
            ReleaseFadeScope();
        var source = Take(_2DAudioSourcePool, stinger, isFocused: true);

        // Music that is being stopped, as at the end of a match, is not ducked: it would come back after the stinger.
        if (PlayingMusic is { } music && !_isFadingOut)
            TransitionStinger(music, source, clip, stinger.volume).Forget();
        else
            source.PlayOneShot(clip);
    }

    private void InternalPlayMusicWithStingerTransition(in AudioRequest request)
    {
        if (TryGetAudioRequest(request, request.primaryAsset, out var music)
            && TryGetAudioRequest(request, request.secondaryAsset, out var stinger))
            TransitionMusicWithStinger(music, stinger).Forget();
    }

    private async Task TransitionMusicFromTo(AudioEvent audioEvent)
    {
        var scope = RenewFadeScope();
        var (from, to, volume, _) = BeginChange(audioEvent.GetClip(), audioEvent.volume);
        to.Play();
        await TransitionAudioSources(from, to, from.Volume, volume, scope);
        FinishChange();
    }

    private async Task TransitionStinger(
        AudioSource playingMusic, VeskAudioSource stingerVeskSource, AudioClip stingerClip, float stingerVolume)
    {
        // A stinger that cuts into another's finds the music lowered already, and brings it back to where the first
        // one found it.
        var (stinger, volume) = (stingerVeskSource.audioSource, playingMusic.Volume);
        var savedVolume = playingMusic == _duckedMusic ? _volumeBeforeDuck : volume;
        var scope = RenewFadeScope();
        (_duckedMusic, _volumeBeforeDuck) = (playingMusic, savedVolume);
        stingerVeskSource.PlayOneShot(stingerClip);
        await TransitionAudioSources(playingMusic, stinger, volume, stingerVolume, scope);
        await Frames.Until(() => !stinger.IsPlaying, scope);

        // The stinger's source is back in its pool, and whatever it plays next must keep its own volume.
        await Fade(scope, ratio => playingMusic.Volume = ratio * savedVolume);
        _duckedMusic = null;
    }

    private async Task TransitionMusicWithStinger(AudioEvent newMusic, AudioEvent stingerEvent)
    {
        var scope = RenewFadeScope();
        if (newMusic.GetClip() is not { } clip)
        {
            logger.Warning("[TransitionMusicWithStinger] no clip found for music {0}");
            return;
        }

        var (from, to, finalVolume, _) = BeginChange(clip, newMusic.volume, transitioningStingerSource);
        var stinger = transitioningStingerSource;
        stinger.Clip = stingerEvent.GetClip();
        var stingerStartFadeOutTime = Clock.Now + (stinger.Clip?.Length ?? 0) - fadeOutTime;
        stinger.Play();
        await TransitionAudioSources(from, stinger, from.Volume, stingerEvent.volume, scope);
        from.Stop();
        if (stingerStartFadeOutTime > Clock.Now)
            await Frames.Delay(stingerStartFadeOutTime - Clock.Now, scope);
        to.Play();
        await TransitionAudioSources(stinger, to, stinger.Volume, finalVolume, scope);
        stinger.Stop();
        ReleaseFadeScope();
    }

    private Task TransitionAudioSources(
        AudioSource fromAudioSource,
        AudioSource toAudioSource,
        float currentPlayingVolume,
        float targetVolume,
        CancellationToken cancellationToken) => Fade(cancellationToken, ratio =>
        {
            toAudioSource.Volume = ratio * targetVolume;
            fromAudioSource.Volume = (1 - ratio) * currentPlayingVolume;
        });

    /// <summary>Takes one step a frame, the first at once and the last at exactly 1.</summary>
    private async Task Fade(CancellationToken scope, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < fadeOutTime; await Frames.Next(scope))
        {
            elapsed += Clock.Delta;
            apply(Scalar.Clamp01(elapsed / fadeOutTime));
        }

        apply(1);
    }

    /// <param name="stinger">The source of a stinger that leads into the music, and ends with the change.</param>
    private MusicChange BeginChange(AudioClip? clip, float volume, AudioSource? stinger = null)
    {
        _unfinishedChange = primaryMusicSource.IsPlaying
            ? new MusicChange(primaryMusicSource, secondaryMusicSource, volume, stinger)
            : new MusicChange(secondaryMusicSource, primaryMusicSource, volume, stinger);
        (_unfinishedChange.To.Clip, _unfinishedChange.To.Volume) = (clip, 0);
        return _unfinishedChange;
    }

    /// <summary>
    /// Jumps to the end of a change of music, so that the next action finds one track at its volume and no stinger.
    /// </summary>
    private void FinishChange()
    {
        if (_unfinishedChange is not var (from, to, volume, stinger))
            return;
        _unfinishedChange = null;
        from.Stop();
        stinger?.Stop();
        to.Volume = volume;
        if (!to.IsPlaying)
            to.Play();
    }

    private CancellationToken RenewFadeScope()
    {
        ReleaseFadeScope();
        CancellationTokenSourceUtils.CancelThenRecreate(ref _fadeCancellationTokenSource);
        return _fadeCancellationTokenSource.Token;
    }

    private void ReleaseFadeScope()
    {
        (_isFadingOut, _duckedMusic) = (false, null);
        CancellationTokenSourceUtils.CancelThenDispose(ref _fadeCancellationTokenSource);
        FinishChange();
    }

    private sealed record MusicChange(AudioSource From, AudioSource To, float Volume, AudioSource? Stinger);
}
