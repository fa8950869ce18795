/*
 * Checks the ring colour that PuppetTargetingController gives a character, as judged from the
 * focused watcher. The constructor registers the ground marks, spawns the watcher on team one and
 * moves the focus to it. Each case then spawns another character, attaches marks to the one under
 * test, brings about the state and refreshes the ring. The colour is read after one more frame.
 */
using Kestrune.Content.Hud;
using Kestrune.FeaturePuppetTargeting.Controller;
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Client.Tests;

// The rings at the feet of the game's own ground marks, as seen by the character in view.
public sealed class PuppetTargetingTests : FightTest
{
    private readonly Character _watcher;

    public PuppetTargetingTests()
    {
        GroundMarks.Register(World.Library);
        Add(new RenderingQualityService(Game));
        _watcher = Spawn(prepare: OnTeamOne);
        // Who is a team mate or a target depends on whose eyes are used, so the focus has to be on
        // the watcher before a ring is judged.
        Arena.GetFocusedCharacter()!.ChangeFocusNow(_watcher);
    }

    public enum Case
    {
        InView,
        TeamMate,
        DeadTeamMate,
        Enemy,
        Target,
        HiddenTarget,
    }

    /// <summary>
    /// Green marks the character in view, blue a living team mate and red the visible target. All
    /// zeros, with no alpha, means that no ring is seen.
    /// </summary>
    [Theory]
    [InlineData(Case.InView, 0, 1, 0, 1)]
    [InlineData(Case.TeamMate, 0, 0, 1, 1)]
    [InlineData(Case.DeadTeamMate, 0, 0, 0, 0)]
    [InlineData(Case.Enemy, 0, 0, 0, 0)]
    [InlineData(Case.Target, 1, 0, 0, 1)]
    [InlineData(Case.HiddenTarget, 0, 0, 0, 0)]
    public void A_ring_tells_the_one_in_view_its_team_and_its_target(Case seen, float r, float g, float b, float a)
    {
        // Within reach an enemy is the target; out of it, it is not.
        var other = seen is Case.TeamMate or Case.DeadTeamMate ? Spawn(x: 3, prepare: OnTeamOne)
            : Spawn(x: seen is Case.Target or Case.HiddenTarget ? 3 : 40);
        var character = seen == Case.InView ? _watcher : other;
        // The marks are attached before the target, hiding or death is set, so the ring has to
        // follow a change and not just start out right.
        var rings = Rings(character);
        if (seen is Case.Target or Case.HiddenTarget)
            _watcher.targeting.SetTarget(other);
        if (seen == Case.HiddenTarget)
            other.hideableObject!.HideFromFocused(default);
        if (seen == Case.DeadTeamMate)
            Kill(_watcher, other);
        character.RefreshCharacterRing();
        Step();

        // A hidden target is still the current target, which shows that its ring is gone because
        // of the hiding and not because the target was lost.
        Assert.Equal(seen is Case.Target or Case.HiddenTarget, _watcher.targeting.currentTarget == other);
        Assert.Equal(new Color(r, g, b, a), rings.ringColor);
    }

    private static void OnTeamOne(PlayerSessionParameters parameters) =>
        parameters.spawningType = (int)SpawningType.Team1;

    /// <summary>
    /// Builds the marks without the forge and gives them their character before the controller is
    /// fetched, since the ring is judged for that character.
    /// </summary>
    private static PuppetTargetingController Rings(Character character)
    {
        var marks = GroundMarks.Build(hasForge: false);
        CharacterBaseController.SetCharacterReferencesInInstance(marks, character);
        marks.KeepAcrossScenes();
        return marks.Require<PuppetTargetingController>();
    }
}
