using System.Text.RegularExpressions;

namespace Kestrune.Core.Model;

public static class EmailUtils
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + $@"(({Octet}\.{Octet}\.{Octet}\.{Octet}){{1}}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{{2,4}})$";

    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    // With backtracking, a few long labels and a bad ending would freeze the game.
    private static readonly Regex Email = new(MatchEmailPattern, RegexOptions.NonBacktracking);

    public static bool IsEmail(string? email) => email is not null && Email.IsMatch(email);
}
