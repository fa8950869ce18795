/*
 * Checks who is asked to respawn, when, and by which peer. The constructor records each request
 * raised on the arena with its time, and the tests add one respawn component, kill or revive
 * characters, play time forward and read that list. Being master is switched through
 * SetIsMasterClientFunc to stand for a peer gaining or losing that role. The last test looks at
 * the ghost state between death and return instead.
 */
namespace Kestrune.Client.Tests;

public sealed class RespawnTests : FightTest
{
    private readonly List<(Character Character, float Time)> _requested = [];

    public RespawnTests() =>
        Arena.events.onMasterRespawnRequested += character => _requested.Add((character, SyncedTime.time));

    [Fact]
    public void The_master_asks_for_a_fallen_hero_after_the_timeout_and_never_for_a_creature()
    {
        Arena.components.AddEnabled(new PlayerCharacterRespawn(Game, Arena, resurrectionTimeout: 5));
        var (killer, hero, creature) = (Spawn(), Spawn(z: 2), Spawn(x: 2, prepare: each => each.isPlayer = false));
        // Set only by the hero's death, so the creature's later one cannot shift the time that the
        // five seconds are counted from.
        var diedAt = 0f;
        Arena.events.onCharacterDeath += dead => diedAt = dead == hero ? SyncedTime.time : diedAt;
        Kill(killer, hero);
        Kill(killer, creature);

        PlayUntil(() => _requested.Count > 0);
        var (requested, time) = Assert.Single(_requested);
        Assert.Equal(hero, requested);
        Assert.Equal(diedAt + 5, time, 0.05f);

        // Six seconds outlast the timeout, so the unchanged count shows two things: a peer that is
        // not master asks for nobody, and the creature killed earlier was never asked for.
        Game.SetIsMasterClientFunc(() => false);
        Kill(killer, Spawn(z: -2));
        Play(6);
        Assert.Single(_requested);
    }

    // Every peer counts down each death, and the one that is master when it runs out asks for the hero: a peer that
    // took over from a master who left brings back whoever lay dead then, and nobody moves a hero already back.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void A_hero_is_asked_for_by_whoever_is_master_when_the_timeout_ends(
        bool masterAtDeath, bool backMeanwhile, bool asked)
    {
        // In both rows the check comes 2 + 4 = 6 seconds after the death, past the timeout of 5.
        // In the first the peer becomes master after 2 seconds and asks. In the second it is
        // master throughout, but the hero is back before the end.
        Arena.components.AddEnabled(new PlayerCharacterRespawn(Game, Arena, resurrectionTimeout: 5));
        var (killer, hero) = (Spawn(), Spawn(z: 2));
        Game.SetIsMasterClientFunc(() => masterAtDeath);
        Kill(killer, hero);
        Play(2);

        Game.SetIsMasterClientFunc(() => true);
        if (backMeanwhile)
            Revive(hero);
        Play(4);
        Assert.Equal(asked ? [hero] : [], _requested.Select(each => each.Character));
    }

    [Fact]
    public void A_round_countdown_brings_back_every_hero_alive_or_dead()
    {
        Arena.components.AddEnabled(new RoundCharacterRespawn(Game, Arena));
        var (alive, dead) = (Spawn(), Spawn(z: 2));
        // This creature must be missing from the requests below.
        Spawn(x: 2, prepare: each => each.isPlayer = false);
        Kill(alive, dead);

        Arena.match.events.onRoundCountdownStart.Invoke();
        Assert.Equal([alive, dead], _requested.Select(each => each.Character));
    }

    [Fact]
    public void A_ghost_is_kept_out_of_the_fight_only_until_it_comes_back()
    {
        var (killer, ghost) = (Spawn(), Spawn(z: 2));
        // Added before the kill, so that the component sees the death and the return.
        ghost.components.AddEnabled(new RespawnGhost(Game, Arena, ghost));
        Kill(killer, ghost);
        Revive(ghost);
        // Works the definition out again, so that a restriction left behind by the ghost would
        // show in the flags read next.
        ghost.ForceModifyDefinition();
        Assert.False(ghost.invunerable || ghost.isAttackDisabled || ghost.isAbilitiesDisabled);

        var creature = Spawn(x: 2, prepare: each => each.isPlayer = false);
        var keeper = creature.components.AddEnabled(new RespawnGhost(Game, Arena, creature));
        // On a character that is not a player the component turns itself off and logs an error.
        Assert.False(keeper.enabled);
        Assert.Contains("cannot come back as a ghost", Assert.Single(TakeErrors()));
    }
}
