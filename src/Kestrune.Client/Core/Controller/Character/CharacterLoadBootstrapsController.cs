namespace Kestrune.Core.Controller;

/// <summary>
/// Loads the packages that drive a character on this peer: a player's input, or a bot's navigation and mind.
/// </summary>
public sealed class CharacterLoadBootstrapsController : CharacterSubcontroller
{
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

        if (!character.isLocalAI || !game.isMasterClient)
            return;

        LoadCharacterBootstrapPackage(nameof(ResourceNames.NavigationCharacterBootstrap));
        if (parameters.isPlayer || parameters.masterCharacterViewId > 0)
            LoadCharacterBootstrapPackage(nameof(ResourceNames.BehaviorCharacterBootstrap));

        var profile = game.staticData.characterAIParametersByName.GetValueOrDefault(parameters.aiDefinitionKey ?? "");
        if (!string.IsNullOrEmpty(profile?.customBootstrapName))
            LoadCharacterBootstrapPackage(profile.customBootstrapName);
    }

    // The first notice only names the peer that spawned with the character; any later one means that its player left.
    private void HandleLocalChanged(bool isLocal)
    {
        if (!_hasFirstController)
        {
            _hasFirstController = true;
            return;
        }

        character.ConvertHumanToAI();
        if (game.isMasterClient && isLocal && !string.IsNullOrEmpty(parameters.aiDefinitionKey))
            LoadCharacterBootstrapPackage(nameof(ResourceNames.NavigationCharacterBootstrap));
    }
}
