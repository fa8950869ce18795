namespace Kestrune.FeatureAI.Model;

public interface IBotAimControl
{
    void UpdateAiming();
}

/// <summary>
/// Turns a bot's attack cone as the aim stick would. It steps every frame by the bots' whole period, and the profiles'
/// rates are tuned to that at 60 frames a second.
/// </summary>
public abstract class BotBaseAimControl(BotBrain brain) : IBotAimControl
{
    protected BotBrain brain { get; } = brain;
    protected IAIGameState gameState => brain.gameState;
    protected Vector3 currentDir => gameState.GetCurrentAimDir();
    protected float turnableSpeed => gameState.GetTurnableAnglePerSec();
    protected float maxTurn => brain.deltaTime * turnableSpeed;
    protected Vector3 pos => gameState.GetBotPosition();
    protected Vector3 forward => gameState.GetNonAimFacingDir();

    /// <summary>None unless a task has asked for aiming.</summary>
    protected KnownCharacter? targetToAimAt => gameState.overrideAimControl ? brain.GetCurrentTarget() : null;

    public abstract void UpdateAiming();

    protected void AimAhead() => gameState.UpdateAimDir(forward);

    protected void TurnAimTowards(Vector3 desired) =>
        gameState.UpdateAimDir(currentDir.TurnedTowards(desired, maxTurn));
}
