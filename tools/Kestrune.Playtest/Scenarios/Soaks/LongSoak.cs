namespace Kestrune.Playtest;

/// <summary>Match after match in one process, on every arena in turn, watching the memory that stays alive.</summary>
public sealed class LongSoak : Scenario
{
    private const int Matches = 100;
    private const int SettledAfter = 5;
    private const double Growth = 0.10;
    private const float LongestSeconds = 600;

    // Every so often the player gives up half-way, which takes the arena down from another place.
    private const int LeaveEvery = 4;
    private const float SecondsBeforeLeaving = 20;

    public override string Name => "soak-long";
    public override string Description => "100 matches (--count N) in one process, with no error and no leak";
    public override bool HasScreens => false;
    public override int? SuiteCount => 10;
    public override TimeSpan WallTimeLimit => TimeSpan.FromHours(3);
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        var arenas = player.PoolArenas();

        // Each arena leaves a little of its own behind until the next, so like is compared with like.
        var matches = player.Options.Count ?? Matches;
        if (matches <= SettledAfter || (matches - SettledAfter) % arenas.Count != 0)
        {
            throw new ArgumentException(
                $"The count of matches must be {SettledAfter} and some rounds of the {arenas.Count} arenas, so that "
                + $"the last is played where match {SettledAfter} was.");
        }

        long settled = 0, last = 0;
        for (var match = 1; match <= matches; match++)
        {
            var arena = arenas[(match - 1) % arenas.Count];
            await player.EnterMixedMatch(arena, player.Options.Seed * Matches + match);
            var played = new WeakReference(player.Arena);
            if (match % LeaveEvery == 0)
            {
                var leaving = Clock.UnscaledNow + SecondsBeforeLeaving;
                await new Contender(player).PlayUntil(() => Clock.UnscaledNow > leaving);
                if (!player.Arena.quitting)
                    await player.LeaveMatch();
                else
                    await player.ReturnToMenu();
            }
            else
            {
                await new Contender(player).PlayUntil(() => false, LongestSeconds);
                await player.ReturnToMenu();
            }

            last = await LiveBytes(player);
            settled = match == SettledAfter ? last : settled;
            Assert.False(played.IsAlive, $"The arena of match {match} is still alive at the menu.");
            Console.WriteLine($"Match {match} on {arena}: {Megabytes(last)} MB alive");
        }

        player.Report("matches", matches);
        player.Report($"liveMbAfterMatch{SettledAfter}", Megabytes(settled));
        player.Report("liveMbAfterLast", Megabytes(last));
        Assert.True(
            last <= settled * (1 + Growth),
            $"Live memory grew from {Megabytes(settled)} MB after match {SettledAfter} to {Megabytes(last)} MB.");
    }

    /// <summary>What stays alive once the menu has settled and every collection has run.</summary>
    private static async Task<long> LiveBytes(Player player)
    {
        await player.Wait(1);
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / 1e6, 1);
}
