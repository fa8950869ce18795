/*
 * Controls who is seen, who can act and who comes back to life in the tutorial. ObserveCharacters
 * subscribes the handlers: each character is set up and hidden as it finishes initializing, the
 * player's invisibility is enabled when the arena is revealed, and deaths lead to a respawn or to
 * the end of the match. WaitForLocalCharacter runs every frame until the local character exists,
 * then spawns the dummies in the first match. The flow's steps later call the visibility, kill and
 * resurrect methods.
 */
using Kestrune.AbilityInvisibility.Model;
using Kestrune.FeatureAbilityToken.Model;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureNPCSpawnner;
using Kestrune.FeatureStatusEffects.Model;
using Kestrune.GameModeBattleRoyale;

namespace Kestrune.GameModeTutorial.Model;

// Everyone but the player is in the arena from the start, unseen and frozen until a step brings them on.
public sealed partial class Tutorial
{
    public const int ABILITY_INDEX_INVISIBILITY = 2;
    private const float LoadingScreenLingers = 0.5f;

    /// <summary>
    /// Built when the human player is initialized, but added to the character only once the arena
    /// is revealed.
    /// </summary>
    private TutorialInvisibility? _invisibility;

    public bool ressurectionEnabled { get; set; } = true;

    /// <summary>A copy, in the arena's order.</summary>
    public List<Character> dummies => [.. arena.characters.allCharacters.Where(TutorialDummySpawner.IsDummy)];

    public static void LogCharacterTutorialVisibility(Character character, int visibility) =>
        EngineLog.Info($"VISIBILITY_DEBUG {character.displayName} isTutorialVisible={visibility}");

    /// <summary>It also frees the character to move and to fight.</summary>
    public void MakeCharacterVisible(Character character)
    {
        character.components.GetOptional<CharacterRendererLayer>()?.MakeTutorialVisible();
        character.SetCollision(true);
        Unblock(character);
        character.components.TryRemove<InvisibilityStatus>();
    }

    /// <summary>
    /// Touches only rendering and collision. Unlike MakeCharacterVisible it leaves movement and
    /// fighting as they are, so a character that must also stand still has to be blocked
    /// separately.
    /// </summary>
    public void MakeCharacterInvisible(Character character)
    {
        character.components.GetOptional<CharacterRendererLayer>()?.MakeTutorialInvisible();
        character.SetCollision(false);
    }

    /// <summary>
    /// Does nothing for the human player, so callers may pass any character without checking first.
    /// </summary>
    public void SetNonPlayerVisibility(Character character, bool visible)
    {
        if (character.isHumanPlayer)
            return;
        if (visible)
            MakeCharacterVisible(character);
        else
            MakeCharacterInvisible(character);
    }

    public void SetDummyVisibility(bool visible) => dummies.ForEach(dummy => SetNonPlayerVisibility(dummy, visible));

    /// <summary>One falls each frame.</summary>
    public void KillDummies(Action? onDummiesCleared = null)
    {
        // A snapshot of the dummies, so a dummy that spawns during the countdown is not killed.
        var standing = new Queue<Character>(dummies);
        lifecycle.Observe(game.events.onUpdate, Tick);

        void Tick()
        {
            if (standing.TryDequeue(out var dummy))
            {
                // The dummy is named as its own attacker and takes its full hit points as damage,
                // a value that has to fit a short (32767 at most).
                arena.combat.OnAttackSendResult(new Combat.EventInfo
                {
                    attackerID = dummy.viewID,
                    defenderID = dummy.viewID,
                    damageInflicted = (short)dummy.health.maxHitPoints,
                });
                return;
            }

            // Reached one frame after the last kill: with ten dummies the eleventh tick gets here,
            // with none the first. Unsubscribing keeps the callback from running again every
            // frame.
            game.events.onUpdate -= Tick;
            onDummiesCleared?.Invoke();
        }
    }

    /// <summary>
    /// The character is looked up by its id when the timer fires, so one that the arena no longer
    /// has by then is skipped.
    /// </summary>
    public void Respawn(Character character, float afterSeconds) => lifecycle.ObserveTimer(
        arena.events.onTimer, () => Resurrect(character.viewID), SyncedTime.time + afterSeconds, repeatCount: 1);

    public void Resurrect(int characterViewId)
    {
        if (arena.characters.TryGet(characterViewId, out var character))
            character.Reset();
    }

    private static void DisposeLoadingScreen() =>
        World.Current.Scenes.Find<TutorialLoadingScreenController>()?.Dispose();

    private void ObserveCharacters()
    {
        lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);
        lifecycle.Observe(game.events.onRevealArena, ConfigureTutorialCharacterComponents);
        lifecycle.Observe(arena.events.onCharacterFullyInitialized, HandleCharacterFullyInitialized);
        lifecycle.Observe(arena.events.onCharacterDeath, HandleCharacterDeath);
    }

    private void WaitForLocalCharacter()
    {
        if (arena.GetLocalCharacter() is null)
            return;
        // Stops the polling before any of the exits below, so the dummies are spawned at most once
        // for each time the mode is enabled.
        game.events.onUpdate -= WaitForLocalCharacter;
        if (!IsFirstFtueMatch() || arena.components.GetOptional<NPCSpawnPointCollection>() is not { } points)
        {
            EngineLog.Warning("Not first match or no NPCSpawnPointCollection found. No dummies will be spawned.");
            return;
        }

        // The points are initialized first because the spawner counts and pops them straight away.
        points.Init();
        dummySpawner.SpawnDummies(TutorialDummySpawner.ENEMY_WAVE1, points);
    }

    private void HandleCharacterFullyInitialized(Character character)
    {
        if (character.isHumanPlayer)
        {
            character.components.AddEnabled(new TutorialPlayerCharacter(game, arena, character, definition));
            _invisibility = new TutorialInvisibility(game, arena, character, ABILITY_INDEX_INVISIBILITY);
        }
        else if (character.isPlayer)
        {
            character.components.AddEnabled(new TutorialBotCharacter(game, arena, character, definition));
        }
        else if (TutorialDummySpawner.IsDummy(character))
        {
            // It may arrive after the mode has frozen everyone else.
            Block(character);
        }
        else
        {
            // A creature summoned in the battle has no step to bring it on.
            return;
        }

        // The human player passes through here too, but SetNonPlayerVisibility ignores them, so
        // only bots and dummies are hidden.
        SetNonPlayerVisibility(character, visible: false);
    }

    private void ConfigureTutorialCharacterComponents()
    {
        // Needs the object made in HandleCharacterFullyInitialized, so a reveal that comes before
        // the player is ready changes nothing.
        if (arena.GetLocalCharacter() is not { } player || _invisibility is null)
            return;
        player.components.AddEnabled(_invisibility);
        lifecycle.ObserveTimer(
            arena.events.onTimer, DisposeLoadingScreen, SyncedTime.time + LoadingScreenLingers, repeatCount: 1);
    }

    // During the journey the battle royale arena is the lesson's own, whose definition is the tutorial's: a lesson
    // drops no tokens from the fallen, and warns so as it starts.
    private void HandleStartMatch()
    {
        // A missing selection or definition name becomes an empty key, so the lookup yields null
        // and takes the warning path instead of throwing.
        var next = _playerSelection.GetRandomArenaForGameMode(GameModeType.BATTLE_ROYALE);
        if (game.staticData.gameModeDefinitionsByName.GetValueOrDefault(next?.gameModeDefinition ?? "")
            is not BattleRoyaleDefinition)
        {
            softWarning("Could not get BR definition to use. No tokens will drop on kill.");
            return;
        }

        arena.components.AddEnabled(new DropAbilityTokensOnCharacterDeath(game, arena));
        // Hides the others once more at the start of the match. Each stays hidden until a step
        // makes it visible.
        foreach (var character in arena.characters.allCharacters)
            SetNonPlayerVisibility(character, visible: false);
    }

    private void HandleCharacterDeath(Character character)
    {
        // Every death is recorded, so an id can appear several times. RankBySurvival removes the
        // repeats.
        if (character.isPlayer)
            _deathOrder.Add(character.playerID);

        // A human death with resurrection on only schedules the respawn and never ends the match.
        // Otherwise, from the second match on and without balanced teams, the arena quits when one
        // hero or none is alive: with four heroes, that is at the third death that nobody returns
        // from.
        if (ressurectionEnabled && character.isHumanPlayer)
            Respawn(character, definition.respawn.resurrectionTimeout);
        else if (!IsFirstFtueMatch() && !hasBalancedTeams && heroes.Count(hero => hero.health.isAlive) <= 1)
            arena.RequestQuit(ArenaQuitReason.GameModeFinish);
    }
}
