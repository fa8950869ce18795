namespace Kestrune.Core.Controller;

/// <summary>Shows one tip after another, beginning anywhere in the list.</summary>
public sealed class LoadingTips : Behaviour
{
    private const float SecondsEach = 5;

    public Label label = null!;
    public IReadOnlyList<string> tips = [];

    protected override void OnEnable() => StartRoutine(Cycle());
    protected override void OnDisable() => StopRoutines();

    private IEnumerable<Wait> Cycle()
    {
        for (var index = World.Current.Random.Next(tips.Count); tips.Count > 0; index = (index + 1) % tips.Count)
        {
            label.Text = tips[index];
            yield return Wait.RealSeconds(SecondsEach);
        }
    }
}
