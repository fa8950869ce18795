/*
 * Writes the headline of the result and the trophies beside it. The headline methods all pass
 * through Write, which sets or hides every part, so nothing of an earlier headline stays on
 * screen.
 */
namespace Kestrune.FeatureEndMatch;

public sealed class MatchResultPlacementView : Behaviour
{
    private const string Placed = "You placed";

    /// <summary>
    /// Holds 15 entries, "1st" to "15th", indexed from zero: rank index 3 gives "4th".
    /// </summary>
    private static readonly string[] Ordinals =
        ["1st", "2nd", "3rd", .. Enumerable.Range(4, 12).Select(place => $"{place}th")];

    internal Label _placementHeaderLabel = null!;
    internal Label _placementCurrentLabel = null!;
    internal Label _placementSeparatorText = null!;
    internal Label _placementTotalLabel = null!;
    internal Label _wonLabel = null!;
    internal Label _trophyText = null!;
    internal SceneObject _trophiesObject = null!;

    /// <summary>
    /// The rank counts from zero, so index 0 among 10 players reads 1 and 10.
    /// </summary>
    public void SetPlacementVisuals(int rankIndex, int totalPlayers)
    {
        Write(Placed, word: null, showNumbers: true);
        (_placementCurrentLabel.Text, _placementTotalLabel.Text) = ($"{rankIndex + 1}", $"{totalPlayers}");
    }

    public void SetEarlyQuitter() => Write("You Quit!", word: null);

    public void SetConnectionLost() => Write("Connection Lost!", word: null);

    public void SetWrittenPlacement(bool won) => Write("You", won ? "Won" : "Lost");

    public void SetPlacementVisualsTutorial(int rankIndex)
    {
        ensure(rankIndex < Ordinals.Length, "rank of player too high");
        // An index outside the table yields null, which makes Write hide the word and leave only
        // the header.
        Write(Placed, Ordinals.ElementAtOrDefault(rankIndex));
    }

    /// <summary>
    /// Zero hides the trophies altogether; otherwise the sign is written out, as in "+8" or "-3".
    /// </summary>
    public void SetTrophiesAmount(int amount) =>
        (_trophiesObject.ActiveSelf, _trophyText.Text) = (amount != 0, $"{amount:+0;-0}");

    private void Write(string header, string? word, bool showNumbers = false)
    {
        _placementHeaderLabel.Text = header;
        (_wonLabel.Text, _wonLabel.SceneObject.ActiveSelf) = (word ?? "", word is not null);
        foreach (var part in (Label[])[_placementCurrentLabel, _placementSeparatorText, _placementTotalLabel])
            part.SceneObject.ActiveSelf = showNumbers;
    }
}
