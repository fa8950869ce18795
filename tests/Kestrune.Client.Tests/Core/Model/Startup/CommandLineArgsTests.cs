/*
 * Tests both layers of command line handling: `Args` splits a line into keys and values, and
 * `CommandLineArgs` turns those into typed options. Bad input does not throw but ends in a
 * default, with a warning or an error that tests take from the log. `Parse` cuts its line at white
 * space, so values with spaces are tested on `Args` directly.
 */
using System.Text;

namespace Kestrune.Client.Tests;

public sealed class CommandLineArgsTests : WorldTest
{
    [Fact]
    public void A_host_takes_its_match_from_the_configuration_unless_an_option_overrides_it()
    {
        // Base64 keeps the JSON in one piece, as `Parse` would otherwise cut it at its spaces.
        var match = Convert.ToBase64String(Encoding.UTF8.GetBytes("""
            { "matchId": "M1", "ArenaId": "B", "Players": [{ "PlayerId": "p", "Team": 2 }, { "HeroId": "RANGER" }] }
            """));
        // Keys match in any letter case and with one dash or two, as `--Server` and `-PORT` show.
        var options = Parse($"game --Server -PORT 7777 -arena A -autoStartMatchAfter 00:05:00 -batchmode "
            + $"-matchConfiguration {match}");

        Assert.Equal((true, true, true), (options.isHeadless, options.noSound, options.shouldQuitOnMatchEnd));
        // Arena "A" from the option beats "B" from the configuration, while the room falls back to
        // the match id "M1".
        Assert.Equal(("A", "M1", 7777), (options.arena, options.room, options.port));
        Assert.Equal((300, 1000), (options.autoStartMatchAfter.TotalSeconds, options.autoStartMatchMinPlayers));
        // The second player has no `PlayerId` and so counts as an AI player; its missing team
        // becomes 0.
        Assert.Equal([(false, 2), (true, 0)], options.matchPlayers!.Select(player => (player.IsAiPlayer, player.Team)));
    }

    [Theory]
    [InlineData("autoStartMatchAfter", "soon")]
    [InlineData("autoStartMatchAfter", "99:00:00")]
    [InlineData("matchConfiguration", "!!!")]
    [InlineData("matchConfiguration", "bm90IGpzb24=")] // not json
    [InlineData("matchConfiguration", "e30=")] // {}
    [InlineData("matchConfiguration", "bnVsbA==")] // null
    public void A_malformed_option_is_named_and_takes_its_default(string key, string value)
    {
        var options = Parse($"-{key} {value} -region north");

        var error = Assert.Single(TakeErrors());
        Assert.Contains("-" + key, error);
        // The message names the key but must not repeat the value.
        Assert.DoesNotContain(value, error);
        Assert.Equal((10, null), (options.autoStartMatchAfter.TotalHours, options.matchPlayers));
        // An option after the malformed one is still read.
        Assert.Equal("north", options.region);
    }

    [Fact]
    public void Bad_numbers_and_repeated_keys_are_pointed_out()
    {
        var options = Parse("-room a -port 70000 -autoStartMatchMinPlayers many --ROOM b");

        // The last `-room` wins. Port 70000 is above the highest port, 65535, and becomes 0, as
        // does the word "many".
        Assert.Equal(("b", 0, 0), (options.room, options.port, options.autoStartMatchMinPlayers));
        // The third word of each warning is the key it concerns.
        Assert.Equal(["-room", "-port", "-autoStartMatchMinPlayers"], TakeWarnings().Select(line => line.Split()[2]));
    }

    [Fact]
    public void The_port_can_come_from_the_environment()
    {
        Environment.SetEnvironmentVariable("KESTRUNE_TEST_PORT", "7000");

        Assert.Equal(7000, Parse("-portEnv KESTRUNE_TEST_PORT").port);
        // An explicit `-port` beats the environment, and a variable that is not set leaves the
        // port at 0.
        Assert.Equal(1, Parse("-portEnv KESTRUNE_TEST_PORT -port 1").port);
        Assert.Equal(0, Parse("-portEnv KESTRUNE_TEST_UNSET").port);
    }

    [Fact]
    public void The_password_is_never_logged()
    {
        Assert.Equal("hunter2", Parse("-PWD hunter2 -nosound").pwd);

        var lines = string.Join('\n', TakeInformation());
        // Shows that options are logged at all; without it the next check would also pass on an
        // empty log.
        Assert.Contains("nosound = true", lines);
        Assert.DoesNotContain("hunter2", lines);
    }

    /// <summary>
    /// Outer quotes are dropped and runs of spaces shrink to one. "-5" starts with a dash, so it
    /// counts as the next key and leaves `-name` empty; without a dash "name" is no key, and the
    /// result is null.
    /// </summary>
    [Theory]
    [InlineData("-name \"two   words\"", "two words")]
    [InlineData("stray -name 'it's' -next", "it's")]
    [InlineData("-name -5", "")]
    [InlineData("name x", null)]
    public void A_value_runs_up_to_the_next_key(string line, string? value) =>
        Assert.Equal(value, new Args(line).Get("--NAME"));

    [Fact]
    public void Using_a_key_consumes_it_for_every_copy()
    {
        var args = new Args("-day friday --keep 1 -flag");
        var copy = args;

        Assert.Equal(DayOfWeek.Friday, copy.Use("day", DayOfWeek.Monday));
        // The copy has already used up the key, so the default comes back here, although `Has`
        // still finds it.
        Assert.Equal(DayOfWeek.Monday, args.Use("day", DayOfWeek.Monday));
        Assert.True(args.Has("day"));
        Assert.Equal("--keep 1 -flag", args.GetUnusedLine());
    }

    // A seed that is not a number is its text's FNV-1a hash; no seed, or a key in its place, keeps the one before.
    [Theory]
    [InlineData("-seed 42", 42)]
    [InlineData("-seed abc", 0x1A47E90B)]
    [InlineData("-seed", SeedBefore)]
    [InlineData("-seed -5", SeedBefore)]
    public void The_seed_option_restarts_every_stream_from_that_seed(string line, int seed)
    {
        // The generator is static and may hold any seed from earlier tests. Setting a different
        // seed first makes the next call a real change; the same is done before the second draw.
        QVRandom.SetSeed(SeedBefore + 1);
        QVRandom.SetSeed(SeedBefore);
        Parse(line);
        var first = Draw();

        QVRandom.SetSeed(seed + 1);
        QVRandom.SetSeed(seed);
        Assert.Equal(first, Draw());
    }

    private const int SeedBefore = 7;

    private static double Draw() => QVRandom.NextDouble();

    private static CommandLineArgs Parse(string line) => new(new Game(), line.Split());
}
