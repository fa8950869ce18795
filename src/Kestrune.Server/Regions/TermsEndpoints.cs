/*
 * Registers /terms.html and /privacy.html with the Api as GET documents, each built by the local
 * function Page from a title and a few paragraphs.
 */
using System.Text;

namespace Kestrune.Server.Regions;

/// <summary>The two pages to which the game's notice of terms links, beside the region manifest.</summary>
internal static class TermsEndpoints
{
    public static void Map(Api api)
    {
        Page(
            "terms", "Terms of Service",
            "This server is provided as it is, free of charge, by whoever runs it.",
            "Heroes, currencies and rewards have no value outside the game and cannot be bought with money.",
            "Play fairly, and choose a name that other players can enjoy too.");
        Page(
            "privacy", "Privacy Policy",
            "This server keeps your display name, your progress and a hash of your user id, and shares them with "
            + "nobody but the players in your matches.",
            "The game writes its logs and statistics to its data folder on your computer, and sends them nowhere.",
            "When you play on the built-in server, deleting that folder deletes everything.");

        void Page(string name, string title, params string[] paragraphs)
        {
            // Built once, when Map runs, and captured by the handler, so a request only encodes
            // it. The texts go in as raw markup, so an ampersand or angle bracket in one must be
            // written escaped. The template opens the first paragraph itself and the join opens
            // the others.
            var html = $"""
                <!doctype html>
                <title>Kestrune: {title}</title>
                <body style="max-width: 36em; margin: 4em auto; font: 20px/1.5 sans-serif;
                    background: #1b1740; color: #fff">
                <h1 style="color: #ffc531">{title}</h1>
                <p>{string.Join("<p>", paragraphs)}
                """;
            api.Document($"GET /{name}.html", _ => Encoding.UTF8.GetBytes(html), "text/html; charset=utf-8");
        }
    }
}
