/*
 * Reads the game's static data, either the built-in file or an altered copy, and checks the
 * lookups built from it. `With` replaces whole sections of the file and `Mode` builds entries for
 * them, so each test states only the data it needs. Broken files must fail as a whole instead of
 * giving a partial model. The last test indexes a small hand-made set without any file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.GameModeBattleRoyale;
using Kestrune.Orvel.StaticData;

namespace Kestrune.Client.Tests.Model;

public sealed class StaticDataTests : ShellTest
{
    [Fact]
    public void The_game_and_the_backend_read_the_shipped_file_alike()
    {
        var game = ReadStaticData();
        var backend = JsonSerializer.Deserialize(BuiltInData, StaticDataJsonContext.Default.StaticDataRevision)!;

        Assert.Equal(NetworkAuthority.LocalClient, Game.networkAuthority);
        Assert.Equal(AsText(backend.Ascension), AsText(game.ascension));
        Assert.Equal(AsText(backend.Bundles), AsText(game.bundles));
        Assert.Equal(AsText(backend.Currencies), AsText(game.currencies));
        Assert.Equal(AsText(backend.DailyRewards), AsText(game.dailyRewards));
        Assert.Equal(AsText(backend.MissionDefinitions), AsText(game.missionDefinitions));
        Assert.Equal(AsText(backend.TrophyRoad), AsText(game.trophyRoad));

        // The two readers use different types, so sections are compared as JSON text; a difference
        // in member names or order fails as well.
        static string AsText(object record) => JsonSerializer.Serialize(record);
    }

    [Fact]
    public void Modes_are_found_by_entry_name_and_by_code_name()
    {
        var model = ReadStaticData(With(
            ("sandboxDefinitions", [Mode("playground", "Royale")]),
            ("battleRoyaleDefinitions", [Mode("secret", "Royale", exposed: false), Mode("solo", "Royale")])));
        var provider = Add(new GameModeDataProvider(Game));
        var modes = model.gameModeDefinitionsByName;

        // The model's index keeps the hidden "secret" but lacks the sandbox mode. The provider
        // below does the reverse: it leaves out "secret" and adds "playground" after "solo".
        Assert.Equal([modes["secret"], modes["solo"]], model.gameModeDefinitionsByCodeName["Royale"]);
        Assert.Equal([modes["solo"], modes["playground"]], provider.GetAll<GameModeDefinition>("Royale"));
        Assert.Same(modes["solo"], provider.GetFirst<BattleRoyaleDefinition>("Royale"));
        // Code names are matched by exact letter case here.
        Assert.Null(provider.GetFirst<GameModeDefinition>("royale"));
    }

    [Fact]
    public void A_file_that_cannot_be_indexed_gives_no_model()
    {
        // In order: one name used in two sections, a section that is null, a file cut in half, and
        // an empty file. They all end in the same exception type.
        string[] broken =
        [
            With(("sandboxDefinitions", [Mode("twice", "A")]), ("battleRoyaleDefinitions", [Mode("twice", "B")])),
            With(("tutorialDefinitions", null)),
            BuiltInData[..(BuiltInData.Length / 2)],
            "",
        ];

        Assert.All(broken, json => Assert.Throws<InvalidDataException>(() => ReadStaticData(json)));
        // The log must name the section at fault.
        Assert.Contains(TakeErrors(), error => error.Contains("tutorialDefinitions"));
    }

    [Fact]
    public void A_definition_set_indexes_its_list()
    {
        var set = Add(new Fruit(Game));

        Assert.Equal(["Apple", "Quince", "Pear"], set.codeNames);
        // "Quince" is not exposed, so it is missing here, though its code name is listed above.
        Assert.Equal(["apple", "pear"], set.displayNamesExposedToEndUser);
        Assert.Same(set.Get("Pear"), set.GetCaseInsensitive("PEAR"));
        Assert.Null(set.Get("pear", optional: true));
        // The message shows "plum" although "Plum" was asked for, as this lookup works on the
        // lower-case name.
        Assert.Equal(
            "codeName not found in definition, codeName:plum",
            Assert.Throws<InvalidOperationException>(() => set.GetCaseInsensitive("Plum")).Message);
    }

    /// <summary>
    /// The entry name identifies a mode and must be unique across sections; the code name may be
    /// shared.
    /// </summary>
    private static JsonNode Mode(string name, string codeName, bool exposed = true) =>
        JsonSerializer.SerializeToNode(new
        {
            name,
            value = new { basic = new { codeName, displayName = name, exposedToEndUser = exposed } },
        })!;

    private string With(params (string Member, JsonNode[]? Entries)[] changes)
    {
        // Parsed anew on each call, so changes do not carry over from one file to the next. The
        // entries must be new as well, because a `JsonNode` can have only one parent.
        var file = JsonNode.Parse(BuiltInData)!;
        foreach (var (member, entries) in changes)
            file[member] = entries is null ? null : new JsonArray(entries);
        return file.ToJsonString();
    }

    private sealed class Fruit(Game game) : DefinitionSet<Definition>(game)
    {
        protected override List<Definition> _definitions { get; } =
            [Named("Apple", exposed: true), Named("Quince", exposed: false), Named("Pear", exposed: true)];

        /// <summary>
        /// The display name is the code name in lower case, so the tests can tell which of the two
        /// a lookup returned.
        /// </summary>
        private static Definition Named(string name, bool exposed) => new()
        {
            basic = new() { codeName = name, displayName = name.ToLowerInvariant(), exposedToEndUser = exposed },
        };
    }
}
