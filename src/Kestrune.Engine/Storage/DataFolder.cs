using System.Diagnostics;
using System.Text;

namespace Kestrune.Engine.Storage;

/// <summary>The folder that holds what outlasts a run. Names are relative to it and cannot leave it.</summary>
public sealed class DataFolder
{
    /// <summary>Opening the folder clears the half-written copies that killed processes left anywhere in it.</summary>
    public DataFolder(string path)
    {
        Root = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
        foreach (var file in Directory.EnumerateFiles(Root, "*.tmp", SearchOption.AllDirectories))
            ClearIfLeftOver(file);
    }

    public string Root { get; }

    public string PathOf(string name)
    {
        var full = Path.GetFullPath(name, Root);
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{name}\" lies outside the data folder.", nameof(name));
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <returns>None when there is no such file.</returns>
    public string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>Whenever the process dies, the file holds either the old text or the new.</summary>
    public void WriteText(string name, string text)
    {
        var target = PathOf(name);
        var temporary = $"{target}.{Environment.ProcessId}.tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        ClearLeftovers(target);
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            // The old text stays, and no half-written copy lies beside it.
            File.Delete(temporary);
            throw;
        }
    }

    public void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    /// <summary>Renames a damaged file, so that it can be looked at later.</summary>
    /// <returns>Its new name.</returns>
    public string SetAside(string name)
    {
        var aside = $"{name}.damaged";
        for (var copy = 2; Exists(aside); copy++)
            aside = $"{name}.damaged-{copy}";
        File.Move(PathOf(name), PathOf(aside));
        return aside;
    }

    /// <summary>Takes away the copies that processes killed in the middle of writing the file left behind.</summary>
    private static void ClearLeftovers(string target)
    {
        var name = Path.GetFileName(target);
        foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(target)!, $"{name}.*.tmp"))
        {
            if (Path.GetFileNameWithoutExtension(Path.GetFileNameWithoutExtension(file)) == name)
                ClearIfLeftOver(file);
        }
    }

    /// <param name="file">A copy named after its file and the process that wrote it: "name.id.tmp".</param>
    private static void ClearIfLeftOver(string file)
    {
        var writer = Path.GetExtension(Path.GetFileNameWithoutExtension(file)).TrimStart('.');
        if (!int.TryParse(writer, out var id) || id == Environment.ProcessId || IsRunning(id))
            return;
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next write or start tries again.
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
