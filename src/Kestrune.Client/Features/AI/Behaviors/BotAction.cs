using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Something that a bot does, over one tick of its tree or many.</summary>
public abstract class BotAction : ActionNode
{
    private SharedVariable<BotBrain>? _brain;

    protected BotBrain brain => (_brain ??= Runner.GetVariable<BotBrain>(SharedBotBrain.BRAIN_VARIABLE_NAME)).Value;
    protected CharacterAIRuntimeParameters parameters => brain.parameters;
    protected CharacterAIParameters staticParameters => brain.profile;
    protected IAIGameState gameState => brain.gameState;
    protected Vector3 botPosition => gameState.GetBotPosition();

    /// <summary>A place that the bot means to visit in this situation, if it is safe.</summary>
    protected Vector3? FindFeature(BotArenaFeatures.FeatureSuitability situation) =>
        brain.featureTracker.GetFeatureToVisit(situation) is { } place && gameState.ValidatePoint(place)
            ? (Vector3)place
            : null;

    protected NodeStatus RunTo(Vector3 destination)
    {
        gameState.MoveUsingPathfinding(destination);
        return NodeStatus.Running;
    }
}
