namespace Kestrune.Core.Controller;

/// <summary>The bootstrap of a mode that fills the HUD's three status places.</summary>
public abstract class GameModeBootstrapController : ArenaBootstrapController
{
    public const string CountdownTimer = nameof(CountdownTimer);
    public const string KillCounter = nameof(KillCounter);
    public const string CharacterLevelController = nameof(CharacterLevelController);

    private readonly IHook[] _statusHooks = new IHook[3];

    protected GameModeBootstrapController()
    {
        lifecycle.AddDependency<Status01UIHook>(hook => _statusHooks[0] = hook);
        lifecycle.AddDependency<Status02UIHook>(hook => _statusHooks[1] = hook);
        lifecycle.AddDependency<Status03UIHook>(hook => _statusHooks[2] = hook);
        lifecycle.onInitialize += Deploy;
        lifecycle.onInitialize += () => DeployPrefabToArena(nameof(ResourceNames.FogOfWarController));
    }

    /// <summary>Runs once the mode's models exist.</summary>
    protected abstract void Deploy();

    /// <summary>The master's half stays inert on every other peer.</summary>
    protected static void DeployCircleOfDeath()
    {
        DeployPrefabToArena(nameof(ResourceNames.MasterCircleOfDeathController));
        DeployPrefabToArena(nameof(ResourceNames.CircleOfDeathController));
    }

    /// <summary>One template for each status place, in their order.</summary>
    protected void DeployStatus(params string[] templates)
    {
        foreach (var (template, hook) in templates.Zip(_statusHooks))
            DeployPrefabToParent(template, hook);
    }
}
