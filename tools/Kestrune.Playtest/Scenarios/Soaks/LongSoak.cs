namespace Kestrune.Playtest;

/// <summary>Match after match in one process, on every arena in turn, watching what stays alive at the menu.</summary>
public sealed class LongSoak : Scenario
{
    private const int Matches = 100;
    private const int SettledAfter = 5;
    private const double Growth = 0.10;

    // The process's memory levels out more slowly than the heap, as the allocator and a window's driver keep some of
    // what a match gave back; a picture left in the driver after each match grew it by more than half in 50 matches.
    private const double ResidentGrowth = 0.25;
    private const float LongestSeconds = 600;
    private const float MenuSeconds = 3;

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

        // A match left half-way leaves its search's timeout pending for some seconds, so that subscribers are
        // compared only after matches played to the end.
        ProcessReading? settled = null, last = null, playedOut = null;
        for (var match = 1; match <= matches; match++)
        {
            var arena = arenas[(match - 1) % arenas.Count];
            var seed = player.Options.Seed * Matches + match;
            var (fight, played) = await PlayMatch(player, arena, seed, leaves: match % LeaveEvery == 0);

            var previous = last;
            last = await ProcessReading.Take(player);
            Assert.False(played.IsAlive, $"The arena of match {match} is still alive at the menu.");
            var menu = FrameTimer.Start();
            await player.Wait(MenuSeconds);
            menu.Stop();
            settled = match == SettledAfter ? last : settled;
            playedOut = match % LeaveEvery == 0 ? playedOut : last;
            Console.WriteLine(
                $"Match {match} on {arena}: {Megabytes(last.LiveBytes)} MB alive, {Megabytes(last.ResidentBytes)} MB "
                + $"resident, {last.Threads} threads, {last.OpenFiles} files, {last.SceneObjectCount} scene objects, "
                + $"{last.GpuEntries} graphics entries, {last.HandlerCount} handlers; a frame takes {fight} in the "
                + $"fight, {menu} at the menu");
            if (previous is not null)
                Describe(last, previous);
        }

        player.Report("matches", matches);
        player.Report($"liveMbAfterMatch{SettledAfter}", Megabytes(settled!.LiveBytes));
        player.Report("liveMbAfterLast", Megabytes(last!.LiveBytes));
        player.Report($"residentMbAfterMatch{SettledAfter}", Megabytes(settled.ResidentBytes));
        player.Report("residentMbAfterLast", Megabytes(last.ResidentBytes));
        Assert.True(
            last.LiveBytes <= settled.LiveBytes * (1 + Growth),
            $"Live memory grew from {Megabytes(settled.LiveBytes)} MB after match {SettledAfter} to "
            + $"{Megabytes(last.LiveBytes)} MB.");
        Assert.True(
            last.ResidentBytes <= settled.ResidentBytes * (1 + ResidentGrowth),
            $"The process grew from {Megabytes(settled.ResidentBytes)} MB after match {SettledAfter} to "
            + $"{Megabytes(last.ResidentBytes)} MB.");
        var grown = string.Join(
            ", ", playedOut!.HandlersGrownSince(settled).Select(each => $"{each.Name} {each.Before} to {each.After}"));
        Assert.True(grown.Length == 0, $"Handlers gained subscribers from match {SettledAfter} on: {grown}.");
        Assert.True(
            last.SceneObjectCount <= settled.SceneObjectCount * (1 + Growth),
            $"The scene objects at the menu grew from {settled.SceneObjectCount} after match {SettledAfter} to "
            + $"{last.SceneObjectCount}.");
    }

    /// <returns>The time that a frame of the fight took, and the arena that it was fought in.</returns>
    private static async Task<(FrameTimer Fight, WeakReference Arena)> PlayMatch(
        Player player, string arena, int seed, bool leaves)
    {
        await player.EnterMixedMatch(arena, seed);
        var played = new WeakReference(player.Arena);
        var fight = FrameTimer.Start();
        if (leaves)
        {
            var leaving = Clock.UnscaledNow + SecondsBeforeLeaving;
            await new Contender(player).PlayUntil(() => Clock.UnscaledNow > leaving);
        }
        else
        {
            await new Contender(player).PlayUntil(() => false, LongestSeconds);
        }

        fight.Stop();
        if (leaves && !player.Arena.quitting)
            await player.LeaveMatch();
        else
            await player.ReturnToMenu();
        return (fight, played);
    }

    private static void Describe(ProcessReading reading, ProcessReading previous)
    {
        foreach (var (name, before, after) in reading.HandlersGrownSince(previous))
            Console.WriteLine($"  handlers of {name}: {before} to {after}");
        foreach (var (name, before, after) in reading.SceneObjectsGrownSince(previous))
            Console.WriteLine($"  scene objects under {name}: {before} to {after}");
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / 1e6, 1);
}
