namespace Kestrune.FeatureAI.Model;

/// <summary>What all bots knew at one moment of a recording.</summary>
public sealed class GameFrame
{
    public int frameNumber;
    public float time;
    public List<BotFrame> botFrames = [];

    // The circle of death.
    public bool hasCod;
    public SimpleVector3 codPosition;
    public float codRadius;

    public NavigationBlackSpots blackSpots = new();
    public List<KnownCharacter> characterData = [];

    /// <summary>None, in a file, while they are those of the frame before.</summary>
    public List<BotArenaObject>? consumables;

    public bool onlyBotsLeft;

    public void AddBotFrame(BotFrame botFrame) => botFrames.Add(botFrame);
}
