/*
 * EnableWithParameters comes first: it allocates the network ids, creates the character in the
 * arena, hands it to the components and activates the object. The lifecycle then builds the
 * subcontrollers, which share this lifecycle and subscribe to the character's events. From then on
 * the engine's update, late update and fixed update are passed on as character events, and those
 * events drive the subcontrollers. Destroying the object removes the character from the arena.
 */
namespace Kestrune.Core.Controller;

public interface ICharacterControllerEnable
{
    void EnableWithParameters(PlayerSessionParameters parameters);
}

/// <summary>
/// Makes a spawned object into a character, and gives that character its frames for as long as it exists.
/// </summary>
public sealed class MainCharacterController : CharacterBaseController, ICharacterControllerEnable, ICharacterRef
{
    private NetworkView _networkView = null!;
    /// <summary>
    /// Stored here because the puppet controller that needs it is not created until
    /// HandleCreateSubcomponents.
    /// </summary>
    private int _puppetViewId;
    private float _nextMissingCharacterLogTime;

    public MainCharacterController()
    {
        DependsOnArenaComponent<RealtimeNetworkRoom>();
        lifecycle.onCreateSubcomponents += HandleCreateSubcomponents;
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        // The view's event is a plain one that the lifecycle does not observe, so it has to be
        // detached by hand.
        lifecycle.onUnobserve += () => _networkView.controllerChanged -= OnControllerChange;
        lifecycle.onEnable += () => character.events.SetControllerContext(context);
        lifecycle.onDisable += () => character.events.ClearControllerContext();
        lifecycle.onDestroy += () => arena.RemoveCharacter(character);
    }

    public PlayerSessionParameters playerSessionParameters { get; private set; } = null!;
    public override bool isDomainController => true;
    public Character reference => character;

    /// <summary>A body stops updating a few seconds after its death.</summary>
    private bool updates => attached && character.death?.ShouldNoLongerUpdate() != true;

    /// <summary>
    /// Every peer calls this for the same characters in the same order, and so gives them the same ids.
    /// </summary>
    public void EnableWithParameters(PlayerSessionParameters parameters)
    {
        playerSessionParameters = parameters;
        _networkView = check(SceneObject.GetInChildren<NetworkView>(includeInactive: true));
        // The character's view takes its id before the puppet does; swapping the two on one peer
        // would mismatch both ids there.
        _networkView.Allocate(parameters.ownerActor);

        // Reserved now: a skin takes longer to load on one peer than on another.
        _puppetViewId = RoomSystem.Client.AllocateViewId(parameters.ownerActor);
        if (parameters.ownerActor == RoomSystem.Client.LocalActor)
            _networkView.TakeOver();

        // The object is still inactive and the usual game reference is not set up yet, hence
        // gameBeforeAwake.
        var isLocalHumanPlayer = parameters.playerId == gameBeforeAwake.localPlayerSessionParameters.playerId;
        var created = gameBeforeAwake.components.Get<Arena>()
            .CreateCharacter(_networkView.viewID, isLocalHumanPlayer, _networkView.isLocal, parameters);
        // The references must be in place before activation, because waking runs the lifecycle
        // handlers, which read the character.
        SetCharacterReferencesInInstance(SceneObject, created);
        SceneObject.ActiveSelf = true;
    }

    /// <summary>
    /// Ignores both ids and asks the view again whether it is local, so the character follows the
    /// view's own answer.
    /// </summary>
    public void OnControllerChange(int newController, int previousController) =>
        character.LocalChanged(_networkView.isLocal);

    protected override void OnUpdate()
    {
        if (character is null)
        {
            LogMissingCharacter();
            return;
        }

        // Runs before the death check, so its listeners keep getting frames after the body has
        // stopped updating.
        character.events.UpdateEvenWhenDead(lifecycle);
        if (!updates)
            return;

        character.events.Update(lifecycle);
        character.deets.Update();
        character.boons.Update();
        // Cleared last, so that the event's listeners, the deets and the boons all see the flags
        // of this frame. The late and fixed updates clear their own flags in the same way.
        character.ClearUpdateFlags();
    }

    protected override void OnLateUpdate()
    {
        if (!updates)
            return;

        character.events.LateUpdate(lifecycle);
        character.ClearLateUpdateFlags();
    }

    protected override void OnFixedUpdate()
    {
        if (!updates)
            return;

        character.events.FixedUpdate(lifecycle);
        character.ClearFixedUpdateFlags();
    }

    // Each subscribes to this lifecycle as it is made, which keeps it alive and fixes the order of their phases.
    private void HandleCreateSubcomponents()
    {
        _ = new CharacterPhysicsController(lifecycle, game, arena, character, SceneObject);
        _ = new CharacterSetupPuppetController(lifecycle, game, arena, character, SceneObject, _puppetViewId);
        _ = new CharacterAbilitiesController(lifecycle, game, arena, character, SceneObject);
        _ = new CharacterLoadBootstrapsController(lifecycle, game, arena, character, SceneObject);
        _ = new CharacterFullySetupController(lifecycle, game, arena, character);
    }

    private void HandleInitialize()
    {
        // EnableWithParameters takes the first view it finds in the children, so a second one
        // would make that choice ambiguous and would be left without an id.
        check(
            SceneObject.GetAllInChildren<NetworkView>(includeInactive: true).Count == 1,
            "A character's object must hold exactly one network view");
        character.components.AddEnabled(new CharacterMainHook(game, arena, character, SceneObject));
        character.RestoreSyncableProperties();
        Rename();
    }

    private void HandleObserve()
    {
        // The name says whether the character is local or remote, so it is rebuilt when that
        // changes.
        lifecycle.Observe(character.events.onLocalChanged, _ => Rename());
        _networkView.controllerChanged += OnControllerChange;
    }

    private void Rename() => SceneObject.Name =
        $"{(character.isLocal ? "Local" : "Remote")}({(character.isAI ? "AI" : character.playerID)})-"
        + $"{character.displayName}-{character.unmodifiedDefinition.basic.codeName}-{nameof(MainCharacterController)}";

    private void LogMissingCharacter()
    {
        // Called every frame while the character is missing, so it logs at most once a second.
        // Unscaled time keeps that pace when the game is slowed or paused.
        if (Clock.UnscaledNow < _nextMissingCharacterLogTime)
            return;

        _nextMissingCharacterLogTime = Clock.UnscaledNow + 1;
        log.Low("character is null, should not be possible - Fix me");
    }
}
