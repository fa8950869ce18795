/*
 * Lays mines through the LandMines component that the constructor enables, then arms, detonates or
 * orphans them. The outcome is read from the model's mines, from hit points, and from the children
 * of the instantiated view template. Tests step a few frames between a request and its check, so
 * that both model and views can follow. Lay makes the mines, while Looks and Shown name the views
 * under the template's root.
 */
using Kestrune.FeatureLandMine.Controller;
using Kestrune.FeatureLandMine.Model;

namespace Kestrune.Client.Tests;

public sealed class LandMineTests : AbilityTest
{
    private readonly LandMines _mines;

    public LandMineTests() => _mines = Arena.components.AddEnabled(new LandMines(Game, Arena));

    [Fact]
    public void A_blast_spares_the_owner_and_sets_off_only_armed_mines()
    {
        var (owner, enemy) = (Spawn(), Spawn(z: 2));
        var (first, second, unarmed) = (Lay(owner), Lay(owner), Lay(owner));
        _mines.RequestCharge(first, owner);
        _mines.RequestCharge(second, owner);
        // The charge is asked for by someone who does not own the mine, so this one stays unarmed
        // and must outlast the blast.
        _mines.RequestCharge(unarmed, enemy);
        Step(3);

        first.StartExplosion();
        Play(0.3f);

        Assert.Same(unarmed, Assert.Single(_mines.mines.Values));
        // Damage of 12.9 counts as 12, and both armed mines hit the enemy: 100 - 2 * 12 = 76.
        // Rounding up, or a chain that stopped at the first mine, would give another number.
        Assert.Equal((100, 76), (owner.health.hitPoints, enemy.health.hitPoints));
    }

    [Fact]
    public void Mines_obey_no_stranger_and_go_quietly_with_their_owner()
    {
        var (owner, enemy) = (Spawn(), Spawn(z: 2));
        var mine = Lay(owner);

        ReceiveFromStranger("RpcOnMineExploded", BitConverter.GetBytes(mine.id));
        Step(3);
        Assert.Single(_mines.mines);

        // The owner is the one who dies. The enemy stands where the blast of the first test hurt
        // it, so its full hit points show that the mine was removed without going off.
        Kill(enemy, owner);
        Assert.Empty(_mines.mines);
        Assert.Equal(100, enemy.health.hitPoints);
    }

    [Fact]
    public void A_change_of_focus_after_a_blast_brings_no_look_of_the_mine_back()
    {
        var views = World.Library.Get<Template>(LandMinesBootstrapController.FeatureTemplate).Instantiate(Place());
        var (owner, enemy) = (Spawn(), Spawn(z: 2));
        var focus = Arena.GetFocusedCharacter()!;
        focus.ChangeFocusNow(owner);
        var mine = Lay(owner);
        _mines.RequestCharge(mine, owner);
        Step(3);
        Assert.Equal(["Ally mine", "Enemy mine"], Looks(views));

        mine.StartExplosion();
        Step(3);
        focus.ChangeFocusNow(enemy);
        Step();
        Assert.Empty(Looks(views));

        // Looks filters by name, so other children may still be there right after the blast. After
        // these 2.5 seconds no child at all may remain, even with the owner back in focus.
        Play(2.5f);
        focus.ChangeFocusNow(owner);
        Step();
        Assert.Empty(views.Children.ToArray());
    }

    [Fact]
    public void An_armed_mine_goes_off_under_an_enemy_but_not_under_what_the_enemy_carries()
    {
        var views = World.Library.Get<Template>(LandMinesBootstrapController.FeatureTemplate).Instantiate(Place());
        var (owner, enemy) = (Spawn(), Spawn(z: 2));
        var mine = Lay(owner);
        _mines.RequestCharge(mine, owner);
        Step(3);
        var trigger = views.GetInChildren<LandMineController>()!.mineTrigger;
        // Both colliders belong to the enemy's body, but one sits beside the
        // MainCharacterController and the other on a child object.
        var (body, carried) = (new CapsuleCollider(), new CapsuleCollider());
        var enemyBody = new SceneObject("Enemy body").With(new MainCharacterController(), body)
            .Containing(new SceneObject("Carried").With(carried));
        CharacterBaseController.SetCharacterReferencesInInstance(enemyBody, enemy);

        // The trigger's event is raised by hand, so no physics is involved. The carried collider
        // has to come first, while there is still a mine to set off.
        trigger.onEnter.Invoke(trigger.SceneObject, carried);
        Step(3);
        Assert.False(mine.exploded);

        trigger.onEnter.Invoke(trigger.SceneObject, body);
        Step(3);
        Assert.True(mine.exploded);
    }

    // A peer that joins the match late sees the mines that its allies lay before its own start.
    [Fact]
    public void A_mine_laid_before_the_start_shows_its_side_once_the_match_is_under_way()
    {
        var views = World.Library.Get<Template>(LandMinesBootstrapController.FeatureTemplate).Instantiate(Place());
        var owner = Spawn();
        Arena.GetFocusedCharacter()!.ChangeFocusNow(owner);
        Lay(owner);
        Step(3);
        // Until the match is under way, even the focused owner's mine wears the enemy look; the
        // start swaps it for the ally look.
        Assert.Equal(["Enemy mine"], Shown(views));

        Arena.match.SignalClientsToHandleMatchStart();
        Step(2);
        Assert.True(Arena.match.isInProgress);
        Assert.Equal(["Ally mine"], Shown(views));
    }

    private LandMine Lay(Character owner)
    {
        _mines.RequestPlaceOnGround(owner, damage: 12.9f, triggerRadius: 1, damageRadius: 3, allowFriendlyFire: false);
        // Finds the new mine by its highest id, which relies on ids growing with each placement.
        return _mines.mines.Values.MaxBy(mine => mine.id)!;
    }

    /// <summary>
    /// Includes inactive views, so both sides' looks of one mine are listed, sorted by name.
    /// </summary>
    private static string[] Looks(SceneObject views) =>
        [.. views.Children.ToArray().Select(child => child.Name).Where(name => name.EndsWith(" mine")).Order()];

    private static string[] Shown(SceneObject views) =>
        [.. views.Children.ToArray().Where(child => child.ActiveSelf).Select(child => child.Name)
            .Where(name => name.EndsWith(" mine")).Order()];
}
