/*
 * Gives a condition short names for the bot's brain and what hangs off it, and turns a bool into
 * the status that a node returns.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>A question about a bot's situation.</summary>
public abstract class BotConditional : ConditionNode
{
    /// <summary>
    /// Looked up by name on first use and then kept.
    /// </summary>
    protected BotBrain brain => field ??= Runner.GetVariable<BotBrain>(SharedBotBrain.BRAIN_VARIABLE_NAME).Value;
    protected CharacterAIRuntimeParameters parameters => brain.parameters;
    protected CharacterAIParameters staticParameters => brain.profile;
    protected IAIGameState gameState => brain.gameState;
    protected Vector3 botPosition => gameState.GetBotPosition();

    protected static NodeStatus SuccessIf(bool condition) => condition ? NodeStatus.Success : NodeStatus.Failure;
}
