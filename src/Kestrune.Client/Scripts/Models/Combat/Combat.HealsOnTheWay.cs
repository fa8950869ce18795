namespace Kestrune.Core.Model;

// A heal takes effect only when its result has come back to the healed character's peer, so for a while the hit points
// show less than what is on its way.
public sealed partial class Combat
{
    private readonly Dictionary<int, int> _healsOnTheWay = [];

    /// <summary>The hit points that heals sent by this peer are still to add to the character.</summary>
    public int HealsOnTheWay(Character character) => _healsOnTheWay.GetValueOrDefault(character.viewID);

    /// <summary>For each result this peer sends, before it goes.</summary>
    public void OnOwnResultSent(in EventInfo info) => CountHeal(info, 1);

    /// <summary>For each result of this peer's that comes back, whether or not it is then applied.</summary>
    public void OnOwnResultBack(in EventInfo info) => CountHeal(info, -1);

    private void CountHeal(in EventInfo info, int sign)
    {
        if (info.damageInflicted >= 0)
            return;
        var left = _healsOnTheWay.GetValueOrDefault(info.defenderID) - sign * info.damageInflicted;
        if (left > 0)
            _healsOnTheWay[info.defenderID] = left;
        else
            _healsOnTheWay.Remove(info.defenderID);
    }
}
