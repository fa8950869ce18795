using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Puts a bot in some frame of mind, and runs its child over and over until that fails.</summary>
public abstract class BotDecorator(TreeNode child) : DecoratorNode(child)
{
    private SharedVariable<BotBrain>? _brain;
    private NodeStatus executionStatus;

    protected BotBrain brain => (_brain ??= Runner.GetVariable<BotBrain>(SharedBotBrain.BRAIN_VARIABLE_NAME)).Value;
    protected CharacterAIRuntimeParameters parameters => brain.parameters;
    protected CharacterAIParameters staticParameters => brain.profile;

    protected sealed override bool MayRunChild() => executionStatus != NodeStatus.Failure;

    protected sealed override void OnChildFinished(NodeStatus status) => executionStatus = status;

    protected override void OnEnd() => executionStatus = NodeStatus.Inactive;
}
