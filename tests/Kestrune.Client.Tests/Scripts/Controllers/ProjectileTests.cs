/*
 * Follows projectiles from launch to end between a shooter and a target at a depth of nine. The
 * constructor sets up the fight for each test and subscribes to the hit and miss events, which
 * Note turns into entries of _ends. Each test launches one shot, lets time run and expects exactly
 * one entry, so a shot that ended twice or not at all would fail.
 */
using Kestrune.Content.Attacks;

namespace Kestrune.Client.Tests;

public sealed class ProjectileTests : FightTest
{
    private readonly Character _shooter;
    private readonly Character _target;
    private readonly List<(string What, float Time, Vector3 Place)> _ends = [];

    public ProjectileTests()
    {
        AttackContent.Register(World.Library);
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Place(new NetworkView { viewID = 2, streamMode = StreamMode.Off }, new SimpleProjectileController());
        (_shooter, _target) = (Spawn(isLocalHuman: true), Spawn(z: 9));
        var chest = new SceneObject("Chest").At(0, 1, 9).Place();
        _target.components.AddEnabled(new ProjectileHitHook(Game, Arena, _target, chest));
        // The shooter has the focus, so a target hidden from the focused character is hidden from
        // the shooter.
        Arena.GetFocusedCharacter()!.ChangeFocusNow(_shooter);
        Arena.events.onProjectileHit += (ref info) => Note("hit", info);
        Arena.events.onProjectileMiss += (ref info) => Note("miss", info);
        Play(0.3f);
    }

    // A miss flies on for two metres behind its target, when it meets nothing on the way.
    [Theory]
    [InlineData(CombatFlags.None, "hit", 9)]
    [InlineData(CombatFlags.MissByTargetLost, "miss", 11)]
    public void A_shot_flies_at_its_speed_and_ends_within_a_step_of_its_mark(CombatFlags flags, string end, float depth)
    {
        // Without its collider the target cannot stop the miss, which has to pass it to reach a
        // depth of 11.
        _target.transform.Require<CapsuleCollider>().Enabled = false;
        var launched = Launch(flags);

        Play(1);

        var (what, time, place) = Assert.Single(_ends);
        Assert.Equal(end, what);
        // At a speed of 30 the hit is due after 9 / 30 = 0.3 seconds and the miss after 11 / 30 =
        // 0.37.
        Assert.Equal(depth / 30, time - launched, 0.05f);
        Assert.InRange(place.Z, depth - 0.5f, depth);
    }

    [Fact]
    public void A_shot_at_someone_unseen_ends_at_once_and_gives_nothing_away()
    {
        _target.hideableObject!.HideFromFocused(default);
        Launch(CombatFlags.None);

        Step(3);

        // The shot must end within one metre of its start: an end near 9 would show where the
        // hidden target stands.
        Assert.InRange(Assert.Single(_ends).Place.Z, 0, 1);
    }

    [Fact]
    public void A_shot_that_cannot_move_ends_at_once()
    {
        // No speed is set here, unlike in Launch. The shot still has to end as a hit, with one
        // error to tell of it.
        Arena.combat.LaunchProjectile(Blow(_shooter, _target, CombatFlags.Primary) with
        {
            projectileName = ResourceNames.PrimaryAttackProjectile,
        });

        Step(3);

        Assert.Equal("hit", Assert.Single(_ends).What);
        Assert.Contains("flies too slowly", Assert.Single(TakeErrors()));
    }

    private void Note(string what, ProjectileInfo info) =>
        _ends.Add((what, SyncedTime.time, info.projectileObject.Position));

    /// <summary>
    /// Returns the synced time of the launch, the same clock that Note reads, so that the two can
    /// be subtracted.
    /// </summary>
    private float Launch(CombatFlags flags)
    {
        Arena.combat.LaunchProjectile(Blow(_shooter, _target, CombatFlags.Primary | flags) with
        {
            projectileName = ResourceNames.PrimaryAttackProjectile,
            projectileSpeed = 30,
        });
        return SyncedTime.time;
    }
}
