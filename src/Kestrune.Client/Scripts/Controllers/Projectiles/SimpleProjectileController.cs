using System.Runtime.InteropServices;
using Kestrune.FeatureFloatingText.Controller;

namespace Kestrune.Core.Controller;

/// <summary>
/// Flies the projectiles of attacks and abilities on every peer. They are only for show: the attacker times the strike.
/// It sits beside a network view whose id all peers share.
/// </summary>
public sealed partial class SimpleProjectileController : ArenaBaseController
{
    public const float PROJECTILE_MIN_SPEED = 20;
    public const int MIN_FRAMES_SHOWING_PROJECTILE = 1;
    public const float PROJECTILE_VERTICAL_OFFSET_RELATIVE_TO_HEIGHT = 0.75f;

    private const string RPC_LAUNCH_PROJECTILE = "LaunchProjectile";
    private const int PrimaryProjectilesPooled = 8;

    /// <summary>Of the way that is left, so that no step overshoots.</summary>
    private const float LongestStep = 0.9f;

    private readonly List<ProjectileInfo> activeProjectileList = [];
    private FocusedCharacter _focusedCharacter = null!;
    private int _networkId;

    public SimpleProjectileController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<MatchInProgress>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += DestroyProjectiles;
    }

    private ObjectPool<SceneObject, ResourceNames> pool => arenaServices.resources.pool;

    private void HandleInitialize()
    {
        _networkId = SceneObject.Require<NetworkView>().viewID;
        pool.CreatePool(ResourceNames.PrimaryAttackProjectile, PoolMode.dynamicExpandable, PrimaryProjectilesPooled);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, _networkId);
        lifecycle.Observe(arena.combat.events.onLaunchProjectile, HandleLaunchProjectile);
    }

    // With nothing left to fly them, they would hang in the air.
    private void DestroyProjectiles()
    {
        foreach (var projectile in activeProjectileList)
            projectile.projectileObject.Destroy();
        activeProjectileList.Clear();
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != RPC_LAUNCH_PROJECTILE)
            return;

        // A shot is launched on the peer that simulates its attacker, as is the attack's result.
        var args = reader.ReadSerializable<ProjectileInfoArgs>();
        if (arena.events.IsFromControllerOf(key, args.casterId))
            LaunchProjectile(args);
    }

    private void LaunchProjectile(in ProjectileInfoArgs args)
    {
        if (args.name == ResourceNames.none || pool.Get(args.name) is not { } projectileObject)
            return;
        ensure(args.speed > PROJECTILE_MIN_SPEED, $"{args.name} flies too slowly: {args.speed}");
        projectileObject.SetPose(args.startPosition, args.startRotation);
        projectileObject.ActiveSelf = true;
        var info = new ProjectileInfo
        {
            caster = arena.characters.GetCharacter(args.casterId),
            target = arena.characters.GetCharacter(args.targetId),
            followTarget = !args.shouldNotFollowTarget,
            isPrimaryAttack = args.abilityId == AbilityId.None,
            speedX = args.speed,
            frameCreated = Clock.Frame,
            abilityId = args.abilityId,
            templateName = args.name,
            projectileObject = projectileObject,
            missedTarget = args.missedTarget,
        };
        arena.ProjectileCreated(ref info);
        activeProjectileList.Add(info);
    }

    private void HandleUpdate()
    {
        UpdateProjectileRequests();
        for (var i = activeProjectileList.Count - 1; i >= 0; i--)
        {
            if (Fly(ref CollectionsMarshal.AsSpan(activeProjectileList)[i]))
                activeProjectileList.RemoveAt(i);
        }
    }

    /// <returns>Whether it has arrived.</returns>
    private bool Fly(ref ProjectileInfo info)
    {
        var hitHook = info.target?.FindAnchor<ProjectileHitHook>();
        var destination = info.followTarget && hitHook is not null ? hitHook.Position : info.missedTarget;
        var way = destination - info.projectileObject.Position;
        var step = SyncedTime.deltaT * info.speedX;

        // One that cannot move, sent so by a peer or by bad data, would otherwise hang in the air for ever.
        if (Clock.Frame - info.frameCreated >= MIN_FRAMES_SHOWING_PROJECTILE
            && (way.Length() < step || !(info.speedX > 0) || ProjectileStoppedSeeingTarget(info.target)))
        {
            InformArenaHitOrMiss(ref info, destination);
            info.projectileObject.Get<IProjectile>()?.Hit(hitHook);
            pool.Return(info.templateName, info.projectileObject);
            return true;
        }

        info.projectileObject.Position += way.Normalized * MathF.Min(step, LongestStep * way.Length());
        info.projectileObject.Rotation = QuaternionUtil.LookRotationSafe(way);
        return false;
    }

    // A projectile that flew on would give a hidden character away.
    private bool ProjectileStoppedSeeingTarget(Character? target) =>
        target is not null && !_focusedCharacter.IsThisCharacter(target) && !_focusedCharacter.CanSeeCharacter(target);

    private void InformArenaHitOrMiss(ref ProjectileInfo info, Vector3 destination)
    {
        if (info is { target: not null, followTarget: true })
        {
            arena.ProjectileHit(ref info);
        }
        else
        {
            arena.events.ShowStaticFloatingText(
                "MISS", PuppetFloatingTextController.MissColor, destination, 1, info.target is not null);
            arena.ProjectileMiss(ref info);
        }

        info.target?.RefreshVisibilityItems();
    }
}
