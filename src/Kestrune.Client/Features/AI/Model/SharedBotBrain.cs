using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Model;

/// <summary>The variable through which a tree's tasks reach their bot's brain.</summary>
public sealed class SharedBotBrain(BotBrain brain) : SharedVariable<BotBrain>(brain)
{
    public const string BRAIN_VARIABLE_NAME = "_brain";

    public static implicit operator SharedBotBrain(BotBrain brain) => new(brain);
}
