/*
 * Holds the button and item sprites for progression buttons; each must be set when the object is
 * created.
 */
namespace Kestrune.UI;

public sealed class ProgressionButtonAssets
{
    public required Sprite defaultButton, defaultButtonActive;
    public required Sprite blueButton, blueButtonActive;
    public required Sprite limeButton, limeButtonActive;
    public required Sprite fadedButton;
    public required Sprite jokerShard, silver, gems, jewels;
}
