/*
 * Serves a static data file by the name in its route, and refuses a name that is not found.
 */
namespace Kestrune.Server.StaticData;

internal static class StaticDataEndpoints
{
    public const string Root = "/static-data";

    public static void Map(Api api, StaticDataFiles files) => api.Document($"GET {Root}/{{name}}", request =>
    {
        var name = (string)request.RouteValues["name"]!;
        return files.Find(name) ?? throw Refusal.Unknown("file", name);
    });
}
