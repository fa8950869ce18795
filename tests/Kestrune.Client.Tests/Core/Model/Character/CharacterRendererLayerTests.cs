/*
 * Follows the layer that a character is drawn on as reasons such as a highlight, ghost mode, being
 * targeted or death come and go. The constructor puts the hero in focus and records each layer
 * announced for the enemy, and the tests compare the latest one after every change. Some changes
 * are announced at once and others only after a step, which is why Step stands between some calls
 * and their checks.
 */
namespace Kestrune.Client.Tests;

public sealed class CharacterRendererLayerTests : FightTest
{
    private readonly Character _hero;
    private readonly Character _enemy;
    private readonly List<PhysicsLayer> _enemyLayers = [];

    /// <summary>
    /// At 40 units the enemy is beyond the targeting range of 20, so it is not drawn as a target
    /// unless a test moves it closer.
    /// </summary>
    public CharacterRendererLayerTests()
    {
        (_hero, _enemy) = (Spawn(isLocalHuman: true), Spawn(x: 40));
        Arena.GetFocusedCharacter()!.ChangeFocusNow(_hero);
        _enemy.layer.onSetLayer += _enemyLayers.Add;
    }

    /// <summary>
    /// Throws while nothing has been announced, so a test has to cause a first announcement before
    /// reading it.
    /// </summary>
    private PhysicsLayer enemyLayer => _enemyLayers[^1];

    [Fact]
    public void The_highest_reason_is_drawn_and_a_ghost_shows_no_silhouette_until_it_leaves_ghost_mode()
    {
        // States are kept in rising priority: the last one that is on decides the layer. Until the
        // character is fully initialized, that is the invisible one.
        Assert.Equal(PhysicsLayer.invisibleCharacters, _enemy.layer.layers.Last(state => state.on).layer);
        Arena.events.OnCharacterFullyInitialized(_enemy);
        Assert.Equal(PhysicsLayer.EnemyXray, enemyLayer);

        _enemy.layer.Highlight();
        Step();
        Assert.Equal(PhysicsLayer.Highlighted, enemyLayer);

        Arena.events.SetGhostModeActivated(_enemy, true);
        Assert.Equal(PhysicsLayer.invisibleCharacters, enemyLayer);
        _enemy.layer.RemoveHighlight();
        Step();
        // With the highlight gone, the x-ray state must be off as well, not merely outranked by
        // ghost mode. Leaving ghost mode brings it back.
        Assert.False(_enemy.layer.layers[CharacterRendererLayer.ENEMY_X_RAY_PRIORITY].on);

        Arena.events.SetGhostModeActivated(_enemy, false);
        Assert.Equal(PhysicsLayer.EnemyXray, enemyLayer);
    }

    // Death clears every reason but a hidden body's; the lowest quality takes bodies away a moment later.
    [Theory]
    [InlineData(false, 0, "InvisibleCharacters")]
    [InlineData(false, 1, "Character Default")]
    [InlineData(true, 1, "InvisibleCharacters")]
    public void A_body_stays_drawn_as_it_fell_but_a_hidden_one_stays_hidden(bool hidden, int quality, string last)
    {
        RenderSystem.Current.QualityLevel = quality;
        Arena.events.OnCharacterFullyInitialized(_enemy);
        _enemy.layer.Highlight();
        if (hidden)
            _enemy.layer.MakeHiddenToCamera();

        Kill(_hero, _enemy);
        Assert.Equal(hidden ? PhysicsLayer.invisibleCharacters : PhysicsLayer.VisibleCharacters, enemyLayer);
        // Just past the delay only quality 0 makes a difference: a body that was still visible
        // after the death is now hidden.
        Play(CharacterRendererLayer.DELAY_FOR_LOWEND_DEAD_BODIES_SECONDS + 0.1f);
        Assert.Equal(last, World.Layers.NameOf(enemyLayer.LayerInt));
    }

    // The one watched next, nearer the hero or nearer its target, takes the nearer as its own target.
    [Theory]
    [InlineData(-3, false)]
    [InlineData(6, true)]
    public void A_target_is_drawn_as_one_only_while_the_character_in_view_targets_it(float watcherX, bool sameTarget)
    {
        var watcher = Spawn(x: watcherX);
        Move(_enemy, new Vector3(3, 0, 0));
        Arena.events.OnCharacterFullyInitialized(_enemy);
        Play(0.5f);
        Assert.Same(_enemy, _hero.targeting.currentTarget);
        Assert.Equal(PhysicsLayer.Targetted, enemyLayer);

        // The hero goes on standing by the enemy, but what counts now is the watcher's target.
        // From -3 the hero is 3 away and the enemy 6, so the enemy falls back to x-ray; from 6 it
        // is the other way round.
        Arena.GetFocusedCharacter()!.ChangeFocusNow(watcher);
        Play(0.5f);
        Assert.Same(sameTarget ? _enemy : _hero, watcher.targeting.currentTarget);
        Assert.Equal(sameTarget ? PhysicsLayer.Targetted : PhysicsLayer.EnemyXray, enemyLayer);
    }

    [Fact]
    public void The_local_hero_s_changes_are_drawn_only_at_the_next_handler_that_announces()
    {
        var heroLayers = new List<PhysicsLayer>();
        _hero.layer.onSetLayer += heroLayers.Add;
        Arena.events.OnCharacterFullyInitialized(_hero);
        Assert.Equal(PhysicsLayer.PlayerXray, heroLayers[^1]);

        _hero.layer.Highlight();
        // The highlight is registered but not announced for the local hero, however many steps
        // pass. The change of focus announces it.
        Step(3);
        Assert.Equal(PhysicsLayer.PlayerXray, heroLayers[^1]);

        Arena.GetFocusedCharacter()!.ChangeFocusNow(_enemy);
        Assert.Equal(PhysicsLayer.Highlighted, heroLayers[^1]);
    }
}
