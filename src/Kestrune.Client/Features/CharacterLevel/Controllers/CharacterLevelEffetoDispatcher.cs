/*
 * Answers a level-up of the focused character with an effect, a sound and a message. One effect
 * instance is created on initialization and reused for each level-up, moved to the puppet that is
 * in focus at that moment.
 */
namespace Kestrune.FeatureCharacterLevel.Controller;

/// <summary>Marks the object on which the level feature's controllers are deployed.</summary>
public sealed class CharacterLevelBootstrapController : Behaviour;

/// <summary>Celebrates the level-ups of the character that the view follows.</summary>
public sealed class CharacterLevelEffetoDispatcher : ArenaBaseController
{
    internal EffetoPlayerAttachableVFXScriptable _levelUpVfx = new();

    private PlayerAttachVFXController? _levelUpPreEffectInstance;
    private FocusedCharacter _focusedCharacter = null!;

    public CharacterLevelEffetoDispatcher()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(_focusedCharacter.onLevelUp, HandleLevelUp);
    }

    private void HandleInitialize() => _levelUpPreEffectInstance =
        SceneObject.CreateVFX<PlayerAttachVFXController>(new TimeSupplier(), _levelUpVfx.cast);

    private void HandleLevelUp(int newLevel, float extraMaxHealth)
    {
        // Without a living effect or a puppet both the effect and the sound are left out, but the
        // message below can still appear.
        if (_levelUpPreEffectInstance is { IsAlive: true } effect
            && _focusedCharacter.focus?.puppetController is { } puppet)
        {
            // Two kills in quick succession start it over.
            effect.SafeDisable();
            effect.RepositionOnPuppet(puppet);
            AudioServiceController.singleton?.EnqueueSfx(_levelUpVfx.cast.audioEvent);
        }

        // Shown only when the focus is the local human player, not when another character is
        // followed. The gain has at most two decimals, as in "+ 12.5 max health!".
        if (_focusedCharacter.isLocalHumanPlayer)
            arena.ShowHUDMessage(HUDMessageTypes.PlusMaxHealth, $"+ {extraMaxHealth:0.##} max health!");
    }
}
