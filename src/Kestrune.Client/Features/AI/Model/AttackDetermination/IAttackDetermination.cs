namespace Kestrune.FeatureAI.Model;

/// <summary>Decides whether a bot fights its target or runs from it.</summary>
public interface IAttackDetermination
{
    /// <summary>The brain must have a target.</summary>
    bool ShouldAttack(BotBrain brain, float deltaTime);

    string GetDebugInfoString(BotBrain brain);

    /// <summary>Pushes the decision towards the opposite answer for a while.</summary>
    void ActivateModification();

    bool IsModificationActive();
}
