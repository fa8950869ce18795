using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Flow;

/// <summary>A stretch of a tutorial match. It waits only under the context's token, and ends by returning.</summary>
public interface ITutorialStep
{
    TutorialStep step { get; }

    Task RunAsync(TutorialFlowContext ctx);
}
