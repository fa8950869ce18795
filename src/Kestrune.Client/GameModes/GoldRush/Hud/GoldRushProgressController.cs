/*
 * Fills two bars, the followed hero's and a rival's, as shares of the gold goal, with the crown at
 * the end of the longer and a marker at the end of the shorter. HandleStartMatch prepares the
 * milestones and the goal's label and draws zeros. Each gold update then handles at most one
 * milestone, picks the rival and redraws.
 */
namespace Kestrune.GameModeGoldRush;

/// <summary>
/// The followed hero's way to the goal against the strongest rival's, with the milestones called out.
/// </summary>
public sealed class GoldRushProgressController : GoldRushHudController
{
    internal Label _currentGoldLabel = null!;
    internal Label _goldCapLabel = null!;
    internal UiImage _playerProgressFillImage = null!;
    internal UiImage _opponentProgressFillImage = null!;
    internal UiImage _crownImage = null!;
    internal UiImage _opponentPositionImage = null!;
    internal Color _playerCrownColor;
    internal Color _opponentCrownColor;

    private readonly List<int> _goldRemainingToAnnounce = [1000, 500];

    protected override void HandleStartMatch()
    {
        // Only the front entry is ever examined, so the halfway mark goes there: a goal of 5000
        // gives 2500, 1000, 500.
        _goldRemainingToAnnounce.Insert(0, goldRush.GetGoldMax / 2);
        _goldCapLabel.Text = $"/{goldRush.GetGoldMax}";
        Draw(gold: 0, opponentGold: 0);
    }

    protected override void HandleGoldUpdate()
    {
        var gold = focusedCharacter.goldAmount;
        var remaining = goldRush.GetGoldMax - gold;
        // One milestone goes per update. With a goal of 5000, a jump from 2000 to 4200 gold leaves
        // 800, which passes 2500 and announces 800; the 1000 entry waits for the next update.
        if (_goldRemainingToAnnounce is [var milestone, ..] && milestone >= remaining)
        {
            if (focusedCharacter.isLocalHumanPlayer && remaining > 0)
                arena.ShowHUDMessage(HUDMessageTypes.GoldLeft, $"{remaining} gold remaining!");
            // Removed even when no message was shown, as when another hero is followed or the goal
            // is already reached.
            _goldRemainingToAnnounce.RemoveAt(0);
        }

        // A leading hero is measured against second place, which may be empty and then counts as
        // 0; anyone else needs a leader to exist.
        var opponent = isLeading ? goldRush.GetSecondPlaceCharacter : check(goldRush.leader);
        Draw(gold, opponent?.gold.amount ?? 0);
        // Draw has just set this to isLeading, so the marker stays only for a leader who also has
        // a rival.
        _opponentPositionImage.SceneObject.ActiveSelf &= opponent is not null;
        _crownImage.Color = isLeading ? _playerCrownColor : _opponentCrownColor;
    }

    private void Draw(int gold, int opponentGold)
    {
        _currentGoldLabel.Text = $"{gold}";
        // Without the cast, integer division would give 0 until the goal; the clamp keeps the bar
        // at full beyond it.
        var own = _playerProgressFillImage.FillAmount = Scalar.Clamp01((float)gold / goldRush.GetGoldMax);
        var rival = _opponentProgressFillImage.FillAmount = Scalar.Clamp01((float)opponentGold / goldRush.GetGoldMax);
        // With 3000 and 2000 of 5000, the crown slides to 0.6 of the bar's width and the marker to
        // 0.4.
        Slide(_crownImage, MathF.Max(own, rival));
        Slide(_opponentPositionImage, MathF.Min(own, rival));
        _opponentPositionImage.SceneObject.ActiveSelf = isLeading;
    }

    private void Slide(UiImage marker, float share)
    {
        var rect = marker.SceneObject.Rect;
        rect.AnchoredPosition =
            rect.AnchoredPosition with { X = share * _playerProgressFillImage.SceneObject.Rect.Width };
    }
}
