namespace Kestrune.Core.Model;

/// <summary>One puppet's look as a ghost, which only ghosts can see.</summary>
public sealed class GhostModeHandler(
    Arena arena, Character mainCharacter, SceneObject transform, ParticleEmitter? ghostEffect,
    Template? ghostTransitionEffectPrefab)
{
    private ParticleEmitter? _transitionEffect;

    /// <summary>Whether the handler's own character is a ghost.</summary>
    public bool visibleToGhostsOnly { get; private set; }

    /// <summary>Follows the local hero's puppet, which hears the same events.</summary>
    private bool localIsGhost { get; set; }

    public void GhostModeActivated(Character character)
    {
        var isLocalHero = character == arena.GetLocalCharacter();
        localIsGhost |= isLocalHero;
        if (character == mainCharacter)
        {
            visibleToGhostsOnly = true;
            _transitionEffect ??= ghostTransitionEffectPrefab?.Instantiate(transform).GetInChildren<ParticleEmitter>();
            _transitionEffect?.Stop();
        }

        if (ghostEffect is null || !(isLocalHero || character == mainCharacter) || !visibleToGhostsOnly
            || !localIsGhost)
            return;

        ghostEffect.SceneObject.ActiveSelf = true;
        Replay(ghostEffect);
        character.ChangeShaderValue(ShaderProperty.Visibility, 0);
        Replay(_transitionEffect);
    }

    public void GhostModeDeactivated(Character character)
    {
        var isLocalHero = character == arena.GetLocalCharacter();
        localIsGhost &= !isLocalHero;
        visibleToGhostsOnly &= character != mainCharacter;
        if (ghostEffect is null || !(isLocalHero || character == mainCharacter))
            return;

        ghostEffect.Stop();
        ghostEffect.SceneObject.ActiveSelf = false;
        character.ChangeShaderValue(ShaderProperty.Visibility, 1);
        if (!character.health.isDead)
            Replay(_transitionEffect);
    }

    private static void Replay(ParticleEmitter? effect)
    {
        effect?.Stop();
        effect?.Play();
    }
}
