using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Economy;
using Kestrune.Orvel.StaticData;

namespace Kestrune.Server.StaticData;

/// <summary>The static data, indexed for the rules. Heroes and abilities hidden from players are left out.</summary>
internal sealed class GameData
{
    private GameData(StaticDataRevision revision)
    {
        Revision = revision;
        Abilities = new("ability", revision.Abilities.Where(a => a.Basic.ExposedToEndUser), a => a.Basic.CodeName);
        AbilityTables = new("ability progression", revision.AbilityProgression.Where(HasValue), t => t.Name);
        AscensionStates = new("ascension state", revision.Ascension.States, s => s.StateName ?? "");
        BattlePasses = new("battle pass", revision.Battlepasses, p => p.Basic.CodeName);
        Bundles = new("bundle", revision.Bundles.Bundles, b => b.Name);
        Calendars = new("calendar", revision.DailyRewards.Calendars, c => c.CodeName);
        Currencies = new("currency", revision.Currencies, c => c.CodeName);
        Heroes = new("hero", revision.CharacterDefinitions.Where(h => h.Basic.ExposedToEndUser), h => h.Basic.CodeName);
        MissionCycles = new("mission cycle", revision.MissionCycleDefinitions, c => c.Basic.CodeName);
        Missions = new("mission", revision.MissionDefinitions.Definitions, m => m.Basic.CodeName);
        TrophyTables = new("trophy table", revision.TrophyRoad.GameModeTrophySettings, t => t.GameModeCodeName);
        XpTables = new("experience table", revision.GameModeProgressionData.Where(HasValue), t => t.Name);

        // A milestone's prize is won where it starts, which is where the one before it is complete.
        var road = revision.TrophyRoad.Leagues.SelectMany(league => league.Milestones).ToList();
        Milestones =
        [
            .. road.Select((raw, index) => new LeagueMilestoneDefinition(
                raw.PrizeBundle, road.Take(index).Sum(earlier => earlier.DeltaTrophiesToComplete))),
        ];
    }

    public StaticDataRevision Revision { get; }
    public Catalog<AbilityDefinition> Abilities { get; }
    public Catalog<StaticDataEntry<AbilityProgressionData>> AbilityTables { get; }
    public Catalog<AscensionState> AscensionStates { get; }
    public Catalog<BattlePassDefinition> BattlePasses { get; }
    public Catalog<Bundle> Bundles { get; }
    public Catalog<DailyRewardsCalendarDefinition> Calendars { get; }
    public Catalog<CurrencyDefinition> Currencies { get; }
    public Catalog<HeroDefinition> Heroes { get; }
    public Catalog<MissionCycleDefinition> MissionCycles { get; }
    public Catalog<MissionDefinition> Missions { get; }
    public Catalog<GameModeTrophySettings> TrophyTables { get; }
    public Catalog<StaticDataEntry<GameModeXpTable>> XpTables { get; }

    /// <summary>The milestones of all leagues in a row; a claim names one by its index here.</summary>
    public IReadOnlyList<LeagueMilestoneDefinition> Milestones { get; }

    public PlayerXPTable Levels => Revision.PlayerLevelProgression;

    public HeroUnlockPathDefinition HeroPath => Revision.HeroPath;

    /// <exception cref="ServerException">The files cannot be read, or name something that they lack.</exception>
    public static GameData Read(StaticDataFiles files)
    {
        var revision = files.ReadRevision();
        RefuseEmptyEntries(revision);
        var data = new GameData(revision);
        new GameDataCheck(data).Run();
        return data;
    }

    /// <summary>The file may leave an entry of a list empty, but no rule has a use for one.</summary>
    private static void RefuseEmptyEntries(StaticDataRevision revision)
    {
        // Written back, it holds only the members that the server reads; the game's own may hold what they like.
        var document = JsonSerializer.SerializeToNode(revision, StaticDataJsonContext.Default.StaticDataRevision);
        if (FirstEmptyEntry(document) is { } path)
            throw new ServerException($"The static data has an empty entry at {path}.");
    }

    private static string? FirstEmptyEntry(JsonNode? node) => node switch
    {
        JsonArray list => list
            .Select((entry, index) => entry is null ? $"{list.GetPath()}[{index}]" : FirstEmptyEntry(entry))
            .FirstOrDefault(path => path is not null),
        JsonObject members => members
            .Select(member => FirstEmptyEntry(member.Value))
            .FirstOrDefault(path => path is not null),
        _ => null,
    };

    private static bool HasValue<T>(StaticDataEntry<T> entry) => entry.Value is not null;
}
