/*
 * Runs the same circle as its base class, but on the tutorial's own model.
 */
using Kestrune.FeatureCircleOfDeath.Model;

namespace Kestrune.FeatureCircleOfDeath.Controller;

public sealed class TutorialRemoteCircleOfDeathController : RemoteCircleOfDeathController
{
    protected override RemoteCircleOfDeath GenerateComponent() => new TutorialRemoteCircleOfDeath(game, arena);
}
