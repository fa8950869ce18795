/*
 * Tests the file helpers against real files: path cleaning, the visiting order of a folder walk,
 * and directory copies. The tests that touch the disk lay out their tree with Write beneath a
 * temporary root and address everything through it.
 */
using Kestrune.Core.Editor;

namespace Kestrune.Client.Tests;

public sealed class FileUtilsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each has its own root and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("kestrune-files-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(@"a\b/c\d.txt", "a/b/c/d.txt")]
    [InlineData("plain", "plain")]
    public void A_clean_path_has_forward_slashes_only(string path, string clean) =>
        Assert.Equal(clean, FileUtils.CleanPath(path));

    [Fact]
    public void A_folder_is_visited_before_its_files_and_its_files_before_its_subfolders()
    {
        Write("top.txt", "sub/inner.txt");
        List<string> visits = [];

        FileUtils.ParseFolder(_root, file => visits.Add($"file {Path.GetFileName(file)}"),
            folder => visits.Add($"folder {Path.GetFileName(folder)}"), recursive: true);
        // The starting folder is reported too, before its own files. The list is compared in
        // order, so a walk that went into sub before reporting top.txt would fail.
        Assert.Equal([$"folder {Path.GetFileName(_root)}", "file top.txt", "folder sub", "file inner.txt"], visits);

        visits.Clear();
        // The folder callback may be null, and without recursion only top.txt is visited.
        FileUtils.ParseFolder(_root, file => visits.Add(file), null, recursive: false);
        Assert.Single(visits);
    }

    [Fact]
    public void A_copy_overwrites_files_of_the_same_name_and_keeps_the_others()
    {
        Write("from/a.txt", "from/deep/b.txt", "to/a.txt", "to/keep.txt");
        // Write fills a file with its own relative path, so to/a.txt still holds "to/a.txt" and
        // only a real overwrite can turn it into "new".
        File.WriteAllText(Path.Combine(_root, "from/a.txt"), "new");

        FileUtils.CopyDirectory(Path.Combine(_root, "from"), Path.Combine(_root, "to"), recursive: true);
        Assert.Equal("new", File.ReadAllText(Path.Combine(_root, "to/a.txt")));
        Assert.True(File.Exists(Path.Combine(_root, "to/keep.txt")) && File.Exists(Path.Combine(_root, "to/deep/b.txt")));
    }

    [Fact]
    public void A_copy_into_a_subfolder_of_its_source_does_not_copy_itself()
    {
        Write("src/a.txt", "src/sub/b.txt");

        // The target lies inside the source. A copy that walked into its own output would create
        // backup/sub/backup, and might go on nesting.
        FileUtils.CopyDirectory(Path.Combine(_root, "src"), Path.Combine(_root, "src/sub/backup"), recursive: true);
        Assert.True(File.Exists(Path.Combine(_root, "src/sub/backup/sub/b.txt")));
        Assert.False(Directory.Exists(Path.Combine(_root, "src/sub/backup/sub/backup")));
    }

    [Fact]
    public void A_missing_source_is_named_and_nothing_is_made()
    {
        var missing = Path.Combine(_root, "missing");
        var failure = Assert.Throws<DirectoryNotFoundException>(
            () => FileUtils.CopyDirectory(missing, Path.Combine(_root, "made"), recursive: true));
        Assert.Equal($"Source directory not found: {missing}", failure.Message);
        // The source must be checked before the target is created, or a failed copy would leave an
        // empty folder behind.
        Assert.False(Directory.Exists(Path.Combine(_root, "made")));
    }

    private void Write(params string[] files)
    {
        foreach (var file in files)
        {
            var path = Path.Combine(_root, file);
            // WriteAllText does not create folders, so the parent has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file);
        }
    }
}
