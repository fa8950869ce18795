/*
 * Assembles the audio service and what it refers to. Create makes the controller with its mixer
 * groups, pool templates and sound library, maps the volume parameters to the groups, then builds
 * the scene object that holds the sources, pool and listener. Pooled supplies the templates, and
 * MusicSource the three music players, which all use the music group.
 */
namespace Kestrune.Content;

/// <summary>The object that plays every sound, from start-up until the game ends.</summary>
public static class AudioService
{
    public static SceneObject Create()
    {
        var service = new AudioServiceController
        {
            listener = new AudioListener(),
            musicMixerGroup = new MixerGroup(decibels: -2),
            highPrioritySfxMixerGroup = new MixerGroup(decibels: 0),
            normalPrioritySfxMixerGroup = new MixerGroup(decibels: -1),
            lowPrioritySfxMixerGroup = new MixerGroup(decibels: -5),
            audioSourceTemplate2d = Pooled("Sound"),
            audioSourceTemplate3d = Pooled("Sound in the world", spatial: true),
            audioSourceTemplateLoopable = Pooled("Loop in the world", spatial: true, loops: true),
            audioClipLibraries = [new AudioClipLibrary { libraryId = "Game", audioEvents = [.. SoundLibrary.All] }],
            startMusicEvent = Music.Start,
        };
        // Filled in after the initialiser, because an initialiser cannot read back the object it
        // is building. Each parameter name leads to a group that the service already holds.
        service.mainMixer = new Dictionary<string, MixerGroup>
        {
            [AudioServiceController.EXPOSEDPARAM_MUSICGROUP_VOLUME] = service.musicMixerGroup,
            [AudioServiceController.EXPOSEDPARAM_HIGHGROUP_VOLUME] = service.highPrioritySfxMixerGroup,
            [AudioServiceController.EXPOSEDPARAM_NORMALGROUP_VOLUME] = service.normalPrioritySfxMixerGroup,
            [AudioServiceController.EXPOSEDPARAM_LOWGROUP_VOLUME] = service.lowPrioritySfxMixerGroup,
        };

        // The out arguments store each new component in the service's own field as it is attached,
        // so field and scene object refer to the same one.
        return new SceneObject("AudioService")
            .With(new AudioLogger(), out service.logger)
            .With(MusicSource(loops: true), out service.primaryMusicSource)
            .With(MusicSource(loops: true), out service.secondaryMusicSource)
            .With(MusicSource(loops: false), out service.transitioningStingerSource)
            .With(service)
            .Containing(new SceneObject("Pool")
                .Bind(out service.audioSourcePoolParent)
                .Containing(new SceneObject("AudioListener").With(service.listener)));

        AudioSource MusicSource(bool loops) => new() { Group = service.musicMixerGroup, Loops = loops };
    }

    private static Template Pooled(string name, bool spatial = false, bool loops = false) => new(name, () =>
    {
        // The wrapper needs the very source that sits on the object, hence the variable. Pooled
        // objects start inactive.
        var source = new AudioSource { IsSpatial = spatial, Loops = loops };
        return new SceneObject().With(source, new VeskAudioSource { _audioSource = source }).Inactive();
    });
}
