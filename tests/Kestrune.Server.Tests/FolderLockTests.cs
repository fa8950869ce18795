namespace Kestrune.Server.Tests;

public sealed class FolderLockTests : IDisposable
{
    private const string FileName = "test.lock";

    private readonly string _root = Directory.CreateTempSubdirectory("kestrune-lock-").FullName;

    private string Folder => Path.Combine(_root, "data");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // The lock goes with its file: a process started on the folder next would find nothing in its way.
    [Theory]
    [InlineData(FileName)]
    [InlineData("")]
    public void A_lock_whose_file_is_removed_is_taken_again_and_keeps_the_next_taker_out(string removed)
    {
        using var held = FolderLock.TryTake(Folder, FileName)!;
        var gone = Path.Combine(Folder, removed);
        if (File.Exists(gone))
            File.Delete(gone);
        else
            Directory.Delete(gone, recursive: true);

        Assert.True(held.Keep());
        Assert.True(held.Keep());

        Assert.True(File.Exists(Path.Combine(Folder, FileName)));
        Assert.Null(FolderLock.TryTake(Folder, FileName));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_again_is_told()
    {
        using var held = FolderLock.TryTake(Folder, FileName)!;
        Directory.Delete(Folder, recursive: true);
        File.WriteAllText(Folder, "a file where the folder was");

        Assert.ThrowsAny<IOException>(() => held.Keep());
    }
}
