namespace Kestrune.FeatureMainUI.View;

/// <summary>A screen with no header of its own, over which the menu scene's header bar is shown.</summary>
public interface ISharedHeaderScreen
{
    string title { get; }
    HeaderTopic topic { get; }
}

/// <summary>What the header counts, and what its info button explains.</summary>
public enum HeaderTopic
{
    None,
    Abilities,
    Heroes,
}
