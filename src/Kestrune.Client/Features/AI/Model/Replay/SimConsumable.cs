/*
 * Carries a recorded pick-up's id, position and strategy name, the last without "Strategy", or
 * empty when the recording holds none.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>A recorded pick-up in a replay.</summary>
public sealed class SimConsumable : Behaviour
{
    public int id;
    public string strategy = "";

    public void SetupFromArenaObject(BotArenaObject arenaObject)
    {
        id = arenaObject.id;
        strategy = arenaObject.consumableStrategy?.Name.Replace("Strategy", "", StringComparison.Ordinal) ?? "";
        SceneObject.Position = arenaObject.position;
    }
}
