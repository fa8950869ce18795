/*
 * Exercises the lock that keeps two processes out of one data folder: taking it, keeping it while
 * files vanish, looking at it from outside, and failing on a path that cannot be a folder. Each
 * test works on a folder below a temporary root of its own, which is deleted at the end. The locks
 * are released when a test returns, before that deletion.
 */
namespace Kestrune.Server.Tests;

public sealed class FolderLockTests : IDisposable
{
    private const string FileName = "test.lock";

    private readonly string _root = Directory.CreateTempSubdirectory("kestrune-lock-").FullName;

    /// <summary>
    /// Not made in advance, so that each test decides whether the folder exists when the lock is
    /// first tried.
    /// </summary>
    private string Folder => Path.Combine(_root, "data");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // The lock goes with its file: a process started on the folder next would find nothing in its way.
    [Theory]
    [InlineData(FileName)]
    [InlineData("")]
    public void A_lock_whose_file_is_removed_is_taken_again_and_keeps_the_next_taker_out(string removed)
    {
        using var held = FolderLock.TryTake(Folder, FileName)!;
        // An empty name leaves the path of the folder itself, so the second case removes the
        // folder along with the lock file.
        var gone = Path.Combine(Folder, removed);
        if (File.Exists(gone))
            File.Delete(gone);
        else
            Directory.Delete(gone, recursive: true);

        Assert.True(held.Keep());
        // The first call has to take the lock again; the second finds it in place and must still
        // succeed.
        Assert.True(held.Keep());

        Assert.True(File.Exists(Path.Combine(Folder, FileName)));
        Assert.Null(FolderLock.TryTake(Folder, FileName));
    }

    // Looking must not get in the way of a game that takes the folder next, nor leave a file in a folder it only saw.
    [Theory]
    [InlineData("no folder", false)]
    [InlineData("no file", false)]
    [InlineData("free", false)]
    [InlineData("held", true)]
    public void Looking_at_a_folder_tells_whether_it_is_held_and_makes_and_takes_nothing(string state, bool isHeld)
    {
        if (state != "no folder")
            Directory.CreateDirectory(Folder);
        if (state == "free")
            FolderLock.TryTake(Folder, FileName)!.Dispose();
        using var held = state == "held" ? FolderLock.TryTake(Folder, FileName) : null;

        Assert.Equal(isHeld, FolderLock.IsHeldElsewhere(Folder, FileName));

        Assert.Equal(state != "no folder", Directory.Exists(Folder));
        Assert.Equal(state is "free" or "held", File.Exists(Path.Combine(Folder, FileName)));
        // Taking the lock now proves that looking left none behind. While it is held, this would
        // give null.
        if (!isHeld)
            FolderLock.TryTake(Folder, FileName)!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_again_is_told()
    {
        using var held = FolderLock.TryTake(Folder, FileName)!;
        Directory.Delete(Folder, recursive: true);
        File.WriteAllText(Folder, "a file where the folder was");

        Assert.ThrowsAny<IOException>(() => held.Keep());
    }

    /// <summary>
    /// The message names the part of the path that is a file, even when the folder asked for lies
    /// two levels below it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("inner/folder")]
    public void A_file_in_the_folder_s_place_or_in_its_path_is_told_as_such_and_left_as_it_was(string below)
    {
        File.WriteAllText(Folder, "a file where the folder should be");

        var failure = Assert.ThrowsAny<IOException>(() => FolderLock.TryTake(Path.Combine(Folder, below), FileName));

        Assert.Equal($"{Folder} is a file, not a folder.", failure.Message);
        Assert.Equal("a file where the folder should be", File.ReadAllText(Folder));
    }
}
