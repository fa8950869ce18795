namespace Kestrune.FeatureMainUI.View;

/// <summary>A screen through which the menu's stage is seen. Any other screen hides the hero.</summary>
public interface IHeroStageScreen
{
    HeroStageShot heroShot { get; }
}

public enum HeroStageShot
{
    Hidden,

    /// <summary>For an overlay: the screen below keeps its picture.</summary>
    Unchanged,
    MainMenu,

    /// <summary>The camera of <see cref="Details"/>, with the hero still hidden.</summary>
    Collection,
    Details,

    /// <summary>The hero that the player has played most.</summary>
    Profile,
}
