using System.Runtime.InteropServices;

namespace Kestrune.Core.Model;

/// <summary>The version record of a build.</summary>
public struct EnvironmentInfo
{
    public int Major;
    public int Minor;
    public int Patch;
    public string? BranchName;
    public string? CommitHash;
    public int RevisionNumber;

    public readonly string Version => $"{Major}.{Minor}.{Patch}";

    public readonly string GetFullVersionName =>
        $"{Version}; Git:{BranchName}.{CommitHash}; Platform:{RuntimeInformation.RuntimeIdentifier}";

    public readonly int BundleVersionCode => (int)(Major * 1e6 + Minor * 1e4 + Patch * 1e2 + RevisionNumber);

    public void ConvertFromApplicationVersion() => ConvertFrom(World.Current.Options.Version);

    /// <summary>Reads a text such as "1.4.2-beta". A number that is missing or malformed counts as 0.</summary>
    internal void ConvertFrom(string version)
    {
        var numbers = version.Split('-')[0].Split('.');
        (Major, Minor, Patch, RevisionNumber) = (Number(0), Number(1), Number(2), Number(3));

        int Number(int index) => int.TryParse(numbers.ElementAtOrDefault(index), out var number) ? number : 0;
    }
}
