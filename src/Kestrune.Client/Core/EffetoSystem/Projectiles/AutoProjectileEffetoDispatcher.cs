/*
 * Runs a ranged attack with pooled projectiles, a main one and an extra for each further launch
 * point. At the stage that the data names, StartCachedProjectile takes a set from the pools and
 * shows it at the caster; on entering Attacking the set is launched at the target, or put back if
 * there is no attack. A launched projectile is no longer tracked here: it returns to its pool
 * through the callback it got in Create. Initialize must come before the stages run.
 */
namespace Kestrune.Core.EffetoSystem;

public sealed class AutoProjectileEffetoDispatcher : AttackEffetoDispatcher
{
    private readonly Queue<EffetoProjectileController> _cachedProjectiles = [];
    private readonly Queue<EffetoProjectileController> _cachedExtraProjectiles = [];
    /// <summary>
    /// Extras that are shown but not yet launched; the idle ones wait in _cachedExtraProjectiles.
    /// </summary>
    private readonly Queue<EffetoProjectileController> _extraProjectiles = [];
    private EffetoProjectileScriptable _effeto = null!;
    private EffetoProjectileController? _currentProjectile;

    public override EffetoType effetoType => EffetoType.AutoLinearProjectile;

    public void Initialize(PuppetController puppetController, EffetoProjectileScriptable effeto, TimeSupplier timer)
    {
        // The base goes first, because Create needs the attacker and the timer.
        Initialize(puppetController, timer);
        _effeto = effeto;
        var locators = effeto.projectile.projectileLaunchLocators;
        // With a precachedCount of 2 and two launch points, this makes two main projectiles and
        // two extras, so two shots can be out at once.
        for (var i = 0; i < effeto.precachedCount; i++)
        {
            Create(new MainEffetoProjectileController(), effeto.projectile.MainLaunchLocator, ReturnToMainCache);
            foreach (var locator in locators.AsSpan(1))
                Create(new EffetoProjectileController(), locator, ReturnToAlternativeCache);
        }
    }

    public void ReturnToMainCache(EffetoProjectileController projectile) => _cachedProjectiles.Enqueue(projectile);

    public void ReturnToAlternativeCache(EffetoProjectileController projectile) =>
        _cachedExtraProjectiles.Enqueue(projectile);

    /// <summary>
    /// Touches just what is still held, so projectiles in flight carry on. SafeDisable puts each
    /// one back into its pool, and a second call finds nothing to do.
    /// </summary>
    public override void OnEnterUnloadedContext()
    {
        _currentProjectile?.SafeDisable();
        _currentProjectile = null;
        while (_extraProjectiles.TryDequeue(out var extra))
            extra.SafeDisable();
    }

    /// <summary>
    /// Reloading, Warmup and Attacking all try to take a projectile, but only the one that matches
    /// the authored activationStage gets it.
    /// </summary>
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

        // CreateAttack gives null where the attacker is not local, so there the held projectiles
        // are not launched but put away below.
        if (CreateAttack() is { } attack && attacker.targeting.currentTarget?.puppetController is { } target)
        {
            // Both points are read once, at launch, so the shot does not follow a target that
            // moves on.
            var from = attackerPuppet.GetLocator(CharacterLocator.projectileLaunch).Position;
            var to = target.GetLocator(CharacterLocator.projectileHit).Position;
            _currentProjectile.Travel(attack, from, to);
            while (_extraProjectiles.TryDequeue(out var extra))
                extra.Travel(attack, from, to);
            // Let go before the clean-up below, which would otherwise pull the flying projectile
            // back.
            _currentProjectile = null;
            attackerPuppet.cameraShaker?.Shake(attacker);
        }

        // What was not launched goes back, or the pool would run dry.
        OnEnterUnloadedContext();
    }

    /// <summary>
    /// The object is inactive from the start and goes straight to its queue, so it is not seen
    /// before it is taken.
    /// </summary>
    private void Create(
        EffetoProjectileController projectile, CharacterLocator locator, Action<EffetoProjectileController> home)
    {
        new SceneObject(_effeto.name).Inactive().With(projectile);
        projectile.Initialize(_effeto, _timer, attackerPuppet, locator, home);
        HideWithAttacker(projectile);
        home(projectile);
    }

    private void StartCachedProjectile(ProjectileActivationStage stage)
    {
        // The second test matters when an interrupted warm-up returns to Reloading: the projectile
        // already in hand is kept, and no other is drawn from the pool.
        if (stage != _effeto.projectile.activationStage || _currentProjectile is not null)
            return;
        if (!_cachedProjectiles.TryDequeue(out var taken))
        {
            warning(
                $"not enough instances of Effeto={_effeto.name} on {attackerPuppet.SceneObject.Name}. Try adding more");
            return;
        }

        // A dead projectile is not put back, so the pool is smaller from then on.
        if (!taken.IsAlive)
        {
            warning($"Cache Projectile was null in {_effeto.name} on {attackerPuppet.SceneObject.Name}. "
                + "Possible race condition with parents destruction");
            return;
        }

        if (taken.SceneObject.ActiveSelf)
        {
            warning($"Projectile was returned to cache without deactivating it. Effeto={_effeto.name} on "
                + $"{attacker.displayName}. Review flow");
        }

        (_currentProjectile = taken).SceneObject.ActiveSelf = true;
        // One extra for each launch point after the first, so two points give one. If the extras
        // run out, the shot goes ahead with fewer.
        for (var extras = _effeto.projectile.projectileLaunchLocators.Length - 1; extras > 0; extras--)
        {
            if (!_cachedExtraProjectiles.TryDequeue(out var extra))
                break;
            extra.SceneObject.ActiveSelf = true;
            _extraProjectiles.Enqueue(extra);
        }
    }
}
