/*
 * Exercises what the game keeps on disk: preferences, text files in the data folder and the device
 * id. The tests change state through World, let Step or Dispose carry out the save, and then read
 * the folder with a fresh reader, so that a value held only in memory cannot pass for a written
 * one. Failure is staged by putting a directory at the path where the file belongs. Taking the
 * logged errors also empties them, which is how a first report is told from a repeat.
 */
namespace Kestrune.Engine.Tests.Storage;

public sealed class StorageTests : WorldTest
{
    [Fact]
    public void Preferences_are_on_disk_after_the_frame_that_changed_them()
    {
        World.Preferences.Set("count", 3);
        World.Preferences.Set("volume", 0.25f);
        Step();

        // A second Preferences on the same folder sees only what reached the disk. The 7 is the
        // fallback for a key that was never set.
        var reread = new Preferences(World.Data);
        Assert.Equal((3, 0.25f, 7), (reread.GetInt("count"), reread.GetFloat("volume"), reread.GetInt("other", 7)));
    }

    // Preferences are held whole, so a data folder removed under the running game loses none of them.
    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_with_every_preference_at_the_next_change()
    {
        World.Preferences.Set("count", 3);
        Step();
        Directory.Delete(World.Data.Root, recursive: true);
        World.Preferences.Set("volume", 0.25f);
        Step();

        var reread = new Preferences(World.Data);
        Assert.Equal((3, 0.25f), (reread.GetInt("count"), reread.GetFloat("volume")));
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData("{\"count\": \"3")]
    [InlineData("")]
    [InlineData("null")]
    public void Damaged_preferences_are_set_aside(string text)
    {
        World.Data.WriteText(Preferences.FileName, text);
        var preferences = new Preferences(World.Data);
        preferences.Set("count", 1);
        preferences.Save();

        // The bad text must survive unchanged under the new name, and the old name must be free
        // again for the save above.
        Assert.Equal(text, World.Data.ReadText("preferences.json.damaged"));
        Assert.Equal(1, new Preferences(World.Data).GetInt("count"));
        Assert.Single(TakeWarnings());
    }

    [Fact]
    public void A_failed_save_is_reported_and_leaves_no_stray_file()
    {
        Directory.CreateDirectory(World.Data.PathOf(Preferences.FileName));
        World.Preferences.Set("count", 1);
        Step();

        Assert.Contains("could not be saved", Assert.Single(TakeErrors()));
        // Only the blocking directory may remain, so the temporary copy of the failed write has to
        // be gone.
        Assert.Equal([Preferences.FileName], Directory.GetFileSystemEntries(World.Data.Root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_reported_once_until_one_succeeds()
    {
        var file = World.Data.PathOf(Preferences.FileName);
        List<(int Errors, int Saved)> seen = [];
        // Counts 1 to 3 fail and only the first is reported; 4 is saved, which arms the report
        // again, so 5 is reported anew.
        foreach (var (count, writable) in new[] { (1, false), (2, false), (3, false), (4, true), (5, false) })
        {
            if (!writable)
                Directory.CreateDirectory(file);
            else if (Directory.Exists(file))
                Directory.Delete(file);
            World.Preferences.Set("count", count);
            Step();
            seen.Add((TakeErrors().Count, writable ? new Preferences(World.Data).GetInt("count") : 0));
            // The saved file has to go, or CreateDirectory would throw in the next round.
            if (writable)
                File.Delete(file);
        }

        Assert.Equal([(1, 0), (0, 0), (0, 0), (0, 4), (1, 0)], seen);
    }

    [Theory]
    [InlineData(false, "the later changes are lost", 0)]
    [InlineData(true, null, 2)]
    public void The_last_save_tries_what_failed_once_more_and_tells_if_it_is_lost(
        bool writableAtQuit, string? error, int saved)
    {
        var file = World.Data.PathOf(Preferences.FileName);
        Directory.CreateDirectory(file);
        World.Preferences.Set("count", 1);
        Step();
        World.Preferences.Set("count", 2);
        Step();
        Assert.Single(TakeErrors());

        if (writableAtQuit)
            Directory.Delete(file);
        // Disposing makes the last attempt. If the path is free by then, the latest value, 2, is
        // written; if not, a second error says so and a fresh reader falls back to 0.
        World.Dispose();

        var errors = TakeErrors();
        Assert.Equal((error is null ? 0 : 1, saved), (errors.Count, new Preferences(World.Data).GetInt("count")));
        Assert.All(errors, text => Assert.Contains(error!, text));
    }

    [Fact]
    public void A_write_clears_away_the_half_written_copies_of_dead_processes()
    {
        var target = World.Data.PathOf("saves/ledger");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // The first has a process number that no live process should hold. The second has no
        // number, and the third belongs to another target, ledgerx, so a write to ledger leaves
        // both.
        string[] left = [$"{target}.{int.MaxValue}.tmp", $"{target}.copy.tmp", $"{target}x.{int.MaxValue}.tmp"];
        foreach (var file in left)
            File.WriteAllText(file, "half");

        World.Data.WriteText("saves/ledger", "whole");
        Assert.Equal("whole", World.Data.ReadText("saves/ledger"));
        Assert.Equal([false, true, true], left.Select(File.Exists));
    }

    [Fact]
    public void Opening_the_folder_clears_what_dead_writers_left_anywhere_in_it()
    {
        var target = World.Data.PathOf("saves/deep/ledger");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // Unlike a write, opening looks through subfolders and at every target. The copy with this
        // process's own number stays, since its writer is alive.
        string[] left =
        [
            $"{target}.{int.MaxValue}.tmp", World.Data.PathOf($"preferences.json.{int.MaxValue}.tmp"),
            $"{target}.{Environment.ProcessId}.tmp", $"{target}.copy.tmp",
        ];
        foreach (var file in left)
            File.WriteAllText(file, "half");

        _ = new DataFolder(World.Data.Root);
        Assert.Equal([false, false, true, true], left.Select(File.Exists));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/outside")]
    public void A_name_cannot_leave_the_data_folder(string name) =>
        Assert.Throws<ArgumentException>(() => World.Data.WriteText(name, ""));

    // The sign-in form takes the id as its first account name, and waits on it: it must come even when it cannot stay.
    [Fact]
    public void A_device_id_that_cannot_be_kept_is_told_and_still_serves_this_run()
    {
        Directory.CreateDirectory(World.Data.PathOf("device-id"));

        var id = World.DeviceId;

        Assert.Equal(32, id.Length);
        Assert.Equal(id, World.DeviceId);
        // Both reads came before this, so the failure is told once and not at each read.
        Assert.Contains("could not be kept", Assert.Single(TakeErrors()));
        Assert.True(Directory.Exists(World.Data.PathOf("device-id")));
    }
}
