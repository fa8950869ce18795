namespace Kestrune.FeatureEndMatch;

/// <summary>
/// Keeps a plinth with a figure on it standing in the world behind its element, as wide as that element is, so that
/// the two match in a window of any shape.
/// </summary>
public sealed class PodiumStand : Behaviour
{
    /// <summary>Its child "Top" takes the figure.</summary>
    public Template plinth = null!;

    public Template? figure;

    /// <summary>How many of the plinth's own metres the element's width stands for.</summary>
    public float width = 1;

    /// <summary>The trigger of the figure's animator that is set every few seconds.</summary>
    public AnimationName gesture;

    // Each figure draws its own waits, first and between gestures, so the figures seldom gesture in step.
    private const float FirstGestureEarliestSeconds = 0.3f;
    private const float FirstGestureLatestSeconds = 1;
    private const float GestureEarliestSeconds = 3;
    private const float GestureLatestSeconds = 5;

    private SceneObject? _stand;

    protected override void OnLateUpdate()
    {
        if (figure is null || Camera.Main is not { } camera)
            return;

        var area = SceneObject.Rect.ScreenArea;
        if (!camera.RayThrough(area.Min).HitsLevel(0, out var left)
            || !camera.RayThrough(area.Min with { X = area.Max.X }).HitsLevel(0, out var right))
        {
            return;
        }

        if (_stand is null)
        {
            _stand = plinth.Instantiate();
            StartRoutine(Gesture(figure.Instantiate(_stand.FindDescendant("Top")).Require<Animator>()));
        }

        _stand.At((left + right) / 2).Scaled(Vector3.Distance(left, right) / width);
    }

    protected override void OnDisable()
    {
        _stand?.Destroy();
        _stand = null;
    }

    private IEnumerable<Wait> Gesture(Animator animator)
    {
        yield return Wait.Seconds(QVRandom.NextFloat(FirstGestureEarliestSeconds, FirstGestureLatestSeconds));
        while (animator.IsAlive)
        {
            animator.SetTrigger(gesture);
            yield return Wait.Seconds(QVRandom.NextFloat(GestureEarliestSeconds, GestureLatestSeconds));
        }
    }
}
