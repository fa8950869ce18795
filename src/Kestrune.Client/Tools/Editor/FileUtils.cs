namespace Kestrune.Core.Editor;

/// <summary>Folder chores of the developer's tooling.</summary>
public static class FileUtils
{
    public delegate void OnVisitPath(string path);

    public static string CleanPath(string path) => path.Replace('\\', '/');

    /// <summary>A folder, then its files, then (when recursive) each subfolder in the same way.</summary>
    public static void ParseFolder(string path, OnVisitPath? onVisitFile, OnVisitPath? onVisitFolder, bool recursive)
    {
        path = CleanPath(path);
        onVisitFolder?.Invoke(path);
        foreach (var file in Directory.GetFiles(path))
            onVisitFile?.Invoke(CleanPath(file));
        if (!recursive)
            return;
        foreach (var folder in Directory.GetDirectories(path))
            ParseFolder(folder, onVisitFile, onVisitFolder, recursive);
    }

    /// <summary>Copies the files, overwriting those of the same name, and (when recursive) the subfolders.</summary>
    /// <exception cref="DirectoryNotFoundException">The source folder does not exist.</exception>
    public static void CopyDirectory(string sourceDir, string destinationDir, bool recursive)
    {
        var source = new DirectoryInfo(sourceDir);
        if (!source.Exists)
            throw new DirectoryNotFoundException($"Source directory not found: {source.FullName}");
        Copy(source, Path.GetFullPath(destinationDir), Path.GetFullPath(destinationDir), recursive);
    }

    // The destination is never descended into: inside the source, it would be copied into itself without end.
    private static void Copy(DirectoryInfo source, string destination, string root, bool recursive)
    {
        var subfolders = source.GetDirectories();
        Directory.CreateDirectory(destination);
        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(destination, file.Name), overwrite: true);
        if (!recursive)
            return;
        foreach (var folder in subfolders)
        {
            if (!Path.TrimEndingDirectorySeparator(folder.FullName).Equals(Path.TrimEndingDirectorySeparator(root), StringComparison.Ordinal))
                Copy(folder, Path.Combine(destination, folder.Name), root, recursive);
        }
    }
}
