/*
 * Turns the states of a forge attack into effects, a flame sound and a growing cone.
 * PrepareEffects creates the effects named in forgeVFXData once and caches them by prefab name;
 * Play looks up the entries for a moment and starts or ends those same instances. Entered states
 * and attack results supply the moments, while HandleUpdate fits the cone and the looping effect
 * to the state machine's current cone. Disabling plays the cooldown moment if the flames still
 * burn.
 */
namespace Kestrune.FeatureAimIndicator.Controller;

/// <summary>Shows how far a forge attack's flames have grown, and gives each of its stages effects and sound.</summary>
public sealed class ForgeZoneIndicatorController : CharacterBaseController
{
    public SceneObject forgeConePivot = null!;
    public Template forgeConePrefab = null!;
    public PredeterminedForgeVFX forgeVFXData = new();
    public AudioEventData flameAudioEvent = null!;
    /// <summary>
    /// Must be set before the first update: the cone's visibility is read from it, and the flame
    /// sound is attached to its object.
    /// </summary>
    internal AimIndicatorController _mainIndicatorController = null!;

    private readonly Dictionary<ForgeVFX, VFXInfo[]> _forgeVFXInfos = [];
    private readonly Dictionary<ResourceNames, ArenaVFXController> _vfxControllers = [];
    private AimConeDecalProjectorController? _forgeConeInstance;
    private ForgeAttackStateMachine _forgeMachine = null!;
    private FocusedCharacter _focusedCharacter = null!;
    private SceneObject? _loopingEffect;
    private VeskAudioSource? _audioSource;

    public ForgeZoneIndicatorController()
    {
        lifecycle.AddDependency<ForgeAttackStateMachine>(machine => _forgeMachine = machine);
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onInitialize += PrepareEffects;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += PutOutFlames;
    }

    private void PrepareEffects()
    {
        AudioServiceController.singleton?.Preload(flameAudioEvent);
        foreach (var entry in forgeVFXData.collection)
        {
            _forgeVFXInfos[entry.EventType] = PredeterminedVFXInfo.ConvertAll(entry.infos);
            foreach (var name in _forgeVFXInfos[entry.EventType].Select(info => info.prefabName))
            {
                // Entries that name the same prefab share one instance, which lets an entry of one
                // moment end what an entry of another began.
                if (_vfxControllers.ContainsKey(name))
                    continue;
                var effect = World.Current.Library.Get<Template>(name.ToString()).InstantiateInactive();
                _vfxControllers[name] = effect.Require<ArenaVFXController>();
                _loopingEffect = entry.EventType == ForgeVFX.onLoopStart ? effect : _loopingEffect;
                // The variable is new in each pass of the loop, so each handler destroys its own
                // effect.
                lifecycle.onDestroy += () => effect.Destroy();
            }
        }
    }

    private void HandleObserve()
    {
        // The main indicator handles the same event in the default order; running late means its
        // isShowing is already settled for this frame.
        lifecycle.Observe(game.events.onLatestPossibleUpdate, HandleUpdate, order: EventExecutionOrder.Late);
        lifecycle.Observe(_forgeMachine.events.onEnter, HandleStateEntered);
        lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResult);
    }

    private void HandleUpdate()
    {
        // Done before the visibility check, so the flames keep growing with the attack even while
        // the cone is hidden, as for a hero that the view does not follow.
        _loopingEffect?.LocalScale = new Vector3(_forgeMachine.internalCone.maxLength);
        forgeConePivot.ActiveSelf = _mainIndicatorController.isShowing && FeaturesToggled.ShowForgeCone.isOn;
        if (!forgeConePivot.ActiveSelf)
            return;

        _forgeConeInstance ??=
            AimIndicatorController.CreateCone(forgeConePrefab, forgeConePivot, $"{character.displayName}_MainCone");
        _forgeConeInstance.UpdateFromCharacterDefinition(_forgeMachine.internalCone);
        forgeConePivot.Rotation = _forgeMachine.internalConeLookRotation;
    }

    // A state that plays no effect leaves the flames and their sound alone.
    private void HandleStateEntered(State state)
    {
        if (MomentOf(state) is not { } moment)
            return;
        SoundFlameFor(moment);
        Play(moment, character.targeting.currentTarget);
    }

    /// <summary>
    /// Null stands for a state without a moment. A hit is missing here because it comes from an
    /// attack result, not from a state.
    /// </summary>
    private static ForgeVFX? MomentOf(State state) => state switch
    {
        PrimaryAttackReadyState => ForgeVFX.onReady,
        Core.Model.WarmupState => ForgeVFX.onWarmupStart,
        LoopStrikingState => ForgeVFX.onLoopStart,

        // A death in mid-flame skips the cooldown, and would leave the flames burning on over the body.
        ForgeDecreasingCone or CharacterDeathState => ForgeVFX.onCooldown,
        _ => null,
    };

    /// <summary>The flame roars from the loop to the cooldown or a death; the warm-up does not silence it.</summary>
    private void SoundFlameFor(ForgeVFX moment)
    {
        // The loop's start stops the sound too, so entering the loop again replaces the running
        // sound and does not lay a second over it.
        if (moment != ForgeVFX.onWarmupStart)
            StopFlameSound();
        if (moment == ForgeVFX.onLoopStart)
        {
            // Stays null without an audio service, which StopFlameSound allows for.
            _audioSource = AudioServiceController.singleton?.StartLoop(
                flameAudioEvent, _mainIndicatorController.SceneObject, _focusedCharacter.IsThisCharacter(character));
        }
    }

    private void HandleAttackResult(Combat.EventInfo result)
    {
        // The event belongs to the whole arena, so the attacker must be matched with this
        // character.
        if (result is { fromPrimaryAttack: true, isHit: true } && result.attackerID == character.viewID)
            Play(ForgeVFX.onHit, arena.characters.GetCharacter(result.defenderID));
    }

    private void Play(ForgeVFX moment, Character? affected)
    {
        // A moment without entries plays nothing. The lookup below cannot miss, since
        // PrepareEffects cached a controller for each name stored here.
        foreach (var info in _forgeVFXInfos.GetValueOrDefault(moment, []))
        {
            var effect = _vfxControllers[info.prefabName];
            if (info.attachType is VFXAttachType.caster or VFXAttachType.affected)
            {
                // Effects are created inactive, so this one must be switched on before it plays.
                effect.SceneObject.ActiveSelf = true;
                effect.Play(character, affected, null, info);
            }
            else if (info.IsEndCommand())
            {
                // An end command starts nothing; it goes to the cached instance that an earlier
                // entry with the same prefab set going.
                effect.HandleEndOfLifecycle(character.position, character, affected, null, info);
            }
            else
            {
                warning($"[VFX] Unknown attach type {info.attachType} on {moment}");
            }
        }
    }

    // Without its attack, as when another peer takes the hero over, no state would come to end the flames.
    private void PutOutFlames()
    {
        StopFlameSound();
        // The effect may already be destroyed, or may never have started; in both cases there is
        // nothing to put out.
        if (_loopingEffect is { IsAlive: true, ActiveSelf: true })
            Play(ForgeVFX.onCooldown, null);
    }

    private void StopFlameSound()
    {
        // Clearing the field lets this run again without effect, as when a disable follows a
        // cooldown.
        _audioSource?.Stop();
        _audioSource = null;
    }
}
