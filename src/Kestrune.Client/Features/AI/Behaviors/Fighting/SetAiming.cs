using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>The bot aims at its target while the child runs.</summary>
public sealed class SetAiming(TreeNode child) : BotDecorator(child)
{
    protected override void OnStart() => brain.gameState.overrideAimControl = true;

    protected override void OnEnd()
    {
        brain.gameState.overrideAimControl = false;
        brain.gameState.NotifyAttacking(false);
        base.OnEnd();
    }
}
