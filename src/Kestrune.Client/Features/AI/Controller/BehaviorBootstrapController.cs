/*
 * Puts a tree runner on the character's main transform, then builds an enabled BotBehaviour around
 * it and the map from behaviours to trees. The runner comes first because the BotBehaviour takes
 * it in its constructor.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Controller;

public sealed class AIBehaviourToTreeAssetDictionary
    : VeskSerializableDictionary<BotBehaviour.AIBehaviour, BehaviourTree>;

/// <summary>Gives a bot its mind, which waits for the round to start.</summary>
public sealed class BehaviorBootstrapController : CharacterBootstrapController
{
    internal AIBehaviourToTreeAssetDictionary _behaviorTrees = new();

    protected override void CreateModels()
    {
        var runner = characterMainTransform.Add(new TreeRunner { StartsWhenEnabled = false });
        character.components.AddEnabled(
            new BotBehaviour(game, arena, character, runner, _behaviorTrees.GetRuntimeDictionary()));
    }
}
