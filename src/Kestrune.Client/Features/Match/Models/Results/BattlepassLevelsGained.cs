namespace Kestrune.Core.Model;

/// <summary>
/// The battle pass levels gained during one match; both are -1 while there are none. It holds nothing of the arena,
/// so the results that carry it past the match let the arena go.
/// </summary>
public sealed class BattlepassLevelsGained
{
    public int previousLevel { get; private set; } = -1;
    public int newLevel { get; private set; } = -1;

    public void Add(int previous, int reached)
    {
        if (previousLevel <= 0)
            previousLevel = previous;
        newLevel = reached;
    }
}
