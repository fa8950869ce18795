namespace Kestrune.Core.Controller;

/// <summary>A piece of an arena that takes part in the arena's lifecycle.</summary>
public class ArenaObjectBaseController : ArenaBaseController
{
    internal ArenaObjectSettings _settings = ArenaObjectSettings.Create();

    public ArenaObjectBaseController() => lifecycle.onInitialize += () =>
        ArenaObjectController.ApplyStartSettings(SceneObject, _settings, nameof(ArenaObjectBaseController));

    public ArenaObjectSettings settings => _settings;
}
