/*
 * Checks that a recording of bot frames keeps to its length, survives being written and read, and
 * is refused with a reason when damaged, and that SimulationState answers a bot's questions from
 * recorded frames. The helpers at the end build the smallest useful recording, in which the bot
 * has view id 7 and stands at the origin; that is why each state is made for 7. Tests that depend
 * on a certain moment call SetToFrame before asking.
 */
namespace Kestrune.Client.Tests;

public sealed class BotRecordingTests : WorldTest
{
    private static readonly string[] Arenas = ["CrownIsle"];

    [Fact]
    public void The_recording_keeps_the_last_twenty_five_seconds()
    {
        var recording = new SimulationRecording();
        // Adds 31 frames at times 0 to 30. With the newest at 30, a frame exactly 25 seconds old
        // is still kept, so times 5 to 30 remain, which is 26 frames.
        for (var time = 0; time <= 30; time++)
            recording.AddGameFrame(new GameFrame { time = time }, SimulationRecorder.RECORDING_LENGTH);

        Assert.Equal(5, recording.frames[0].time);
        Assert.Equal(26, recording.frames.Count);
    }

    [Fact]
    public void A_file_is_named_for_the_local_time_and_can_be_written_twice()
    {
        // All three frames carry the same ability list, so compaction has something to leave out
        // of the later ones.
        var recording = Recording(Frame(0, abilityRange: 1), Frame(1, abilityRange: 1), Frame(2, abilityRange: 1));
        // The name holds month, day and time but no year.
        Assert.Equal("BotData_0203-090507.json", SimulationRecordingFile.FileNameAt(new DateTime(2031, 2, 3, 9, 5, 7)));

        SimulationRecordingFile.Write(recording, new DateTime(2031, 2, 3, 9, 5, 7));
        recording.AddGameFrame(Frame(3, abilityRange: 1), SimulationRecorder.RECORDING_LENGTH);
        // Dropping the first frame puts one at the head whose list would be missing if Write had
        // compacted the recording itself.
        recording.frames.RemoveAt(0);
        var path = SimulationRecordingFile.Write(recording, new DateTime(2031, 2, 3, 9, 5, 8));

        // The first write compacted a copy: the frames that now lead still have their lists.
        Assert.All(recording.frames, frame => Assert.NotNull(frame.botFrames[0].botAbilities));
        var read = SimulationRecordingFile.Read(File.ReadAllText(path), Arenas);
        Assert.Equal([1, 2, 3], read.frames.Select(frame => frame.frameNumber));
        Assert.All(read.frames, frame => Assert.Equal(1, frame.botFrames[0].botAbilities![0].maxRange));
        Assert.Equal([2], read.frames[0].characterData[0].abilityIds.Select(id => (int)id));
    }

    /// <summary>
    /// The refusals come in kinds: blank text, broken JSON, a missing or empty frame list, and an
    /// arena name outside the known list. The path-like name comes with a frame, so only the name
    /// can have it refused, and JSON without any arena name gets the same answer.
    /// </summary>
    [Theory]
    [InlineData("", "The bot recording is empty.")]
    [InlineData("   ", "The bot recording is empty.")]
    [InlineData("{\"arenaSceneFileName\": \"CrownIsle\", \"frames\": [{\"frameNu", "cut short")]
    [InlineData("{\"arenaSceneFileName\": \"CrownIsle\", \"frames\": []}", "holds no frames")]
    [InlineData("{\"arenaSceneFileName\": \"CrownIsle\"}", "holds no frames")]
    [InlineData("{\"arenaSceneFileName\": \"../../Elsewhere\", \"frames\": [{}]}", "not a bot recording of a known arena")]
    [InlineData("{\"heroes\": [1, 2, 3]}", "not a bot recording of a known arena")]
    [InlineData("[1, 2]", "cut short or damaged")]
    public void A_file_that_is_no_whole_recording_is_refused_with_a_reason(string json, string reason)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => SimulationRecordingFile.Read(json, Arenas));
        Assert.Contains(reason, refusal.Message);
    }

    [Fact]
    public void A_list_written_as_null_is_read_as_an_empty_one()
    {
        var read = SimulationRecordingFile.Read(
            "{\"arenaSceneFileName\": \"CrownIsle\", \"botParameters\": null, \"damageZones\": null, "
            + "\"frames\": [{\"botFrames\": null, \"characterData\": null, \"consumables\": null}]}",
            Arenas);

        Assert.Equal((0, 0), (read.botParameters.Count, read.damageZones.Count));
        Assert.Equal((0, 0), (read.frames[0].botFrames.Count, read.frames[0].characterData.Count));
        // Null consumables stand for a list unchanged since the frame before, and a first frame
        // has none before it to copy from, so this one stays null.
        Assert.Null(read.frames[0].consumables);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.1f)]
    public void Time_between_frames_starts_at_nothing(int frame, float delta)
    {
        var state = new SimulationState(Recording(Frame(4), Frame(4.1f)), 7);
        state.SetToFrame(frame);
        // The second frame gives 4.1 - 4 = 0.1, compared with a tolerance because the float
        // subtraction is not exact.
        Assert.Equal(delta, state.deltaTime, 0.0001f);
    }

    [Theory]
    [InlineData(true, 30, true)]
    [InlineData(false, 30, false)]
    [InlineData(false, 28, true)]
    public void A_point_must_be_inside_the_circle_less_its_margin(bool exact, float distance, bool valid)
    {
        // With a radius of 31, a point 30 m out passes only the exact test, while 28 m passes with
        // the margin too; the margin is therefore between 1 m and 3 m.
        var frame = Frame(0);
        (frame.hasCod, frame.codPosition, frame.codRadius) = (true, new SimpleVector3(0, 0, 0), 31);
        var state = new SimulationState(Recording(frame), 7);

        Assert.Equal(valid, state.ValidatePoint(new Vector3(distance, 0, 0), exact, circleOfDeathOnly: true));
    }

    [Fact]
    public void Sight_is_remembered_for_a_second_of_frames()
    {
        // Seen from the last frame at 10, character 4 was in sight half a second ago and is
        // remembered; character 3 was last seen 1.5 seconds ago and is forgotten.
        var frames = new[] { Frame(8.5f), Frame(9), Frame(9.5f), Frame(9.8f), Frame(10) };
        frames[0].botFrames[0].canSeeResults.Add((ViewId: 3, CanSee: true));
        frames[2].botFrames[0].canSeeResults.Add((ViewId: 4, CanSee: true));
        var state = new SimulationState(Recording(frames), 7);
        state.SetToFrame(4);

        Assert.True(state.CanSeeCharacter(new KnownCharacter(4)));
        Assert.False(state.CanSeeCharacter(new KnownCharacter(3)));
    }

    [Fact]
    public void The_range_query_leaves_out_the_bot_and_those_at_the_edge()
    {
        var frame = Frame(0);
        // Exactly at the range of 5, so this one is left out: the comparison is strict. The bot
        // itself, at distance 0, is left out by its id.
        frame.characterData.Add(Character(8, x: 5));
        frame.characterData.Add(Character(9, x: 4.9f));
        var state = new SimulationState(Recording(frame), 7);
        List<KnownCharacter> found = [];

        state.GetAllCharactersInRange(5, found);
        Assert.Equal([9], found.Select(character => character.viewId));
    }

    /// <summary>
    /// Slot 2 has no recorded ability at all, and counts as locked.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    public void An_ability_is_locked_as_it_was_recorded(int slot, bool unlocked, bool locked)
    {
        var frame = Frame(0);
        frame.botFrames[0].botAbilities = [Unlocked(0, unlocked: true), Unlocked(1, unlocked: false)];
        var state = new SimulationState(Recording(frame), 7);

        Assert.Equal(locked, state.IsAbilityLocked(slot));
        Assert.NotEqual(unlocked, locked);
    }

    [Fact]
    public void The_play_area_falls_back_on_the_walkable_bounds()
    {
        var state = new SimulationState(Recording(Frame(0)), 7);
        // The recorded frame has no circle, so the bounds are used. The radius is the length of
        // the second vector: the root of 9 + 16 is 5.
        state.SetNavMeshBounds(new Bounds(new Vector3(10, 0, 0), new Vector3(3, 0, 4)));

        state.GetValidPlayArea(out var centre, out var radius);
        Assert.Equal((new Vector3(10, 0, 0), 5f), (centre, radius));
    }

    /// <summary>
    /// The second case would be 0 / 0, which in floats is not a number, so a maximum of zero has to
    /// be caught before dividing.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f)]
    [InlineData(0, 0, 0f)]
    public void A_bar_of_no_maximum_is_empty(float value, float max, float scale) =>
        Assert.Equal(scale, SimCharacter.BarScale(value, max));

    /// <summary>
    /// Sets the flag by way of JSON, under its serialized name. The lower case is needed because C#
    /// prints True where JSON wants true.
    /// </summary>
    private static BotAbility Unlocked(int slot, bool unlocked) =>
        Newtonsoft.Json.JsonConvert.DeserializeObject<BotAbility>(
            $"{{\"abilityIndex\": {slot}, \"_unlocked\": {unlocked.ToString().ToLowerInvariant()}}}")!;

    private static SimulationRecording Recording(params GameFrame[] frames) =>
        new() { arenaSceneFileName = "CrownIsle", frames = [.. frames] };

    /// <summary>
    /// Consumables are an empty list, not null, since null has a meaning of its own in a recording.
    /// </summary>
    private static GameFrame Frame(float time, float abilityRange = 0) => new()
    {
        time = time,
        botFrames = [new BotFrame { viewId = 7, botAbilities = [new BotAbility { maxRange = abilityRange }] }],
        characterData = [Character(7, x: 0)],
        consumables = [],
    };

    private static KnownCharacter Character(int viewId, float x)
    {
        var character = new KnownCharacter(viewId);
        character.objectiveCharacter.position = new SimpleVector3(x, 0, 0);
        // The id that the file test expects to read back.
        character.objectiveCharacter.abilityIds.Add((AbilityId)2);
        return character;
    }
}
