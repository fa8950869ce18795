/*
 * Asks for one heal per kill event, whatever count the event carries. Only the peer where the
 * character is local asks, so that one kill is not healed once per peer.
 */
namespace Kestrune.FeatureHealOnKill.Model;

/// <summary>Restores a share of a living character's maximum health for each kill.</summary>
public sealed class HealOnKill : CharacterComponent
{
    /// <summary>
    /// Used as a fraction: 0.2 with 3000 maximum hit points heals 600.
    /// </summary>
    private readonly float _healMaxHpPercent;

    public HealOnKill(Game inGame, Arena inArena, Character inCharacter, float healMaxHpPercent)
        : base(inGame, inArena, inCharacter)
    {
        _healMaxHpPercent = healMaxHpPercent;
        DependsOnNotCharacterComponent<Death>();
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onKill, HandleKill);
    }

    private void HandleKill(int killCount)
    {
        if (isLocal && character.health.isAlive)
            character.health.RequestHitpointChange(null, character.health.maxHitPoints * _healMaxHpPercent);
    }
}
