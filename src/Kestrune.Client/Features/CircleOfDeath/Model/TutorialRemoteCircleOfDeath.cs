namespace Kestrune.FeatureCircleOfDeath.Model;

/// <summary>A circle that hurts the learner but never kills them, and spares them once they have won.</summary>
public sealed class TutorialRemoteCircleOfDeath(Game game, Arena arena) : RemoteCircleOfDeath(game, arena)
{
    public override bool ShouldDealDamageToCharacter(Character character) =>
        base.ShouldDealDamageToCharacter(character)
        && (!character.isHumanPlayer || (character.health.hitPoints > damagePerSecond && !IsLastStanding(character)));

    // The lesson is won once no other hero stands, and the circle goes on closing behind its banner and its end.
    private bool IsLastStanding(Character hero)
    {
        foreach (var other in arena.characters.heroCharacters)
        {
            if (other != hero && other.enabled && other.health.isAlive)
                return false;
        }

        return true;
    }
}
