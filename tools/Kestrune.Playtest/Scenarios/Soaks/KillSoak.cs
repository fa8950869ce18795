using System.Diagnostics;
using System.Text.Json.Nodes;
using Kestrune.Core.Model;
using Kestrune.FeatureBackend.Model;
using Kestrune.FeatureMainUI.Model;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Playtest;

/// <summary>
/// The game is killed again and again while it claims, upgrades and saves. Each start must work, and the account
/// must hold exactly what the game had seen confirmed, give or take the one step it was waiting for.
/// </summary>
public sealed class KillSoak : Scenario
{
    private const int Kills = 50;
    private const int MostStepsBeforeKill = 6;
    private const int MostMillisecondsAfterStep = 40;
    private const string Sending = "Sending ";
    private const string Ready = "Ready";
    private const string PreferenceKey = "playtest.counter";

    public override string Name => "soak-kill";
    public override string Description =>
        "Killed 50 times (--count N) while it claims, upgrades and saves, it loses nothing";
    public override bool HasScreens => false;
    public override int? SuiteCount => 5;
    public override TimeSpan WallTimeLimit => TimeSpan.FromHours(2);
    public override IReadOnlyList<Func<Player, Task>> Launches => [Kill, Endure];

    // Every start is at the same moment, so that no day, season or mission turns over between them.
    public override TimeProvider CreateTime() =>
        new VirtualTime(new DateTimeOffset(2030, 3, 6, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Starts the game over and over, and kills it a little after it has sent some steps.</summary>
    private static async Task Kill(Player player)
    {
        var kills = player.Options.Count ?? Kills;
        var random = new Random(player.Options.Seed);
        for (var kill = 1; kill <= kills; kill++)
        {
            var (steps, delay) = (random.Next(1, MostStepsBeforeKill + 1), random.Next(MostMillisecondsAfterStep));
            await player.Await(() => StartAndKill(player, steps, delay, kill));
        }

        player.Report("kills", kills);
        player.Remember("final", "true");
    }

    private static async Task<bool> StartAndKill(Player player, int steps, int milliseconds, int kill)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(KillSoak).Assembly.Location);
        foreach (var argument in player.Options.ArgumentsForNextLaunch(player.World.Data.Root))
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        List<string> said = [];
        var (isReady, sent) = (false, 0);
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            said.Add(line);
            isReady |= line == Ready;
            if (!isReady || !line.StartsWith(Sending) || ++sent < steps)
                continue;
            await Task.Delay(milliseconds);
            process.Kill();
            await process.WaitForExitAsync();
            ThrowOnLoggedFaults(player, kill);
            return true;
        }

        await process.WaitForExitAsync();
        throw new InvalidOperationException(
            $"Before kill {kill}, the game stopped by itself with exit code {process.ExitCode}:\n"
            + string.Join('\n', said));
    }

    /// <summary>
    /// A start that was killed never gives its verdict, so its log is read instead: an error there is a start that
    /// did not work, even though the next one may cover it up.
    /// </summary>
    private static void ThrowOnLoggedFaults(Player player, int kill)
    {
        var log = Path.Combine(player.World.Data.Root, "logs", "game.log");
        var faults = File.ReadLines(log)
            .Where(line => line.StartsWith("Error: ") || line.StartsWith("Exception: ")
                || line.StartsWith("Warning: Dropped "))
            .ToList();
        if (faults.Count > 0)
            throw new InvalidOperationException($"Before kill {kill}, the game logged:\n{string.Join('\n', faults)}");
    }

    /// <summary>Checks the account against the ledger, then claims, upgrades and saves until it is killed.</summary>
    private static async Task Endure(Player player)
    {
        var isFirst = !player.World.Data.Exists("playtest/ledger");
        if (isFirst)
            await Prepare(player);
        else
            await player.ReachMainMenu();

        var ledger = isFirst ? new Ledger(Summary(player), null, 0, 0, 0) : Ledger.Read(player);
        ledger = Check(player, ledger) with { Starts = ledger.Starts + 1 };
        ledger.Write(player);
        if (player.World.Data.Exists("playtest/final"))
        {
            player.Report("starts", ledger.Starts);
            player.Report("confirmedSteps", ledger.Confirmed);
            player.Report("stepsThatLandedUnconfirmed", ledger.Landed);

            // A write cut short by the kill may leave its half behind, but nothing may pile up.
            var stray = Directory.GetFiles(player.World.Data.Root, "*.tmp", SearchOption.AllDirectories);
            player.Report("strayFiles", stray.Length);
            Assert.True(stray.Length == 0, $"Left behind: {string.Join(", ", stray)}");
            return;
        }

        Console.WriteLine(Ready);
        var random = new Random(player.Options.Seed * 1000 + ledger.Starts);
        while (true)
        {
            var step = Choose(player, random);
            (ledger with { Pending = step }).Write(player);
            Console.WriteLine($"{Sending}{step}");
            await Take(player, step);
            await Frames.Skip(3);
            ledger = new Ledger(Summary(player), null, ledger.Confirmed + 1, ledger.Landed, ledger.Starts);
            ledger.Write(player);
        }
    }

    private static async Task Prepare(Player player)
    {
        await player.PrepareVeteran();
        var data = player.Game.staticData;
        await player.PrepareAccount(async api =>
        {
            await api.Cheats.AddExperienceAsync(data.playerLevelProgression.experienceRequired[^1]);
            await api.Cheats.UnlockAllHeroesAsync();
            await api.Cheats.UnlockAllAbilitiesAsync();
            await api.Cheats.UnlockFeatureAsync(GameFeature.TrophyRoad);
            await api.Cheats.AddTrophiesAsync(3000);
            for (var handful = 0; handful < 10; handful++)
                await api.Cheats.GiveBundleAsync("silver", 100_000);
            foreach (var hero in data.characterDefinitions.Where(hero => hero.basic.exposedToEndUser))
                await api.Cheats.AddHeroPointsAsync(hero.basic.codeName, 100_000);
            foreach (var ability in data.abilities.Where(ability => ability.basic.exposedToEndUser))
                await api.Cheats.AddAbilityPointsAsync(ability.basic.codeName, 100_000);
        });
    }

    private static Step Choose(Player player, Random random)
    {
        var game = player.Game;
        List<Step> choices =
        [
            new("name", "", $"Robin{random.Next(1000, 10000)}"),
            new("preference", PreferenceKey, $"{random.Next()}"),
        ];
        var progression = game.components.Get<PlayerProgression>();
        var claimed = game.localPlayerData.stats.progression.claimedRewards;
        choices.AddRange(progression.playerLevelRewards.rewardsByLevel.Index()
            .Where(reward => reward.Item.level <= progression.currentLevel && !claimed.Contains(reward.Index))
            .Take(1).Select(reward => new Step("level", $"{reward.Index}", null)));
        var road = game.components.Get<TrophyRoad>();
        choices.AddRange(road.AllMilestones
            .Where(milestone => !milestone.isRewardClaimed && milestone.endTrophies <= road.TotalTrophies)
            .Take(1).Select(milestone => new Step("trophy", $"{milestone.milestoneCumulativeIndex}", null)));
        var heroes = Meta(game).Get<HeroSelection>();
        choices.AddRange(game.staticData.characterDefinitions
            .Where(hero => heroes.GetHeroSummary(hero) is { canBeUpgraded: true, isMaxedOut: false })
            .Select(hero => new Step("hero", hero.basic.codeName, null)));
        var abilities = game.components.Get<AbilityDefinitions>();
        choices.AddRange(game.staticData.abilities
            .Where(ability => abilities.GetMetaData(ability) is { canLevelUp: true } progress
                && game.components.Get<AbilityProgression>().CanAffordUpgrade(progress))
            .Select(ability => new Step("ability", ability.basic.codeName, null)));
        return choices[random.Next(choices.Count)];
    }

    /// <summary>Takes the step as the game's screens do, and waits until the game has its answer.</summary>
    private static async Task Take(Player player, Step step)
    {
        var game = player.Game;
        var (answered, failed) = (false, false);
        void Answer() => answered = true;
        void Fail() => failed = true;
        var notifier = game.components.Get<RewardNotifier>();
        notifier.onRewardClaimed += _ => Answer();
        notifier.onClaimFailed += _ => Fail();
        switch (step.Kind)
        {
            case "name":
                game.components.Get<OnlineUser>().UpdateUserDisplayName(
                    step.Value!, _ =>
                    {
                        game.localPlayerData.DisplayNameChanged(step.Value!);
                        Answer();
                    }, Fail);
                break;
            case "preference":
                player.World.Preferences.Set(step.Target, step.Value!);
                await Frames.Skip(2);
                Answer();
                break;
            case "level":
                game.components.Get<PlayerProgression>().ClaimLevelReward(int.Parse(step.Target));
                break;
            case "trophy":
                var road = game.components.Get<TrophyRoad>();
                road.ClaimReward(road.AllMilestones[int.Parse(step.Target)]);
                break;
            case "hero":
                Meta(game).Get<HeroSelection>().UpgradeHero(step.Target, Answer, Fail);
                break;
            case "ability":
                Meta(game).Get<AbilitySelection>().TryPerformAbilityUpgrade(
                    game.staticData.abilities.Find(ability => ability.basic.codeName == step.Target)!, Answer, Fail);
                break;
        }

        await player.Until(() => answered || failed, $"the game has its answer to {step}");
        Assert.False(failed, $"The backend refused {step}.");
    }

    private static ComponentContainer Meta(Game game) => game.components.Get<MetaComponentsContainer>().components;

    /// <summary>What the account holds, as the game sees it.</summary>
    private static JsonObject Summary(Player player)
    {
        var data = player.Game.localPlayerData.latestUserData;
        return new JsonObject
        {
            // An answer to a new name carries no profile: the name the game shows is the one it was told.
            ["name"] = player.Game.localPlayerData.displayName,
            ["wallet"] = new JsonObject(data.wallet!.OrderBy(pair => pair.Key)
                .Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))),
            ["experience"] = data.levelProgression!.Value.accumulatedXp,
            ["levelRewards"] = Numbers(data.levelProgression.Value.claimedRewards),
            ["trophies"] = data.trophyRoadData!.Value.trophies,
            ["milestones"] = Numbers(data.trophyRoadData.Value.claimedRewardIndices),
            ["heroes"] = Items(data.heroProgression!.Value.progression),
            ["heroTokens"] = data.heroProgression.Value.heroTokens,
            ["abilities"] = Items(data.abilitiesProgression!),
            ["preference"] = player.World.Preferences.GetString(PreferenceKey),
        };

        static JsonArray Numbers(IEnumerable<int> numbers) => [.. numbers.Order().Select(number => (JsonNode)number)];

        static JsonObject Items(IEnumerable<LocalPlayerDataProgressionItem> items) => new(items
            .OrderBy(item => item.codeName, StringComparer.Ordinal)
            .Select(item => KeyValuePair.Create(
                item.codeName, (JsonNode?)new JsonArray(item.level, item.points, item.isUnlocked))));
    }

    /// <summary>The account must be as confirmed, or as confirmed with the pending step taken once.</summary>
    /// <returns>The ledger brought up to what the account holds.</returns>
    private static Ledger Check(Player player, Ledger ledger)
    {
        var (now, then) = (Summary(player), ledger.Summary);
        if (JsonNode.DeepEquals(now, then))
            return ledger with { Pending = null };
        var step = ledger.Pending;
        Assert.True(step is not null, $"Confirmed progress is lost or changed:\nconfirmed {then}\nnow {now}");

        var taken = step.Kind switch
        {
            "name" => (string?)now["name"] == step.Value,
            "preference" => (string?)now["preference"] == step.Value,
            "level" => ClaimedOnce(now["levelRewards"], then["levelRewards"]),
            "trophy" => ClaimedOnce(now["milestones"], then["milestones"]),
            "hero" => Level(now["heroes"]) == Level(then["heroes"]) + 1,
            "ability" => Level(now["abilities"]) == Level(then["abilities"]) + 1,
            _ => false,
        };
        Assert.True(taken, $"The account is neither as confirmed nor one {step} further:\nconfirmed {then}\nnow {now}");
        Assert.True(
            JsonNode.DeepEquals(Untouched(now, step), Untouched(then, step)),
            $"Besides {step}, the account changed where the step cannot reach:\nconfirmed {then}\nnow {now}");
        return new Ledger(now, null, ledger.Confirmed, ledger.Landed + 1, ledger.Starts);

        // The claimed list is the confirmed one with this index added, once.
        bool ClaimedOnce(JsonNode? claimed, JsonNode? before) => claimed!.AsArray().Select(index => (int)index!)
            .SequenceEqual(before!.AsArray().Select(index => (int)index!).Append(int.Parse(step.Target)).Order());

        int Level(JsonNode? items) => (int)items![step.Target]![0]!;
    }

    /// <summary>The part of the account that a step leaves alone.</summary>
    private static JsonObject Untouched(JsonObject summary, Step step)
    {
        var rest = summary.DeepClone().AsObject();
        string[] reached = step.Kind switch
        {
            "name" or "preference" => [step.Kind],
            "hero" or "ability" => ["wallet", "experience"],

            // A reward is a bundle, which may hold any kind of progress.
            _ => ["wallet", "experience", "trophies", "heroes", "heroTokens", "abilities",
                step.Kind == "level" ? "levelRewards" : "milestones"],
        };
        foreach (var field in reached)
            rest.Remove(field);

        // An upgrade spends the item's own points and raises its level; the other items stay as they were.
        if (step.Kind is "hero" or "ability")
            rest[step.Kind == "hero" ? "heroes" : "abilities"]!.AsObject().Remove(step.Target);
        return rest;
    }

    private sealed record Step(string Kind, string Target, string? Value)
    {
        public override string ToString() => $"{Kind} {Target} {Value}".Trim();
    }

    /// <param name="Summary">What the game last saw confirmed.</param>
    /// <param name="Pending">The step that was sent after that, if any.</param>
    /// <param name="Confirmed">How many steps have been confirmed in all.</param>
    /// <param name="Landed">Pending steps that turned out to have been taken, though the game never heard.</param>
    private sealed record Ledger(JsonObject Summary, Step? Pending, int Confirmed, int Landed, int Starts)
    {
        public static Ledger Read(Player player)
        {
            var stored = JsonNode.Parse(player.Recall("ledger"))!;
            var pending = stored["pending"] is { } step
                ? new Step((string)step["kind"]!, (string)step["target"]!, (string?)step["value"])
                : null;
            return new Ledger(
                stored["summary"]!.AsObject(), pending, (int)stored["confirmed"]!, (int)stored["landed"]!,
                (int)stored["starts"]!);
        }

        public void Write(Player player) => player.Remember("ledger", new JsonObject
        {
            ["summary"] = Summary.DeepClone(),
            ["pending"] = Pending is { } step
                ? new JsonObject { ["kind"] = step.Kind, ["target"] = step.Target, ["value"] = step.Value }
                : null,
            ["confirmed"] = Confirmed,
            ["landed"] = Landed,
            ["starts"] = Starts,
        }.ToJsonString());
    }
}
