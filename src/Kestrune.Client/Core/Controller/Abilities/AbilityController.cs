namespace Kestrune.Core.Controller;

/// <summary>
/// The scene's half of one ability, on every peer: it makes the model, and spawns the model's effects.
/// </summary>
public abstract partial class AbilityController : CharacterBaseController, IAbilityController, IModelRef<Ability>
{
    private const string REMOVE_KEY = "RPCRemoveAbility";
    private const int PooledProjectiles = 8;

    /// <summary>Holds an <see cref="AbilityEffectController"/>.</summary>
    public Template abilityEffectTemplate = null!;

    public Event<Combat.EventInfo> onShootProjectile = new();

    private AreaEffectsArenaHook _areaEffects = null!;
    private CastingInfo _lastCastingInfo;

    protected AbilityController()
    {
        lifecycle.AddDependency<AreaEffectsArenaHook>(found => _areaEffects = found);
        lifecycle.AddDependency<FocusedCharacter>(found => _focusedCharacter = found);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onObserve += ObserveForLooks;
    }

    public int abilityIndex { get; set; }
    public Ability ability { get; private set; } = null!;
    public Ability reference => ability;
    public Character caster => character;
    public bool isProjectile { get; private set; }

    /// <summary>At whom the last projectile was launched.</summary>
    protected Character? affectedCharacter { get; private set; }

    protected abstract Ability CreateModel();

    private void HandleInitialize()
    {
        check(abilityEffectTemplate).StartsActive = false;
        ShowVisual(false);
        ability = caster.components.AddEnabled(CreateModel());
        caster.AbilityControllerCreated(abilityIndex, ability);
        (_rpcShowVisual, _rpcHideVisual) = (ability.KeyFor("RPCShowVisual"), ability.KeyFor("RPCHideVisual"));

        var definition = ability.definition;
        isProjectile = definition.projectileName != default && definition.projectileSpeed > float.Epsilon;
        if (isProjectile)
            arenaServices.resources.pool.CreatePool(
                definition.projectileName, PoolMode.dynamicExpandable, PooledProjectiles);
        _vfxSubcontroller.Setup(
            arenaServices.resources, _predeterminedAbilityVFX, ability, (Ability.AbilityIndex)abilityIndex);

        // The first copy of an effect builds what every copy shares, its looks' meshes among them, and those stay for
        // the rest of the run. Built in the fight, they are left in the young generation for its first collection to
        // copy; built while the match is set up, they are settled with the heroes behind the loading screen.
        if (arena.match.roundState == RoundState.Waiting)
            abilityEffectTemplate.Prepare();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(ability.events.onAbilityActivated, HandleActivated);
        lifecycle.Observe(ability.events.onAbilityDeactivated, () => SendVisual(_rpcHideVisual));
        lifecycle.Observe(ability.events.onSpawnAbilityEffect, SpawnAbilityEffect);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, caster.viewID);
        lifecycle.Observe(caster.events.onLateUpdate, () => SceneObject.Position = caster.smoothedPosition);
        lifecycle.Observe(caster.events.onRequestRemoveAbility, HandleRequestRemove);

        // A hero is handed to another peer when its player leaves, and its abilities start again there from rest:
        // the look of one that was active would otherwise stay, for no call will come to hide it.
        lifecycle.Observe(caster.events.onLocalChanged, _ => ShowVisual(false));
    }

    private void HandleActivated()
    {
        SendVisual(_rpcShowVisual);
        if (!isProjectile)
            return;
        var shot = ability.GetCombatEventInfoForProjectiles();
        affectedCharacter = arena.characters.GetCharacter(shot.defenderID);
        arena.combat.LaunchProjectile(shot);
        onShootProjectile.Invoke(shot);
    }

    private void SpawnAbilityEffect(CastingInfo info)
    {
        _lastCastingInfo = info;
        if (AbilityEffectAttachedToCharacter() is not null)
        {
            log.Medium("[ABILITY][CONTROLLER] SpawnAbilityEffect effect is already applied. Don't apply twice");
            return;
        }

        var parent = ability.attachedToCharacter ? info.affectedCharacter.transform : _areaEffects.Get<SceneObject>();
        var instance = abilityEffectTemplate.Instantiate(info.position, info.rotation, parent);
        instance.Require<AbilityEffectController>().Init(
            info, ability, caster, info.affectedCharacter, _vfxSubcontroller);
        SetCharacterReferencesInInstance(instance, caster);
        instance.ActiveSelf = true;
    }

    private AbilityEffect? AbilityEffectAttachedToCharacter()
    {
        if (!ability.attachedToCharacter || _lastCastingInfo.affectedCharacter is not { enabled: true } affected
            || (ability.definition.isStatusEffect && affected.modifiedDefinition.abilities.immuneToStatusEffect))
            return null;
        return Array.Find(
            affected.components.GetAll<AbilityEffect>(), effect => effect.abilityCodeName == ability.codeName);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == _rpcShowVisual || key == _rpcHideVisual)
            ShowVisual(key == _rpcShowVisual);
        else if (key == AbilityCastingState.CASTING_STARTED && reader.NextInt() == abilityIndex
            && arena.events.IsFromOwner(key))
            HandleCastStart();
        else if (key == AbilityCastingState.CASTING_ENDED && reader.NextInt() == abilityIndex
            && arena.events.IsFromOwner(key))
            HandleCastEnd();
        else if (key == REMOVE_KEY && reader.ReadSerializable<RemoveAbilityRpcArgs>().abilityIndex == abilityIndex
            && arena.events.IsFromOwner(key))
            RPCRemoveAbility();
    }

    private void HandleRequestRemove(Ability removed)
    {
        if (removed.abilityIndex == abilityIndex && caster.isLocal)
        {
            arena.events.SendRPC(
                REMOVE_KEY, new RemoveAbilityRpcArgs(abilityIndex), BinaryBufferUtils.WriteSerializable,
                networkId: caster.viewID);
        }
    }

    private void RPCRemoveAbility()
    {
        ability.Deactivate();
        ability.Disable();
        caster.RemoveAbility(ability);
        SceneObject.ActiveSelf = false;
        SceneObject.Destroy();
        AbilityEffectAttachedToCharacter()?.CancelImmediately();
    }
}
