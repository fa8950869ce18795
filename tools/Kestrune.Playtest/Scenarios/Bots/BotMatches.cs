using Kestrune.Core.Model;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Utilities;

namespace Kestrune.Playtest;

/// <summary>The way into battles royale against three bots of each difficulty.</summary>
internal static class BotMatches
{
    public static readonly BotDifficulties[] Difficulties =
        [BotDifficulties.Easy, BotDifficulties.Medium, BotDifficulties.Hard];

    /// <param name="prepare">Runs once the arena opens, before anyone is placed in it.</param>
    public static async Task EnterMixedMatch(this Player player, string arena, int seed, Func<Task>? prepare = null)
    {
        QVRandom.SetSeed(seed);
        player.ChooseMatch(arena);
        await player.Click("PLAY");
        await player.Until(() => player.Game.components.ComponentExists<Arena>(), "the arena opens", seconds: 60);
        player.Game.components.Get<MatchMaking>().botDifficulties = [.. Difficulties, .. Difficulties, .. Difficulties];
        if (prepare is not null)
            await prepare();
        await player.UntilRoundStarts();
    }
}
