using Kestrune.FeatureAI.Model;

namespace Kestrune.Core.Controller;

/// <summary>
/// Loads the packages that drive a character on this peer: a player's input, or a bot's navigation and mind.
/// </summary>
public sealed class CharacterLoadBootstrapsController : CharacterSubcontroller
{
    /// <summary>Seconds after a bot is taken over before its mind starts, once its packages are set up.</summary>
    private const float TakeOverPause = 0.5f;

    private readonly SceneObject _characterObject;
    private bool _hasFirstController;

    public CharacterLoadBootstrapsController(
        Lifecycle lifecycle, Game game, Arena arena, Character character, SceneObject characterObject)
        : base(lifecycle, game, arena, character)
    {
        _characterObject = characterObject;
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(character.events.onLoadPackage, LoadCharacterBootstrapPackage);
            lifecycle.Observe(character.events.onLocalChanged, HandleLocalChanged);
        };
    }

    private PlayerSessionParameters parameters => character.playerSessionParameters;

    public void LoadCharacterBootstrapPackage(string name)
    {
        if (ensure(World.Current.Library.Find<Template>(name), () => $"There is no package {name}") is not { } template)
            return;

        var instance = template.InstantiateInactive(_characterObject);
        CharacterBaseController.SetCharacterReferencesInInstance(instance, character);
        instance.ActiveSelf = ensure(
            instance.GetInChildren<CharacterBootstrapController>(includeInactive: true) is not null,
            $"The package {name} has no character bootstrap");
    }

    private void HandleInitialize()
    {
        if (character.isLocalHumanPlayer)
            LoadCharacterBootstrapPackage(nameof(ResourceNames.CharacterLocalHumanBootstrap));

        if (character.isLocalAI && game.isMasterClient)
            LoadBotPackages();
    }

    private void LoadBotPackages()
    {
        LoadCharacterBootstrapPackage(nameof(ResourceNames.NavigationCharacterBootstrap));
        if (parameters.isPlayer || parameters.masterCharacterViewId > 0)
            LoadCharacterBootstrapPackage(nameof(ResourceNames.BehaviorCharacterBootstrap));

        var profile = game.staticData.characterAIParametersByName.GetValueOrDefault(parameters.aiDefinitionKey ?? "");
        if (!string.IsNullOrEmpty(profile?.customBootstrapName))
            LoadCharacterBootstrapPackage(profile.customBootstrapName);
    }

    // The first notice only names the peer that spawned with the character; any later one means that its player left.
    // A hero whose player left gets the navigation only. A bot passes on when the master that drove it leaves: a new
    // master that drives bots drives it as the old one did, at once if the round is on.
    private void HandleLocalChanged(bool isLocal)
    {
        if (!_hasFirstController)
        {
            _hasFirstController = true;
            return;
        }

        // A hero whose player left earlier is an AI by now, yet it was never a bot: it keeps the navigation only.
        var wasBot = character is { isAI: true, isHumanPlayer: false };
        character.ConvertHumanToAI();
        if (!game.isMasterClient || !isLocal)
            return;

        // Only a peer that drives the match's bots has their shared knowledge, which a bot's mind needs.
        if (!wasBot || !arena.hostsBots)
        {
            if (!string.IsNullOrEmpty(parameters.aiDefinitionKey))
                LoadCharacterBootstrapPackage(nameof(ResourceNames.NavigationCharacterBootstrap));
            return;
        }

        LoadBotPackages();
        lifecycle.ObserveTimer(arena.events.onTimer, StartTakenOverMind, SyncedTime.time + TakeOverPause, repeatCount: 1);
    }

    // A mind starts with the round, or with its bot's return from the dead; one taken over in mid-round would wait for
    // ever.
    private void StartTakenOverMind()
    {
        if (arena.match.roundState == RoundState.Ongoing && character.health.isAlive)
            character.components.GetOptional<BotBehaviour>()?.EnableBehaviour();
    }
}
