/*
 * Checks when the attack cone under the player's hero is shown. The constructor builds the ground
 * marks, ties them to the hero and turns the view to it. Each case then sets up its state, plays
 * on so that targeting can settle, passes the aim input and takes one step before reading the
 * cone.
 */
using Kestrune.Content.Hud;
using Kestrune.FeatureAimIndicator.Controller;

namespace Kestrune.Client.Tests;

// The attack cone of the game's own ground marks, at the feet of the player's hero.
public sealed class AimIndicatorTests : FightTest
{
    private readonly Character _hero;
    private readonly AimIndicatorController _cone;

    public AimIndicatorTests()
    {
        GroundMarks.Register(World.Library);
        _hero = Spawn(isLocalHuman: true);
        var marks = GroundMarks.Build(hasForge: false);
        CharacterBaseController.SetCharacterReferencesInInstance(marks, _hero);
        marks.KeepAcrossScenes();
        _cone = marks.Require<AimIndicatorController>();
        Arena.GetFocusedCharacter()!.ChangeFocusNow(_hero);
    }

    /// <summary>
    /// The values are separate bits, so one case can combine several conditions.
    /// </summary>
    [Flags]
    public enum Case
    {
        None = 0,
        Target = 1,
        Aiming = 2,
        Dead = 4,
        OnLadder = 8,
        LookingElsewhere = 16,
    }

    // Aiming by hand shows the cone whatever else holds, but for a fallen hero and one the view has left.
    [Theory]
    [InlineData(Case.Target, true)]
    [InlineData(Case.None, false)]
    [InlineData(Case.Aiming, true)]
    [InlineData(Case.Target | Case.OnLadder, false)]
    [InlineData(Case.OnLadder | Case.Aiming, true)]
    [InlineData(Case.Target | Case.Aiming | Case.Dead, false)]
    [InlineData(Case.Target | Case.Aiming | Case.LookingElsewhere, false)]
    public void The_cone_shows_while_the_hero_has_a_target_or_aims_by_hand(Case state, bool shows)
    {
        // At 3 the enemy is near enough to become the target; at 40 it is not.
        var enemy = Spawn(x: state.HasFlag(Case.Target) ? 3 : 40);
        _hero.isOnLadder = state.HasFlag(Case.OnLadder);
        if (state.HasFlag(Case.LookingElsewhere))
            Arena.GetFocusedCharacter()!.ChangeFocusNow(enemy);
        if (state.HasFlag(Case.Dead))
            Kill(enemy, _hero);
        Play(0.3f);
        _hero.input.UpdateConeAttack(Vector3.Right, state.HasFlag(Case.Aiming));
        Step();

        // Verifies the setup before the result. A hero on a ladder still has its target, so in
        // that case it is the ladder that hides the cone, not a lost target.
        Assert.Equal(state.HasFlag(Case.Target) && !state.HasFlag(Case.Dead), _hero.targeting.currentTarget == enemy);
        Assert.Equal(shows, _cone.isShowing);
    }
}
