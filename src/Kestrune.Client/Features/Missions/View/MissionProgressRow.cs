/*
 * Animates a single mission's progress after a match. Present is a routine: it draws the starting
 * state at once, waits out its delay, counts up to the new value, and marks the mission as
 * completed only if the target was reached. Its local Draw serves both the first picture and every
 * step of the count.
 */
using Kestrune.FeatureEndMatch;
using MissionType = Kestrune.Orvel.StaticData.Definitions.MissionType;

namespace Kestrune.FeatureMissions.View;

/// <summary>One mission, counting from where it stood before the match.</summary>
public sealed class MissionProgressRow : Behaviour
{
    private const float CountSeconds = 0.8f;

    internal PostMatchXPDisplayView _caption = null!;
    internal UiImage _fill = null!;
    internal UiImage _emblem = null!;

    /// <summary>The picture of what a mission counts, as the missions screen shows it.</summary>
    internal Func<MissionType, Sprite?> _emblemOf = _ => null;
    internal ProgressNumberView _numbers = null!;
    internal SceneObject _completedMark = null!;
    internal Color _completedColor;
    internal AudioEventData? _completedSound;
    internal CountingSoundPlayer.Settings _soundSettings = new();

    public IEnumerable<Wait> Present(Data mission, float delay)
    {
        _caption.DisplayStat(mission.cycleName, mission.description);
        // Without a picture for the type, the emblem keeps the sprite it already has.
        _emblem.Sprite = _emblemOf(mission.type) ?? _emblem.Sprite;
        // Drawn before the wait, so the row shows the old progress until its turn comes.
        Draw(mission.from);
        yield return Wait.Seconds(delay);
        yield return Wait.For(TextViewAnimationUtilities.CountNumbersUp(
            mission.from, mission.to, CountSeconds, Draw, new(_soundSettings, mission.from)));
        if (mission.to < mission.target)
            yield break;

        (_completedMark.ActiveSelf, _fill.Color) = (true, _completedColor);
        _caption.DisplayRewardAmount(mission.points);
        AudioServiceController.singleton?.EnqueueSfx(_completedSound);

        // The bar moves smoothly while the number is cut to whole steps: at 3.7 of 10 the bar is
        // filled to 0.37 and the number reads 3.
        void Draw(float progress)
        {
            _fill.FillAmount = progress / mission.target;
            _numbers.SetValues((int)progress, mission.target);
        }
    }

    /// <param name="points">For the battle pass, on completion.</param>
    public sealed record Data(
        string cycleName, string description, int from, int to, int target, int points, MissionType type);
}
