/*
 * Runs attacks that are described by data against one enemy standing 8 units in front of the hero.
 * Attack hangs a dispatcher on the attacker's puppet, initializes it and starts the attacker
 * firing; the tests then play until Showing finds the expected effects and read the enemy's
 * health, where one hit costs 10 of 100. The area test starts its dispatcher by hand instead.
 * Pools are kept at one precached instance, so that an effect which fails to return is noticed.
 */
namespace Kestrune.Client.Tests;

/// <summary>The kinds of data-driven attack that no hero has yet.</summary>
public sealed class DataDrivenAttackTests : BodyTest
{
    private readonly Template _look = new("Look", () => new SceneObject("Look"));
    private readonly Character _hero;
    private readonly Character _enemy;

    public DataDrivenAttackTests()
    {
        // The definition has to be edited before the hero is made from it.
        Definition(Melee).attack.attackType = PrimaryAttackType.EffetoProjectileSystem;
        _hero = Embody();
        _enemy = Embody(new Vector3(0, 0, 8), prepare: enemy => enemy.spawningType = (int)SpawningType.Team2);
    }

    [Fact]
    public void A_blow_lands_as_its_swoosh_ends_unless_the_attacker_dies_first()
    {
        Attack<AutoMeleeDispatcher>((striker, puppet, clock) => striker.Initialize(puppet, new()
        {
            swoosh = { visualTemplate = _look, timer = 0.25f },
            impact = { visualTemplate = _look, timer = 0.2f },
        }, clock));
        PlayUntil(() => Showing<FollowEffetoVFXController>().Count == 1);
        // The swoosh is on show before any result exists: the blow is held back until its 0.25 s
        // are over.
        Assert.Empty(Results);
        PlayUntil(() => Results.Count == 1, seconds: 1);
        Assert.Equal(90, _enemy.health.hitPoints);

        PlayUntil(() => Showing<HitVFXController>().Count == 1, seconds: 2);
        Assert.Equal(8, Showing<HitVFXController>()[0].SceneObject.Position.Z, 0.5f);

        Play(0.5f);
        PlayUntil(() => Showing<FollowEffetoVFXController>().Count == 1);
        // Health is read while the second swoosh is still under way. The hero's death must remove
        // the effects and cancel the pending blow, so a full second later the number is unchanged.
        var left = _enemy.health.hitPoints;
        Kill(_enemy, _hero);
        Assert.Empty(Showing<EffetoVFXController>());
        Play(1);
        Assert.Equal(left, _enemy.health.hitPoints);
    }

    [Fact]
    public void A_double_shot_flies_as_two_hurts_as_one_and_outlasts_its_pool()
    {
        Attack<AutoProjectileEffetoDispatcher>((launcher, puppet, clock) => launcher.Initialize(puppet, new()
        {
            precachedCount = 1,
            projectile =
            {
                visualTemplate = _look,
                activationStage = ProjectileActivationStage.Cast,
                projectileType = ProjectileType.Double,
                MainLaunchLocator = CharacterLocator.rightHand,
                SecondaryLaunchLocator = CharacterLocator.leftHand,
            },
        }, clock));
        for (var shot = 1; shot <= 3; shot++)
        {
            // Each shot needs two projectiles although one is precached, and three rounds make the
            // pool serve again and again. The pair counts as one hit, so health goes 90, 80, 70;
            // 20 a round would mean that both had hurt.
            PlayUntil(() => Showing<EffetoProjectileController>().Count(each => each.traveling) == 2);
            Play(0.8f);
            Assert.Equal(100 - (10 * shot), _enemy.health.hitPoints);
        }

        // Catches the pair after it has appeared but before the first of it flies. The attack is
        // released before the hero dies, and projectiles that were never launched must disappear
        // too.
        PlayUntil(() => Showing<EffetoProjectileController>() is [{ traveling: false }, _]);
        _hero.input.UpdateConeAttack(Vector3.Forward, false);
        Kill(_hero, _enemy);
        Play(1);
        Assert.Empty(Showing<EffetoProjectileController>());
    }

    [Fact]
    public void Shots_seen_on_another_peer_go_back_to_their_pool()
    {
        var stranger = Embody(new Vector3(4, 0, 0));
        // Once the stranger is not local, its shots are only for show here: they appear and
        // vanish, yet the enemy keeps all 100 points.
        stranger.LocalChanged(false);
        Attack<AutoProjectileEffetoDispatcher>((launcher, puppet, clock) => launcher.Initialize(puppet, new()
        {
            precachedCount = 1,
            projectile = { visualTemplate = _look, activationStage = ProjectileActivationStage.Cast },
        }, clock), stranger);
        for (var shot = 1; shot <= 3; shot++)
        {
            PlayUntil(() => Showing<EffetoProjectileController>().Count == 1);
            PlayUntil(() => Showing<EffetoProjectileController>().Count == 0, seconds: 1);
        }

        Assert.Equal(100, _enemy.health.hitPoints);
    }

    [Fact]
    public void An_area_that_finds_no_ground_stays_in_its_pool_and_a_busy_pool_says_so()
    {
        var areas = new SceneObject("Areas").Add<CircularAreaEffetoDispatcher>();
        areas.Initialize(_hero.puppetController!, new()
        {
            name = "Puddle",
            precachedCount = 1,
            boonDefinition = new() { boonId = "PUDDLE", durationSeconds = 1, timeBetweenTicks = 0.5f, value = 1, size = 2 },
        }, new TimeSupplier());

        // Nothing is found below this point, so the only area stays available for the second call,
        // and the third finds the pool empty. Had the first call used it up, there would be two
        // errors instead of one.
        areas.StartAt(new Vector3(0, 50, 500));
        areas.StartAt(new Vector3(0, 1, 8));
        areas.StartAt(new Vector3(0, 1, 8));
        Assert.Contains("not enough areas on Puddle", Assert.Single(TakeErrors()));
        // 0.6 s takes in one interval of 0.5 s but not a second.
        Play(0.6f);
        Assert.Equal(95, _enemy.health.hitPoints);

        PlayUntil(() => Showing<CircularAreaEffetoController>().Count == 0, seconds: 2);
        // Starting once more without an error shows that the expired area is back in the pool.
        areas.StartAt(new Vector3(0, 1, 8));
        Assert.Single(Showing<CircularAreaEffetoController>());
    }

    private List<T> Showing<T>() where T : Behaviour => World.Scenes.FindAll<T>();

    private void Attack<T>(Action<T, PuppetController, TimeSupplier> initialize, Character? attacker = null)
        where T : Behaviour, new()
    {
        attacker ??= _hero;
        // The object stays inactive until the dispatcher has been initialized, so that it does not
        // start running without its data.
        var home = new SceneObject("Dispatcher").Inactive();
        home.SetParent(attacker.puppetController!.SceneObject);
        initialize(home.Add<T>(), attacker.puppetController, new TimeSupplier());
        home.ActiveSelf = true;

        // The attacker must be aware of the enemy, be attacking and have it as target; the enemy's
        // own awareness is left alone.
        attacker.hideableObject!.ObjectsIamAware.Add(_enemy.hideableObject!.HideableId);
        attacker.input.UpdateConeAttack(Vector3.Forward, true);
        attacker.targeting.SetTarget(_enemy);
    }
}
