/*
 * Hands out idle audio sources in rotation, cloned from one template under one parent. Init must
 * run first, because Grow needs both. Get does not reserve a source, which counts as idle until it
 * plays, so callers should start it promptly.
 */
namespace Kestrune.Audio;

/// <summary>Reusable sources. It grows when all are playing, and never shrinks.</summary>
public sealed class AudioPool
{
    private const int Growth = 10;

    private readonly List<VeskAudioSource> _audioSources = [];
    private int poolIndex;
    private SceneObject _audioSourcePoolParent = null!;
    private Template _sampleAudioSource = null!;

    public IReadOnlyList<VeskAudioSource> Sources => _audioSources;

    public void Init(SceneObject parent, Template sample, int poolSize)
    {
        (_audioSourcePoolParent, _sampleAudioSource) = (parent, sample);
        Grow(poolSize);
    }

    public VeskAudioSource Get()
    {
        var count = _audioSources.Count;
        for (var tried = 0; tried < count; tried++)
        {
            var source = _audioSources[poolIndex];
            poolIndex = (poolIndex + 1) % count;
            if (!source.isPlaying)
                return source;
        }

        Grow(Growth);
        // With 5 busy sources the pool grows to 15, returns index 5 and next searches from 6.
        poolIndex = count + 1;
        return _audioSources[count];
    }

    private void Grow(int count)
    {
        for (var i = 0; i < count; i++)
            _audioSources.Add(_sampleAudioSource.Instantiate(_audioSourcePoolParent).Require<VeskAudioSource>());
    }
}
