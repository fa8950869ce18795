namespace Kestrune.Core.Model;

/// <summary>Reads the static data and publishes it. Components that need the data depend on this one.</summary>
public sealed class StaticDataHandler : GameComponent
{
    /// <summary>Whether the text was the built-in copy, not a download.</summary>
    public bool usingLocalData;

    public StaticDataHandler(Game game, string staticDataJson) : base(game)
    {
        // The reader logs and skips what it cannot read, a failure to build the lookups included.
        var model = game.serialization.DeserializeStaticData<StaticDataModel>(staticDataJson);
        staticData = model is { isSorted: true }
            ? model
            : throw new InvalidDataException("The static data could not be read.");
        (game.soundFxDefinitionsData = staticData.soundFxDefinitions).GenerateLookups();
        (game.soundFxClipDefinitionsData = staticData.soundFxClipDefinitions).GenerateLookups();
        (game.soundFxSetupsData = staticData.soundFxSetups).GenerateLookups();
        game.environmentalData = staticData.environmentalData;
    }

    public StaticDataModel staticData { get; }
}
