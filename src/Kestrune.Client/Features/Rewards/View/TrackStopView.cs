namespace Kestrune.FeatureRewards.View;

/// <summary>A numbered stop of a track of prizes, with the rail that leads on to the next.</summary>
public sealed class TrackStopView : Behaviour
{
    internal Label _label = null!;
    internal SceneObject _reachedMark = null!;
    internal SceneObject _rail = null!;
    internal UiImage _railFill = null!;

    /// <param name="onward">How much of the way to the next stop is done; none at the track's end.</param>
    public void Show(string label, bool isReached, float? onward)
    {
        (_label.Text, _reachedMark.ActiveSelf) = (label, isReached);
        (_rail.ActiveSelf, _railFill.FillAmount) = (onward is not null, onward ?? 0);
    }
}
