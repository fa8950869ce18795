namespace Kestrune.Core.Controller;

/// <summary>Shows the static data's tips one after another, beginning anywhere in the list.</summary>
public sealed class LoadingTips : GameBaseController
{
    private const float SecondsEach = 5;

    /// <summary>Inactive until there is a tip to show.</summary>
    public SceneObject content = null!;

    public Label label = null!;

    public LoadingTips()
    {
        lifecycle.AddDependency<StaticDataHandler>();
        lifecycle.onEnable += () => StartRoutine(Cycle(game.environmentalData.transitionsTips ?? []));
        lifecycle.onDisable += StopRoutines;
    }

    private IEnumerable<Wait> Cycle(List<string> tips)
    {
        content.ActiveSelf = tips.Count > 0;
        for (var index = World.Current.Random.Next(tips.Count); tips.Count > 0; index = (index + 1) % tips.Count)
        {
            label.Text = tips[index];
            yield return Wait.RealSeconds(SecondsEach);
        }
    }
}
