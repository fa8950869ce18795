/*
 * Shrinks a recording by blanking lists that repeat the last one kept, and fills them in again on
 * decoding. EncodeRecording and DecodeRecording walk the same sequences, each bot's abilities and
 * the frames' consumables, and both rely on the frames staying in the same order.
 */
namespace Kestrune.FeatureAI.Model;

// A recording keeps a bot's abilities, and the consumables, only in the frames in which they change.
public static partial class BotUtils
{
    public static void EncodeRecording(SimulationRecording recording)
    {
        foreach (var viewId in GetAllBotFrameViewIds(recording))
        {
            // Zip stops at the shorter list, so the counts are compared first.
            DropRepeats(
                FramesOf(viewId, recording), frame => ref frame.botAbilities,
                (a, b) => a.Count == b.Count && a.Zip(b, AreBotAbilitiesEqual).All(equal => equal));
        }

        // Consumables are compared by ID alone and in any order, so a restored frame may list them
        // in the order of an earlier one.
        DropRepeats(
            recording.frames, frame => ref frame.consumables,
            (a, b) => a.Select(item => item.id).Order().SequenceEqual(b.Select(item => item.id).Order()));
    }

    public static void DecodeRecording(SimulationRecording recording)
    {
        foreach (var viewId in GetAllBotFrameViewIds(recording))
            RestoreRepeats(FramesOf(viewId, recording), frame => ref frame.botAbilities);
        RestoreRepeats(recording.frames, frame => ref frame.consumables);
    }

    public static HashSet<int> GetAllBotFrameViewIds(SimulationRecording recording) =>
        [.. recording.frames.SelectMany(frame => frame.botFrames).Select(bot => bot.viewId)];

    /// <summary>
    /// A field left out of this comparison can change without the new list being kept.
    /// </summary>
    public static bool AreBotAbilitiesEqual(BotAbility a, BotAbility b) =>
        (a.id, a.unlocked, a.abilityIndex, a.stateQuery, a.minRange, a.maxRange, a.level)
        == (b.id, b.unlocked, b.abilityIndex, b.stateQuery, b.minRange, b.maxRange, b.level);

    /// <summary>
    /// Func can't return by reference, and the loops must write to the frame's own field.
    /// </summary>
    private delegate ref List<TItem>? ListOf<TFrame, TItem>(TFrame frame);

    /// <summary>
    /// Frames without this bot are skipped, so a repeat is recognised across a gap.
    /// </summary>
    private static IEnumerable<BotFrame> FramesOf(int viewId, SimulationRecording recording) =>
        recording.frames.Select(frame => frame.botFrames.Find(bot => bot.viewId == viewId)).OfType<BotFrame>();

    /// <summary>
    /// Lists A, A, B, B, A become A, null, B, null, A: each is compared with the last one kept.
    /// </summary>
    private static void DropRepeats<TFrame, TItem>(
        IEnumerable<TFrame> frames, ListOf<TFrame, TItem> listOf, Func<List<TItem>, List<TItem>, bool> areEqual)
    {
        List<TItem>? reference = null;
        foreach (var frame in frames)
        {
            ref var list = ref listOf(frame);
            if (list is not null && reference is not null && areEqual(list, reference))
                list = null;
            reference = list ?? reference;
        }
    }

    /// <summary>
    /// A, null, B becomes A, A, B. Filled frames share one list object, so changing it through one
    /// changes it for the others. Nulls before the first list stay null.
    /// </summary>
    private static void RestoreRepeats<TFrame, TItem>(IEnumerable<TFrame> frames, ListOf<TFrame, TItem> listOf)
    {
        List<TItem>? reference = null;
        foreach (var frame in frames)
            reference = listOf(frame) ??= reference;
    }
}
