using System.Text.Json.Nodes;

namespace Kestrune.Orvel.Tests;

/// <summary>Complete documents, written by hand with every member in its place.</summary>
internal static class Sample
{
    public static string Profile => Read("Profile.json");

    public static string StaticData => Read("StaticData.json");

    /// <summary>Drops the white space and keeps the order of members.</summary>
    public static string Compact(string json) => JsonNode.Parse(json)!.ToJsonString();

    /// <summary>Sets the member at a path such as "a/0/b" to a JSON value, or removes it when there is none.</summary>
    public static string With(this string json, string path, string? value)
    {
        var root = JsonNode.Parse(json)!;
        var steps = path.Split('/');
        var owner = steps[..^1].Aggregate(root, Member);
        if (value is null)
            Assert.True(owner.AsObject().Remove(steps[^1]));
        else
            owner[steps[^1]] = JsonNode.Parse(value);
        return root.ToJsonString();
    }

    /// <summary>The compact text of the member at a path such as "a/0/b".</summary>
    public static string Inside(this string json, string path) =>
        path.Split('/').Aggregate(JsonNode.Parse(json)!, Member).ToJsonString();

    /// <summary>One step of a path: a number indexes an array, anything else names a member.</summary>
    private static JsonNode Member(JsonNode node, string key) =>
        (int.TryParse(key, out var index) ? node[index] : node[key])!;

    private static string Read(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Samples", name));
}
