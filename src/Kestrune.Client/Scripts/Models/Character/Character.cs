/*
 * Builds a fighter and ties its components together. The constructor settles its identity and
 * hooks into the lifecycle; initialising then loads the definitions and creates the components,
 * observing subscribes to the character's own events, and the first enabling switches the
 * components on and adds Death. The properties declared with null! stay null until their step has
 * run, so nothing may read them earlier. HandleLocalChanged later moves the simulation to or from
 * this peer, and the attack state machine comes and goes with it.
 */
using Kestrune.FeatureCharacterLevel.Model;
using Kestrune.FeatureLadder.Model;
using Kestrune.FeatureSeeThrough.Model;

namespace Kestrune.Core.Model;

/// <summary>One fighter in the arena. Every peer holds it, and exactly one simulates it.</summary>
public sealed partial class Character : ArenaComponent, IComponentContainerOwner, IGraphObject
{
    private const int FirstTeamSpawningType = (int)SpawningType.Team1;
    private const int LastTeamSpawningType = (int)SpawningType.Team10;

    public CharacterFastData fastData;
    /// <summary>
    /// A field rather than a property because it is a struct: a property would hand out a copy, and
    /// deathCount could not be set in place.
    /// </summary>
    public SyncableProperties syncableProperties;

    private readonly HashSet<string> boonsImmunities = [];
    /// <summary>
    /// A field of its own because SetFlag and UnsetFlag change it in place; the status property
    /// only reads it.
    /// </summary>
    private CharacterStatusFlags _status;

    public Character(
        Game inGame, Arena inArena, bool isLocalHumanPlayer, bool isLocal, PlayerSessionParameters sessionParameters)
        : base(inGame, inArena)
    {
        lifecycle.AddDependency<PlayerHeroes>();
        // Must come before displayName is read below, since that property and the other identity
        // properties draw on these parameters.
        playerSessionParameters = sessionParameters;
        context.Rename(displayName);
        components = new ComponentContainer($"[{displayName}] Character Components", this, inArena.components);
        this.isLocal = isLocal;
        this.isLocalHumanPlayer = isLocalHumanPlayer;
        // A missing player id is enough to make it an AI; otherwise the id must contain one of the
        // two markers.
        isAI = sessionParameters.playerId is not { } id || id.Contains("AITest") || id.Contains("SUMMON_MONSTER_01");
        // Decided once, from the value isAI has at construction, so that a later ConvertHumanToAI
        // does not alter it.
        isHumanPlayer = isPlayer && !isAI;
        // Turns the spawning type into a team number counted from 1: Team1 gives 1, and the value
        // after it gives 2. Any type outside the range leaves teamId at 0 until AssignTeam is
        // called.
        if (spawningType is >= FirstTeamSpawningType and <= LastTeamSpawningType)
            teamId = spawningType - FirstTeamSpawningType + 1;

        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        // Runs on enabling rather than on initialising, because it switches on components that
        // HandleInitialize has to create first.
        lifecycle.onEnable += InitFixedComponentsPostEnable;
    }

    public CharacterEvents events { get; } = new();
    public ComponentContainer components { get; }

    public PlayerSessionParameters playerSessionParameters { get; }
    public string playerID => playerSessionParameters.playerId ?? "";
    public string displayName => playerSessionParameters.displayName ?? "";
    public int ownerActor => playerSessionParameters.ownerActor;
    public int masterCharacterViewId => playerSessionParameters.masterCharacterViewId;
    public float lifetime => playerSessionParameters.lifetime;
    public int spawningType => playerSessionParameters.spawningType;

    /// <summary>Its network id.</summary>
    public int viewID { get; private set; }

    public int teamId { get; private set; }

    /// <summary>Whether this peer simulates it.</summary>
    public bool isLocal { get; private set; }

    public bool isLocalHumanPlayer { get; }
    public bool isAI { get; private set; }
    public bool isLocalAI => isLocal && isAI;

    /// <summary>The hero of a human or a bot, as against a creature.</summary>
    public bool isPlayer => playerSessionParameters.isPlayer;

    /// <summary>Stays true when a bot takes over from a human who left.</summary>
    public bool isHumanPlayer { get; }

    // Made when the character initialises.
    public CharacterDeetBoons deets { get; private set; } = null!;
    /// <summary>
    /// Unlike its neighbours it exists from construction, so it can be used before the character
    /// initialises.
    /// </summary>
    public BoonManager boons { get; } = new();
    public Targeting targeting { get; private set; } = null!;
    public Health health { get; private set; } = null!;
    public Death death { get; private set; } = null!;
    public Armor armor { get; private set; } = null!;
    public CharacterRendererLayer layer { get; private set; } = null!;
    public CharacterLevel level { get; private set; } = null!;
    public Gold gold { get; private set; } = null!;
    public CharacterSpacialLookup spacialLookup { get; private set; } = null!;
    public CharacterAbilities abilities { get; private set; } = null!;
    public CharacterGrounding grounding { get; private set; } = null!;
    public CharacterInput input { get; private set; } = null!;
    public Jump jump { get; private set; } = null!;
    public Cover cover { get; private set; } = null!;

    // The tallies outlive the container, so results can still be read for a character that has been removed.
    public KillCounter killCounter { get; private set; } = null!;
    public ConsumableCounter consumableCounter { get; private set; } = null!;
    public CombatStatsCounter combatStatsCounter { get; private set; } = null!;
    public CharacterSurvivalTimeCounter survivalTimeCounter { get; private set; } = null!;

    /// <summary>Only on the peer that simulates it, and never when the effect system runs its attack.</summary>
    public PrimaryAttackStateMachine? primaryAttack { get; private set; }

    /// <summary>What the primary attack is doing, for developers.</summary>
    public string attackMachineDebug => primaryAttack?.debug ?? "Initializing";

    /// <summary>
    /// Asks health alone, despite the name, and so needs an initialised character.
    /// </summary>
    public bool IsActiveAndEnabled => health.isAlive;
    public bool IsCastingAnAbility => fastData.isCasting;
    public CharacterStatusFlags status => _status;
    public bool isInvisible => _status.IsInvisible();

    public override bool MustBeUnique() => false;

    public void SetViewID(int id) => viewID = id;
    public void AssignTeam(Team team) => teamId = team.teamId;
    /// <summary>
    /// Leaves isLocal and isLocalHumanPlayer alone. On the simulating peer isLocalAI becomes true
    /// from here on.
    /// </summary>
    public void ConvertHumanToAI() => isAI = true;

    /// <summary>
    /// Compares network ids, not references, and is false for null. Both characters need their ids
    /// set first, since an unset viewID is 0 and two such characters would count as the same.
    /// </summary>
    public bool IsSameAs(Character? other) => other?.viewID == viewID;
    public bool IsSameTeam(Character other) => other.teamId == teamId;
    public bool IsSameTeam(Team team) => team.teamId == teamId;

    public void AddStatus(CharacterStatusFlags flag) => _status.SetFlag(flag);
    public void RemoveStatus(CharacterStatusFlags flag) => _status.UnsetFlag(flag);

    public void ImmuniteSet(string boonId) => boonsImmunities.Add(boonId);
    public bool IsImmuneTo(string boonId) => boonsImmunities.Contains(boonId);

    /// <summary>On its owner: back to full health, alive or dead.</summary>
    public void RestoreSyncableProperties()
    {
        // On other peers the call does nothing, since the request is left to the peer that
        // simulates the character.
        if (isLocal)
            health.RequestHitpointChange(null, health.maxHitPoints, canOverrideDeath: true);
    }

    public void ShowUrgentMessageForLocalHuman(string message, string? submessage = null)
    {
        if (isLocalHumanPlayer)
            game.ShowNegativeMessage(message, submessage);
    }

    public override string ToString() => displayName;

    void IGraphObject.RequestExplode()
    {
        // Blasts set off mines and bombs; they reach a character as damage.
    }

    private void HandleInitialize()
    {
        // The order is fixed: the stats are built from unmodifiedDefinition, the upgrades are
        // added to those stats as bonuses, and the components receive this character, whose
        // definitions and stats are by then ready to read.
        InitDefinitions();
        deets = new CharacterDeetBoons(unmodifiedDefinition);
        ApplyUpgradeData();
        InitFixedComponents();
        InitDynamicComponents();
    }

    private void InitFixedComponents()
    {
        // Components added with plain Add wait for EnableAll in InitFixedComponentsPostEnable;
        // those added with AddEnabled do not.
        targeting = components.Add(new Targeting(game, arena, this));
        health = components.Add(new Health(game, arena, this));
        armor = components.Add(new Armor(game, arena, this));
        layer = components.AddEnabled(new CharacterRendererLayer(game, arena, this));
        level = components.AddEnabled(new CharacterLevel(game, arena, this));
        gold = components.Add(new Gold(game, arena, this));
        spacialLookup = components.Add(new CharacterSpacialLookup(game, arena, this));
        abilities = components.Add(new CharacterAbilities(game, arena, this));
        grounding = components.Add(new CharacterGrounding(game, arena, this));
        // Switched on at once, ahead of the EnableAll that the components around it wait for.
        grounding.TryEnable();
        input = components.Add(new CharacterInput(game, arena, this));
        jump = components.Add(new Jump(game, arena, this));
        cover = components.Add(new Cover(game, arena, this));
    }

    private void InitDynamicComponents()
    {
        // Components whose result is not stored, such as this one, have no property here and are
        // reached through the container. They too are switched on by EnableAll.
        components.Add(new TransformSmoothing(game, arena, this));
        killCounter = components.Add(new KillCounter(game, arena, this));
        consumableCounter = components.Add(new ConsumableCounter(game, arena, this));
        combatStatsCounter = components.Add(new CombatStatsCounter(game, arena, this));
        survivalTimeCounter = components.Add(new CharacterSurvivalTimeCounter(game, arena, this));
        components.Add(new SeeThrough(game, arena, this));
        components.Add(new FallDamage(game, arena, this));
        components.Add(new LadderClimber(game, arena, this));
        components.Add(new UpperBodyRotation(game, arena, this));
    }

    // Death joins after the others were enabled, so that it stays off until the character dies.
    private void InitFixedComponentsPostEnable()
    {
        // Death doubles as the mark that this has run. Without the check, a second enabling would
        // add another Death and EnableAll would reach the first one, switching it on for a living
        // character.
        if (death is not null)
            return;
        components.EnableAll();
        death = components.Add(new Death(game, arena, this));
    }

    private void HandleObserve()
    {
        lifecycle.Observe(events.onLocalChanged, HandleLocalChanged);
        // The flag lasts from the start of an attack until its strike, finish or interruption,
        // whichever comes first. Clearing it again afterwards changes nothing, so a strike
        // followed by a finish is harmless.
        lifecycle.Observe(events.onAttackStart, () => fastData.SetFlag(CharacterFlags.Attacking, true));
        lifecycle.Observe(events.onAttackFinish, ClearAttacking);
        lifecycle.Observe(events.onAttackStrike, ClearAttacking);
        lifecycle.Observe(events.onAttackInterrupted, _ => ClearAttacking());
        // Watches subscribers coming and going, not the event being raised. ModifyDefinition
        // raises both of these events itself, so running it on each raise would make it call
        // itself without end. A modifier that stays subscribed but changes what it applies needs
        // ForceModifyDefinition.
        lifecycle.ObserveHandlersChanged(events.onModifyDefinition, ModifyDefinition);
        lifecycle.ObserveHandlersChanged(events.onPostModifyDefinition, ModifyDefinition);
    }

    private void ClearAttacking() => fastData.SetFlag(CharacterFlags.Attacking, false);

    private void HandleLocalChanged(bool nowLocal)
    {
        // A character handed to this peer, its player having left, keeps the flags last streamed from that peer,
        // whose casts and attacks end with it: a cast that stayed would bar its attacks for the rest of the match.
        if (nowLocal && !isLocal)
            fastData.states &= ~(CharacterFlags.Casting | CharacterFlags.Attacking);
        // Assigned only after the check above, which needs the old value to tell a handover from a
        // repeated notice.
        isLocal = nowLocal;
        // Tests for a missing machine rather than for a change of isLocal, because a character
        // constructed as local has none until the first notice arrives. A repeated notice keeps
        // the existing machine. For an attack type without one, CreatePrimaryAttack gives null and
        // nothing is added.
        if (nowLocal && primaryAttack is null && (primaryAttack = CreatePrimaryAttack()) is not null)
        {
            components.AddEnabled(primaryAttack);
        }
        else if (!nowLocal && primaryAttack is not null)
        {
            // Removed from the container before the reference is dropped, since the reference is
            // what identifies it there. Clearing the property lets a later return to this peer
            // build a fresh machine.
            components.Remove(primaryAttack);
            primaryAttack = null;
        }
    }

    /// <summary>
    /// Chooses by the shared definition, not the modified one, so a modifier cannot change the kind
    /// of attack. Types not named here give null, and primaryAttack then stays empty even on the
    /// simulating peer, so its users must allow for that.
    /// </summary>
    private PrimaryAttackStateMachine? CreatePrimaryAttack() => unmodifiedDefinition.attack.attackType switch
    {
        PrimaryAttackType.AutoRanged => new AutoRangedAttackStateMachine(game, arena, this),
        PrimaryAttackType.AutoMelee => new AutoMeleeAttackStateMachine(game, arena, this),
        PrimaryAttackType.AutoRangedCombo => new AutoRangedComboAttackStateMachine(game, arena, this),
        PrimaryAttackType.Forge => new ForgeAttackStateMachine(game, arena, this),
        _ => null,
    };

    public struct SyncableProperties
    {
        /// <summary>Combat results carry it, so that one meant for an earlier life is dropped.</summary>
        public int deathCount;
    }
}
