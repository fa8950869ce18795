using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Region.Model;

namespace Kestrune.Core.Model;

/// <summary>Takes a new player into their next tutorial match, and lasts until it is over.</summary>
public sealed class MetaStateTutorial : MetaStateBase, IMetaStateTutorial
{
    private (string Hero, string? Skin) _ownChoice;

    public MetaStateTutorial(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateTutorial>();
        AllowTransitionTo<IMetaStateBootstrapLauncher>();
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += ReturnBorrowedHero;
    }

    private LocalPlayerDataSelection selection => game.localPlayerData.selection;

    private void HandleEnable()
    {
        if (game.localPlayerData.userJourney.ForceFTUE)
        {
            World.Current.Scenes.Find<TutorialLoadingScreenController>()?.Dispose();
            World.Current.Library.Get<Template>(TutorialLoadingScreenController.TEMPLATE).Instantiate();
        }

        RoomServiceConnectionController.PlaceIfMissing();
        _ownChoice = (selection.character, selection.skin);
        lifecycle.Observe(game.events.onUpdate, LaunchWhenAvailable);
    }

    private void LaunchWhenAvailable()
    {
        if (game.components.GetOptional<MatchMaking>() is not { status: GameServerStatus.available })
            return;
        game.events.onUpdate -= LaunchWhenAvailable;
        game.events.onShowMainMenuLoading.Invoke(false);
        game.components.Get<MatchLauncher>().LaunchNextTutorialArena();
    }

    // The player need not own the tutorial's hero, and the backend refuses a selection that names a locked one. At a
    // restart the player's data is shut down first, and the borrowed hero goes with it.
    private void ReturnBorrowedHero() => game.components.Get<LocalPlayerData>(mustExist: false)?.selection
        .UpdateCharacter(_ownChoice.Hero, _ownChoice.Skin, updateLiveData: false);
}
