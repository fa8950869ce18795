/*
 * Turns a bot's present state into a frame for the recorder and a rich-text summary for the
 * screen. Both list the tree's active nodes through activeTasks and leave the decision state to
 * the brain, so HandleInitialize must have built the brain before a frame is recorded.
 */
using System.Text;
using Kestrune.FeatureAI.Behaviors;

namespace Kestrune.FeatureAI.Model;

// What the developer tools show and record of a bot.
public sealed partial class BotBehaviour
{
    /// <summary>
    /// Searched in this order, so the first word found in the name decides: a name with both hard
    /// and easy in it is red.
    /// </summary>
    private static readonly (string Word, string Color)[] DifficultyColors =
        [("hard", "red"), ("medium", "blue"), ("easy", "green")];

    private string activeTasks => string.Join('/', _bt.ActiveNodes.Select(node => node.GetType().Name));

    /// <summary>
    /// With no match Array.Find gives a default tuple, whose Color is null, and white is used.
    /// </summary>
    public static string GetDebugDifficultyColor(string profileName) =>
        Array.Find(DifficultyColors, pair => profileName.Contains(pair.Word, StringComparison.OrdinalIgnoreCase)).Color
        ?? "white";

    public BotFrame RecordBotFrame()
    {
        var frame = _brain.RecordBotFrame();
        // Reads the stored window without asking the timer, so recording draws no new one.
        frame.micropauseData = _micropauseTracker.GetStartAndEndTimes();
        frame.pauseData = _pauseTracker.GetStartAndEndTimes();
        frame.activeTasks = activeTasks;
        return frame;
    }

    public string GetDebugInfoString()
    {
        if (!_bt.IsStarted)
            return "Behaviour not enabled";

        var profileName = character.playerSessionParameters.aiDefinitionKey ?? "";
        var text = new StringBuilder($"Profile: <color={GetDebugDifficultyColor(profileName)}>{profileName}</color>");
        if (arena.definition.gameMode == GameModeType.DUEL)
            text.Append(parameters.preparesBeforeFight ? " P" : " A");
        text.Append($"\nNodes: {activeTasks}\n");
        if (_bt.Find<ConsiderAttacking>() is not null)
            text.Append($"{_brain.GetAttackDeterminationDebugInfoString()}\n");
        text.Append($"{_brain.dangerTracker.GetDebugInfoString()}\n");
        if (_bt.Find<MoveToAttackPosition>() is { IsActive: true } attack)
            text.Append(attack.GetDebugInfoString());
        return text.Append(_brain.dangerTracker.GetTargetingPolicyDebugInfoString()).ToString();
    }
}
