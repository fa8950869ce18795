/*
 * Sets up a duel by enabling the Duels model and deploying the circle of death and the round score
 * with its countdown.
 */
namespace Kestrune.GameModeDuels;

public sealed class DuelsBootstrapController : GameModeBootstrapController
{
    public const string DuelRoundsScore = nameof(DuelRoundsScore);

    protected override void CreateModels() => arena.components.AddEnabled(new Duels(game, arena));

    protected override void Deploy()
    {
        DeployCircleOfDeath();
        DeployStatus(DuelRoundsScore, CountdownTimer);
    }
}
