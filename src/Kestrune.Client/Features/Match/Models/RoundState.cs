/*
 * Names the phases of a round, numbered from 0 in declaration order.
 */
namespace Kestrune.Core.Model;

public enum RoundState
{
    Waiting,
    Starting,
    Ongoing,
    Ended,
}
