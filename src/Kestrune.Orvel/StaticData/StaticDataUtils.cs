/*
 * Builds and takes apart static data file names, and derives the next version string from a given
 * one.
 */
using System.Globalization;

namespace Kestrune.Orvel.StaticData;

/// <summary>The names of the static data files.</summary>
public static class StaticDataUtils
{
    public const string STATIC_DATA_FILE_PREFIX = "StaticData_";
    public const string DATA_FILE_NAME_FORMAT = STATIC_DATA_FILE_PREFIX + "{0}";
    public const string DATA_FILE_NAME_FORMAT_WITH_EXTENSION = DATA_FILE_NAME_FORMAT + Extension;
    public const string MANIFEST_FILE_NAME = "Manifest" + Extension;
    public const string TITLE_DATA_RELATIVE_DIR_WITHOUT_ASSETS = "Kestrune/TitleData/";

    private const string Extension = ".json";

    public static string GetFileNameForVersion(string version, bool withExtension) =>
        string.Format(withExtension ? DATA_FILE_NAME_FORMAT_WITH_EXTENSION : DATA_FILE_NAME_FORMAT, version);

    /// <summary>
    /// Undoes the prefix that GetFileNameForVersion adds: StaticData_1.2 gives 1.2. A name without
    /// the prefix comes back unchanged.
    /// </summary>
    public static string GetVersionFromFileName(string fileNameWithoutExtension) =>
        fileNameWithoutExtension.Replace(STATIC_DATA_FILE_PREFIX, "");

    public static string RemoveExtension(string fileNameWithExtension) => fileNameWithExtension.Replace(Extension, "");

    public static string GetTitleDataDirRelativePathWithoutAssets() =>
        TITLE_DATA_RELATIVE_DIR_WITHOUT_ASSETS.Replace('/', Path.DirectorySeparatorChar);

    /// <summary>Counts up the last number in the version, keeping its leading zeros; without one, adds "_2".</summary>
    public static string IncrementVersionString(string version)
    {
        // Marks the last run of digits as start..end. In 1.09b, end is 4 and start is 2, so the
        // run is 09; without digits both are 0 and the empty run fails to parse. A run too large
        // for an int also fails and gets the suffix.
        var end = version.AsSpan().LastIndexOfAnyInRange('0', '9') + 1;
        var start = version.AsSpan(0, end).LastIndexOfAnyExceptInRange('0', '9') + 1;
        if (!int.TryParse(version.AsSpan(start..end), out var number))
            return version + "_2";

        // Adding as a long keeps 2147483647 from overflowing. Padding to the old width turns 09
        // into 10 and 007 into 008, while 99 simply grows to 100.
        var next = (number + 1L).ToString(CultureInfo.InvariantCulture).PadLeft(end - start, '0');
        return version[..start] + next + version[end..];
    }
}
