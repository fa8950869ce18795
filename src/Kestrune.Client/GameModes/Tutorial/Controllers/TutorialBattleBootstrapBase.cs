namespace Kestrune.GameModeTutorial.Controller;

/// <summary>A tutorial that ends in a battle. It is deployed once this client is the master of its room.</summary>
public abstract class TutorialBattleBootstrapBase : TutorialBootstrapBase
{
    public const string TutorialDialog = nameof(TutorialDialog);

    // Not through the lifecycle: the bootstrap's object is gone before the room is there.
    protected TutorialBattleBootstrapBase() =>
        lifecycle.onInitialize += () => arena.events.onUpdate += WaitForRoomServiceInitialization;

    protected abstract void DeployBattle();

    protected void DeployLessons()
    {
        DeployPrefabToArena(nameof(ResourceNames.FogOfWarController));
        tutorial.objective.InjectView(DeployPointers());
        Deploy<MainCanvasHook>(TutorialDialog);
    }

    private void WaitForRoomServiceInitialization()
    {
        if (!game.isMasterClient || !tutorial.enabled)
            return;
        arena.events.onUpdate -= WaitForRoomServiceInitialization;
        DeployBattle();
    }
}
