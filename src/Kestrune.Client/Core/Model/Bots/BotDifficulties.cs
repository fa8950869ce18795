/*
 * Names the bot difficulty levels, numbered from 0 in this order.
 */
namespace Kestrune.Core.Model;

public enum BotDifficulties
{
    Easy,
    Medium,
    Hard,
    Ftue,
}
