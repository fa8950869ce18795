using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>A controller that is attached only in a tutorial match.</summary>
public abstract class TutorialSceneController : ArenaBaseController
{
    protected TutorialSceneController() => lifecycle.AddDependency<Tutorial>(found => tutorial = found);

    protected Tutorial tutorial { get; private set; } = null!;
}
