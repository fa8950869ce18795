using System.Runtime.CompilerServices;
using Kestrune.Engine.Audio.Synthesis;

namespace Kestrune.Content;

/// <summary>An audio event with the scores of its clips. It takes the name of the field that holds it.</summary>
public sealed class Sound : AudioEventData
{
    private readonly Func<int, Score> _compose;
    private readonly int _variants;

    public Sound(AudioEventCategory category, float volume, Func<Score> compose, [CallerMemberName] string name = "")
        : this(category, volume, 1, _ => compose(), name)
    {
    }

    /// <param name="compose">Writes the variant of that number, counted from 0.</param>
    public Sound(
        AudioEventCategory category,
        float volume,
        int variants,
        Func<int, Score> compose,
        [CallerMemberName] string name = "") : base(name)
    {
        (_compose, _variants) = (compose, variants);
        this.category = category;
        volumeMultiplayer = volume;
        is3D = category is not (AudioEventCategory.UI or AudioEventCategory.Music);
        priority = is3D ? AudioPriority.Normal : AudioPriority.High;
        PitchSpread = is3D ? 1 : 0;
        clipReference = new AssetReference(AddressOf(0));
        alternativeClipReferences =
            [.. Enumerable.Range(1, variants - 1).Select(variant => new AssetReference(AddressOf(variant)))];
    }

    /// <summary>Semitones that each play may stray. Sounds in the world do by default; jingles stay in tune.</summary>
    public float PitchSpread { get; init; }

    public IEnumerable<Score> Scores => Enumerable.Range(0, _variants).Select(_compose);

    /// <summary>Plays it flat, as the interface's sounds are.</summary>
    public void Play() => AudioServiceController.singleton?.EnqueueSfx(this);

    public void ListIn(AssetCatalog catalog)
    {
        foreach (var variant in Enumerable.Range(0, _variants))
        {
            var address = AddressOf(variant);
            catalog.Add(address, () => _compose(variant).ToClip(address, PitchSpread), AssetLabels.Audio);
        }
    }

    private string AddressOf(int variant) => $"Audio/{audioEventName}_{variant}";
}
