namespace Kestrune.FeatureEndMatch;

public sealed class EndMatchTeamScore : Behaviour
{
    /// <summary>The local side.</summary>
    public Label blueScoreText = null!;

    public Label redScoreText = null!;
}

public sealed class EndMatchWinnerBanner : Behaviour
{
    public Label userNameText = null!;
}

public sealed class EndMatchEliminatedBanner : Behaviour
{
    /// <summary>The eliminator's name, and all that is hidden with it when there is none.</summary>
    public Label userNameText = null!;

    public SceneObject eliminatorObject = null!;
    public Label placementText = null!;
    public Label totalText = null!;
}
