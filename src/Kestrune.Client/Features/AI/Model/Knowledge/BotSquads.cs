/*
 * Groups the bots of a team into squads by distance. CheckForSquadChanges first drops members too
 * far from their leader, then pairs each bot with the first team-mate FindCompany accepts, through
 * JoinSquad or JoinOrMergeSquads. Membership lives only in the members lists of _squads, so taking
 * a squad out of that list frees its members. The teams are fixed at construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Features.AI.Model;

/// <summary>
/// Team-mates that meet band together behind a leader. A bot is in one squad at most, and never alone in it.
/// </summary>
public sealed class BotSquads(Arena arena)
{
    public const float FORM_SQUAD_RANGE = 20;
    /// <summary>
    /// Wider than the forming range, so a pair 25 apart neither forms nor breaks up. Forming is
    /// measured to any team-mate, leaving to the leader.
    /// </summary>
    public const float LEAVE_SQUAD_RANGE = 40;

    private readonly List<Character>[] _botTeams =
    [
        .. arena.characters.heroCharacters
            .Where(hero => !hero.isHumanPlayer)
            .GroupBy(bot => bot.teamId, (_, team) => team.ToList()),
    ];

    private readonly List<BotSquad> _squads = [];
    private readonly List<Character> _renegades = [];

    /// <summary>
    /// Stops later matches only; a squad the character is already in keeps it.
    /// </summary>
    public void DeclareRenegade(Character character) => _renegades.Add(character);

    public bool InSquad(Character character, [NotNullWhen(true)] out Character? leader) =>
        (leader = SquadOf(character)?.leader) is not null;

    public bool InSquad(Character character, [NotNullWhen(true)] out BotSquad? squad) =>
        (squad = SquadOf(character)) is not null;

    public void CheckForSquadChanges()
    {
        // Runs backwards because DropStragglers may take the squad at i out of the list.
        for (var i = _squads.Count - 1; i >= 0; i--)
            DropStragglers(_squads[i]);

        foreach (var team in _botTeams)
        {
            foreach (var bot in team)
            {
                if (FindCompany(bot, team) is not { } other)
                    continue;
                if (SquadOf(bot) is null)
                    JoinSquad(bot, other);
                else
                    JoinOrMergeSquads(bot, other);
            }
        }
    }

    public void RemoveFromSquad(Character character)
    {
        if (!InSquad(character, out BotSquad? squad))
            return;
        // If the leader goes, the next member leads. From [A, B, C], removing A leaves B leading
        // C; removing B too leaves one, and the squad is dissolved.
        squad.members.Remove(character);
        if (squad.members.Count < 2)
            _squads.Remove(squad);
    }

    /// <summary>
    /// free must be in no squad yet, or it would end up in two. If other has none either, free
    /// leads the new one.
    /// </summary>
    public void JoinSquad(Character free, Character other)
    {
        if (InSquad(other, out BotSquad? squad))
            squad.members.Add(free);
        else
            _squads.Add(new BotSquad([free, other]));
    }

    public void JoinOrMergeSquads(Character member, Character other)
    {
        if (InSquad(other, out BotSquad? absorbed))
        {
            // Goes first, so that SquadOf(member) finds only the surviving squad, whose leader
            // stays. If both shared a squad the check would fail; FindCompany prevents that by
            // skipping squad-mates.
            _squads.Remove(absorbed);
            check(SquadOf(member)).members.AddRange(absorbed.members);
        }
        else
        {
            JoinSquad(other, member);
        }
    }

    private BotSquad? SquadOf(Character character)
    {
        foreach (var squad in _squads)
        {
            if (squad.members.Contains(character))
                return squad;
        }

        return null;
    }

    private void DropStragglers(BotSquad squad)
    {
        // Stops before index 0, the leader, and runs down so that a removal does not shift the
        // members still to be visited.
        for (var i = squad.members.Count - 1; i > 0; i--)
        {
            if (Vector3.Distance(squad.members[i].position, squad.leader.position) > LEAVE_SQUAD_RANGE)
                RemoveFromSquad(squad.members[i]);
        }
    }

    private Character? FindCompany(Character bot, List<Character> team)
    {
        if (_renegades.Contains(bot))
            return null;

        var squad = SquadOf(bot);
        foreach (var other in team)
        {
            var isNew = other != bot && squad?.members.Contains(other) != true && !_renegades.Contains(other);
            if (isNew && Vector3.Distance(bot.position, other.position) <= FORM_SQUAD_RANGE)
                return other;
        }

        return null;
    }

    /// <summary>Its members are in the order they joined, and the first of them leads.</summary>
    public sealed class BotSquad(List<Character> members)
    {
        public List<Character> members { get; } = members;
        public Character leader => members[0];
    }
}
