namespace Kestrune.Core.Model;

/// <summary>A machine that runs one of a character's attacks or abilities.</summary>
public abstract class CharacterStateMachineBase : ArenaStateMachineBase
{
    /// <summary>The attack being prepared, until the strike sends it.</summary>
    public Combat.EventInfo combatEventInfo;

    /// <param name="container">The container that the caller will add the machine to.</param>
    protected CharacterStateMachineBase(Game game, Arena arena, Character character, ComponentContainer container)
        : base(game, arena, container)
    {
        this.character = character;
        context.Rename(character.context.description);
    }

    public Character character { get; }
    public StrikeInfo strikeInfo { get; private set; }

    public void SetStrikeInfo(StrikeInfo info) => strikeInfo = info;

    /// <summary>An attack that is given up costs as long again as it had run.</summary>
    public void SetCooldownToElapsed()
    {
        var endTime = SyncedTime.time + (SyncedTime.time - strikeInfo.startTime);
        strikeInfo = strikeInfo with { endTime = endTime, strikeTime = endTime + 0.01f };
    }

    /// <summary>The timing of one attack, in synced time. The next may begin at <paramref name="endTime"/>.</summary>
    public readonly record struct StrikeInfo(
        float startTime, float strikeTime, float endTime, Character? targetWhenInitiated);
}
