namespace Kestrune.Core.EffetoSystem;

public sealed class AutoProjectileEffetoDispatcher : AttackEffetoDispatcher
{
    private readonly Queue<EffetoProjectileController> _cachedProjectiles = [];
    private readonly Queue<EffetoProjectileController> _cachedExtraProjectiles = [];
    private EffetoProjectileScriptable _effeto = null!;
    private EffetoProjectileController? _currentProjectile;
    private EffetoProjectileController? _extraProjectile;

    public override EffetoType effetoType => EffetoType.AutoLinearProjectile;

    public void Initialize(PuppetController puppetController, EffetoProjectileScriptable effeto, TimeSupplier timer)
    {
        Initialize(puppetController, timer);
        _effeto = effeto;
        for (var i = 0; i < effeto.precachedCount; i++)
        {
            Create(new MainEffetoProjectileController(), effeto.projectile.MainLaunchLocator, _cachedProjectiles);
            if (effeto.projectile.NeedsSecondaryProjectile)
                Create(new(), effeto.projectile.SecondaryLaunchLocator, _cachedExtraProjectiles);
        }
    }

    public override void OnEnterUnloadedContext()
    {
        _currentProjectile?.SafeDisable();
        _extraProjectile?.SafeDisable();
        _currentProjectile = _extraProjectile = null;
    }

    public override void OnEnterReloadingState() => StartCachedProjectile(ProjectileActivationStage.Reload);

    public override void OnEnterWarmupState() => StartCachedProjectile(ProjectileActivationStage.Cast);

    public override void OnEnterAttackingState()
    {
        StartCachedProjectile(ProjectileActivationStage.Muzzle);
        if (_currentProjectile is null)
        {
            warning("No projectile to launch in attacking state");
            return;
        }

        if (CreateAttack() is { } attack && attacker.targeting.currentTarget?.puppetController is { } target)
        {
            var from = attackerPuppet.GetLocator(CharacterLocator.projectileLaunch).Position;
            var to = target.GetLocator(CharacterLocator.projectileHit).Position;
            _currentProjectile.Travel(attack, from, to);
            _extraProjectile?.Travel(attack, from, to);
            _currentProjectile = _extraProjectile = null;
            attackerPuppet.cameraShaker?.Shake(attacker);
        }

        // What was not launched goes back, or the pool would run dry.
        OnEnterUnloadedContext();
    }

    private void Create(
        EffetoProjectileController projectile, CharacterLocator locator, Queue<EffetoProjectileController> cache)
    {
        new SceneObject(_effeto.name).Inactive().With(projectile);
        projectile.Initialize(_effeto, _timer, attackerPuppet, locator, cache.Enqueue);
        HideWithAttacker(projectile);
        cache.Enqueue(projectile);
    }

    private void StartCachedProjectile(ProjectileActivationStage stage)
    {
        if (stage != _effeto.projectile.activationStage || _currentProjectile is not null)
            return;
        if (!_cachedProjectiles.TryDequeue(out _currentProjectile))
        {
            warning(
                $"not enough instances of Effeto={_effeto.name} on {attackerPuppet.SceneObject.Name}. Try adding more");
            return;
        }

        _currentProjectile.SceneObject.ActiveSelf = true;
        if (_cachedExtraProjectiles.TryDequeue(out _extraProjectile))
            _extraProjectile.SceneObject.ActiveSelf = true;
    }
}
