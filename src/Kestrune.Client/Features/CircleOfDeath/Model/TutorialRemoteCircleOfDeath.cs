namespace Kestrune.FeatureCircleOfDeath.Model;

/// <summary>A circle that hurts the learner but never kills them.</summary>
public sealed class TutorialRemoteCircleOfDeath(Game game, Arena arena) : RemoteCircleOfDeath(game, arena)
{
    public override bool ShouldDealDamageToCharacter(Character character) =>
        base.ShouldDealDamageToCharacter(character)
        && (!character.isHumanPlayer || character.health.hitPoints > damagePerSecond);
}
