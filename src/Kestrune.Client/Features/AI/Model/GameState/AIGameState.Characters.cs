/*
 * Finds characters in the arena and keeps this bot's own KnownCharacter for each one it has come
 * across. GetKnownCharacter makes an entry on the first request, and Update then refreshes the
 * entries from the shared objective characters. The range searches go through the same table, so
 * they measure to the known position, which is only as fresh as the entry's last refresh.
 */
namespace Kestrune.FeatureAI.Model;

public sealed partial class AIGameState
{
    private readonly Dictionary<int, KnownCharacter> _knownCharactersByViewId = [];

    public void Update(float currentTime)
    {
        // Each known ID needs an entry in the shared table. Nothing in this loop may add a known
        // character, as that would break the enumeration.
        foreach (var (viewId, known) in _knownCharactersByViewId)
            known.SetObjectiveCharacter(globalKnowledge.objectiveCharactersByViewId[viewId], currentTime);
    }

    public KnownCharacter GetKnownCharacter(int viewId)
    {
        if (_knownCharactersByViewId.TryGetValue(viewId, out var known))
            return known;
        known = new KnownCharacter(viewId);
        // An ID that isn't in the arena's list throws here, before anything is stored.
        known.UpdateFromGameCharacter(FindCharacter(viewId), time);

        // A bot comes to know nearly everyone in the arena, so the table is sized for them all at once.
        _knownCharactersByViewId.EnsureCapacity(_arena.characters.allCharacters.Count);
        return _knownCharactersByViewId[viewId] = known;
    }

    public Vector3 GetCharacterPosition(int viewId) => FindCharacter(viewId).smoothedPosition;

    public bool IsCharacterInvisible(int viewId) => FindCharacter(viewId).isInvisible;

    public float GetBotHittableRadius(KnownCharacter character) => character.hittableRadius;

    public bool IsSameTeam(KnownCharacter character) => bot.teamId == character.teamId;

    public bool CanSeeCharacter(KnownCharacter character)
    {
        var other = _arena.characters.GetCharacter(character.viewId);
        var canSee = bot.targeting.CanSeeForTargetingUnknownDistance(other, out _);
        // Each answer is appended, so asking twice about a character between two frames stores two
        // entries.
        if (debugSettings is { enableBotRecording: true } && isRecorded)
            _canSeeResults.Add((character.viewId, canSee));
        return canSee;
    }

    public void GetAllCharactersInRange(float range, List<KnownCharacter> results, Predicate<KnownCharacter>? filter) =>
        CollectAround(bot.viewID, bot.position, range, results, filter);

    public void GetAllCharactersInRangeOfCharacter(
        KnownCharacter subject, float range, List<KnownCharacter> results, Predicate<KnownCharacter>? filter) =>
        CollectAround(subject.viewId, subject.GetPosition(), range, results, filter);

    public bool AreOnlyBotsLeft() => globalKnowledge.AreOnlyBotsLeft();

    /// <summary>
    /// Counts bots as well as people, and this bot too while it is alive.
    /// </summary>
    public int GetTotalPlayersLeftAlive()
    {
        var alive = 0;
        foreach (var character in _arena.characters.allCharacters)
            alive += BotUtils.IsDeadOrGone(character) ? 0 : 1;
        return alive;
    }

    /// <summary>
    /// Appends to results without clearing it. The subject and the dead are left out, and a null
    /// filter lets everyone through, since null is not equal to false.
    /// </summary>
    private void CollectAround(
        int subjectId, Vector3 center, float range, List<KnownCharacter> results, Predicate<KnownCharacter>? filter)
    {
        foreach (var character in _arena.characters.allCharacters)
        {
            if (character.viewID == subjectId || BotUtils.IsDeadOrGone(character))
                continue;
            // Even characters out of range become known here.
            var known = GetKnownCharacter(character.viewID);
            if (filter?.Invoke(known) != false && center.IsWithin(range, known.position))
                results.Add(known);
        }
    }

    // The list, unlike the lookup, still has the characters that were destroyed.
    private Character FindCharacter(int viewId)
    {
        foreach (var character in _arena.characters.allCharacters)
        {
            if (character.viewID == viewId)
                return character;
        }

        throw new InvalidOperationException($"Character not found for view ID {viewId}");
    }
}
