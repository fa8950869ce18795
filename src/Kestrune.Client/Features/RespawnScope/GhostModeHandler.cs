/*
 * Switches a puppet between its normal look and its ghost effect, according to whether the local
 * hero may see it. Both public methods take the character whose mode changed, which can be the
 * puppet's own or another one. A change of the local hero matters as well, since it alters which
 * ghosts that player sees.
 */
namespace Kestrune.Core.Model;

/// <summary>One puppet's look as a ghost, which only ghosts can see.</summary>
public sealed class GhostModeHandler(
    Arena arena, Character mainCharacter, SceneObject transform, ParticleEmitter? ghostEffect,
    Template? ghostTransitionEffectPrefab)
{
    private ParticleEmitter? _transitionEffect;
    /// <summary>
    /// Filled by localIsGhost once the local character has a puppet, then kept; until then
    /// localIsGhost is false.
    /// </summary>
    private PuppetController? _localCharacterPuppetController;

    /// <summary>Whether the handler's own character is a ghost.</summary>
    public bool visibleToGhostsOnly { get; private set; }

    // Read from the puppet, which knows it even when this one was made after the local hero turned.
    private bool localIsGhost =>
        (_localCharacterPuppetController ??= arena.GetLocalCharacter()?.puppetController)?.IsGhostModeActive == true;

    public void GhostModeActivated(Character character)
    {
        var isLocalHero = character == arena.GetLocalCharacter();
        if (character == mainCharacter)
        {
            visibleToGhostsOnly = true;
            if (_transitionEffect is null)
            {
                // Made at the first activation and reused, then stopped so that it stays quiet
                // until Replay, which is not reached for a ghost that the player cannot see.
                _transitionEffect =
                    ghostTransitionEffectPrefab?.Instantiate(transform).GetInChildren<ParticleEmitter>();
                _transitionEffect?.Stop();
            }
        }

        // Needs the flag set above: when the local hero is this very puppet, its own activation
        // passes the first test. If another hero turns, the second test asks whether the local
        // hero is a ghost already.
        var isSeen = (isLocalHero && visibleToGhostsOnly) || (character == mainCharacter && localIsGhost);
        if (ghostEffect is null || !isSeen)
            return;

        ghostEffect.SceneObject.ActiveSelf = true;
        Replay(ghostEffect);
        character.ChangeShaderValue(ShaderProperty.Visibility, 0);
        Replay(_transitionEffect);
    }

    public void GhostModeDeactivated(Character character)
    {
        var isLocalHero = character == arena.GetLocalCharacter();
        // Another character's return leaves the flag as it was, so this ghost can be shown again
        // when the local hero next becomes one.
        visibleToGhostsOnly &= character != mainCharacter;
        if (ghostEffect is null || !(isLocalHero || character == mainCharacter))
            return;

        ghostEffect.Stop();
        ghostEffect.SceneObject.ActiveSelf = false;
        character.ChangeShaderValue(ShaderProperty.Visibility, 1);
        // A character that is dead at this point gets no transition effect.
        if (!character.health.isDead)
            Replay(_transitionEffect);
    }

    private static void Replay(ParticleEmitter? effect)
    {
        effect?.Stop();
        effect?.Play();
    }
}
