using Newtonsoft.Json;

namespace Kestrune.FeatureAI.Model;

/// <summary>As much of a consumable as a bot needs to weigh it.</summary>
public sealed class BotArenaObject
{
    public int id;
    public SimpleVector3 position;

    /// <summary>Tells the kind.</summary>
    public Type? consumableStrategy;

    public int abilitySlot;
    public float oneTimeHealthAdd;

    /// <summary>To the bot that weighed it last.</summary>
    [JsonIgnore] public float utility;

    public BotArenaObject Clone()
    {
        var copy = (BotArenaObject)MemberwiseClone();
        copy.utility = 0;
        return copy;
    }
}
