namespace Kestrune.FeatureAI.Model;

/// <summary>Chooses which of the enemies that it knows a bot fights.</summary>
public interface ITargetingPolicy
{
    KnownCharacter? currentTarget { get; }

    void Update(KnownCharacter bot, List<KnownCharacter> enemiesInRange);
    void NotifyAttacked(KnownCharacter attacker);
    void TemporarilyIgnore(KnownCharacter enemy);
    string GetDebugInfoString();
}
