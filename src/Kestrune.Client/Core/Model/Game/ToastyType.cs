/*
 * The style sent as the last value of GameEvents.onShowToastyMessage.
 */
namespace Kestrune.Core.Model;

public enum ToastyType
{
    Neutral,
    Positive,
    Negative,
    Major,
    Countdown,
}
