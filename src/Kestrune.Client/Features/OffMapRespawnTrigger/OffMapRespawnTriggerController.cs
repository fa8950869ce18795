using Kestrune.AbilityGhost.Model;

namespace Kestrune.FeatureOffMapRespawnTrigger;

/// <summary>Fetches back the heroes who fell out of the arena when the fall could not kill them.</summary>
public sealed class OffMapRespawnTriggerController : ArenaBaseController, ITriggerListener
{
    public OffMapRespawnTriggerController()
    {
        DependsOnArenaComponent<SpawnPoints>();
        lifecycle.onInitialize += CheckColliders;
    }

    public void OnTriggerEnter(Collider other)
    {
        // A reset alone would leave the hero falling: the respawn moves it first, and resets it on every peer.
        if (attached && game.isMasterClient && other.TryGetCharacter(out var character) && character.isPlayer
            && ShouldRespawn(character))
            arena.MasterRequestRespawn(character);
    }

    private bool ShouldRespawn(Character character) =>
        !arena.match.isInProgress
        || character.components.ComponentExists<GhostEffect>()
        || character.modifiedDefinition.health.invulnerable;

    private void CheckColliders()
    {
        var colliders = SceneObject.GetAllInChildren<Collider>();
        ensure(colliders.Count > 0, $"{SceneObject.Name} has no collider");
        check(colliders.TrueForAll(collider => collider.IsTrigger));
    }
}
